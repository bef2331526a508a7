/*
 * Paints the hub from back to front each frame: background, scrolling items, header, footer and,
 * when open, the modal. Draw first makes sure the item list fits the width, then DrawItems places
 * each item through ScreenRect, the same mapping the pointer code uses. Y grows upwards from the
 * window's bottom, so text that runs down a card subtracts from its top. Wrapped pitch lines and
 * the level chip's width are cached on each HubCard, and the chip's width is read again when
 * clicks are tested.
 */
using System.Numerics;
using Zeltor.Platform;
using Zeltor.Platform.Desktop;
using T = Zeltor.Game.HubTheme;

namespace Zeltor.Game;

/// <summary>The hub's drawing: header, Continue card, group headings, game cards, scrollbar, footer and the modal.</summary>
public sealed partial class HubScreen
{
    private const float TitleSize = 24f;
    private const float PitchSize = 16f;
    private const float ChipSize = 14f;
    private const float StatsSize = 13f;
    private static readonly string VersionText = "v" + ProgramVersion.Text;
    private const string Footer = "Arrows move  \u2022  Enter plays  \u2022  L picks a level  \u2022  S settings  \u2022  F1 help  \u2022  F3 stats  \u2022  F11 fullscreen";

    public void Draw(int width, int height)
    {
        float w = width, h = height;
        // Needed here as well as in Update: RefreshProgress may have marked the layout stale, and
        // the items must agree with continueCard before they are drawn.
        EnsureLayout(w);
        painter.GradientRect(0, 0, w, h, T.BackgroundTop, T.BackgroundBottom);
        DrawItems(w, h);
        DrawHeader(w, h);
        DrawFooter(w);
        if (modal.Open) modal.Draw(painter, w, h);
    }

    private void DrawHeader(float w, float h)
    {
        float y = h - T.HeaderHeight;
        painter.GradientRect(0, y, w, T.HeaderHeight, T.HeaderTop, T.HeaderBottom);
        // Soft decorative bubbles give the band some depth.
        painter.Circle(w * 0.86f, h - 34f, 74f, new Color(1f, 1f, 1f, 0.10f));
        painter.Circle(w * 0.70f, y + 18f, 40f, new Color(1f, 1f, 1f, 0.08f));
        painter.Circle(w * 0.08f, y + 24f, 56f, new Color(1f, 1f, 1f, 0.07f));
        painter.TextShadowed("ZELTOR", T.Margin + 4f, y + 64f, w, 76f, 58f, T.HeaderText, TextAlign.Left, TextVAlign.Middle, bold: true);
        painter.Text(subtitle, T.Margin + 6f, y + 28f, w, 30f, 19f, T.HeaderSubtext);
        painter.Text(VersionText, 0, y + 14f, w - T.Margin, 22f, 13f, T.HeaderSubtext, TextAlign.Right, TextVAlign.Middle);
        // A faint strip just below the header; the header is painted after the items, so it shades
        // cards that scroll under it.
        painter.Rect(0, y - 6f, w, 6f, new Color(0.16f, 0.12f, 0.4f, 0.10f));

        // The rectangles come from the helpers UpdatePointer tests, so moving a button there moves
        // both its picture and its click area.
        HeaderButton(QuitButton(w, h), "Quit");
        HeaderButton(SettingsButton(w, h), "Settings");
    }

    private void HeaderButton((float X, float Y, float W, float H) r, string label)
    {
        painter.RoundedRect(r.X, r.Y, r.W, r.H, r.H / 2f, new Color(1f, 1f, 1f, 0.18f));
        painter.RoundedRectOutline(r.X, r.Y, r.W, r.H, r.H / 2f, 1.5f, new Color(1f, 1f, 1f, 0.55f));
        painter.Text(label, r.X, r.Y, r.W, r.H, 17f, T.HeaderText, TextAlign.Center, TextVAlign.Middle, bold: true);
    }

    private void DrawFooter(float w)
    {
        painter.Rect(0, 0, w, T.FooterHeight, new Color(1f, 1f, 1f, 0.9f));
        painter.Rect(0, T.FooterHeight, w, 1f, new Color(0.2f, 0.22f, 0.4f, 0.12f));
        painter.Text(Footer, 0, 0, w, T.FooterHeight, 13f, T.Footer, TextAlign.Center);
    }

    private void DrawItems(float w, float h)
    {
        float viewTop = h - T.HeaderHeight;
        // Keeps half-scrolled cards out of the header and footer bands; the matching EndClip must
        // run before the header is drawn.
        painter.BeginClip(0, T.FooterHeight, w, viewTop - T.FooterHeight);
        if (cards.Count == 0)
            painter.Text("No games are installed.", 0, T.FooterHeight, w, viewTop - T.FooterHeight, 20f, T.Pitch, TextAlign.Center);
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            var r = ScreenRect(it, h);
            // Skips items wholly above or below the view; those that overlap an edge are drawn and
            // clipped.
            if (r.Y > viewTop || r.Y + r.H < T.FooterHeight) continue;
            // UpdatePointer does not run while the modal is open, so hoverItem keeps its old value
            // and has to be ignored here. A press that became a drag no longer shows as pressed.
            bool hover = i == hoverItem && !modal.Open, focused = i == focusItem, pressed = i == pressedItem && !dragging;
            switch (it.Kind)
            {
                case HubItemKind.Heading:
                    painter.Text(groupNames[it.Index], r.X + 4f, r.Y, r.W, r.H, 20f, T.Title, TextAlign.Left, TextVAlign.Middle, bold: true);
                    break;
                case HubItemKind.Continue:
                    DrawContinue(continueCard!, r, hover, focused);
                    break;
                default:
                    DrawCard(cards[it.Index], r, hover, focused, pressed);
                    break;
            }
        }
        DrawScrollbar(w, h);
        painter.EndClip();
    }

    private void DrawContinue(HubCard card, (float X, float Y, float W, float H) r, bool hover, bool focused)
    {
        painter.Shadow(r.X, r.Y, r.W, r.H, T.CardRadius, hover ? 10f : 6f, T.CardShadow);
        painter.RoundedRect(r.X, r.Y, r.W, r.H, T.CardRadius, card.Accent);
        if (focused) FocusRing(r);
        painter.TextAt("CONTINUE", r.X + 24f, r.Y + r.H - 18f, 14f, new Color(1f, 1f, 1f, 0.85f), bold: true);
        painter.TextAt(card.ContinueText, r.X + 24f, r.Y + r.H - 42f, 24f, Color.White, bold: true);
        PlayButton(r.X + r.W - 44f, r.Y + r.H / 2f, Color.White, card.Accent);
    }

    private void DrawCard(HubCard card, (float X, float Y, float W, float H) r, bool hover, bool focused, bool pressed)
    {
        // Wrapping and measuring run again only when the card's width differs from the one they
        // were made for.
        if (card.LaidOutWidth != r.W) Layout(card, r.W);
        // Hover lifts the card by 3 and a press sets it back down, while its hit area stays at the
        // unlifted place.
        float x = r.X, y = r.Y + (pressed ? 0f : hover ? 3f : 0f), cw = r.W, ch = r.H;
        painter.Shadow(x, y, cw, ch, T.CardRadius, hover ? 10f : 6f, T.CardShadow);
        painter.RoundedRect(x, y, cw, ch, T.CardRadius, hover ? T.CardHover : T.Card);
        if (focused) FocusRing((x, y, cw, ch));
        // Accent bar inside the left edge, clear of the rounded corners.
        painter.RoundedRect(x + 6f, y + 22f, 6f, ch - 44f, 3f, card.Accent);

        float badge = 30f;
        // The badge is a radius: the circle spans x + 26 to x + 86, which leaves 18 before the
        // texts at TextLeft.
        float bx = x + 26f + badge, by = y + ch - 26f - badge / 2f - 4f;
        painter.Circle(bx, by, badge, card.Accent);
        painter.Circle(bx - 8f, by + 10f, badge * 0.45f, new Color(1f, 1f, 1f, 0.18f));
        painter.Text(card.Initial, bx - badge, by - badge, badge * 2f, badge * 2f, 30f, Color.White, TextAlign.Center, TextVAlign.Middle, bold: true);

        float tx = x + TextLeft;
        float top = y + ch - 18f;
        painter.TextAt(card.Entry.Title, tx, top, TitleSize, T.Title, bold: true);
        // Each step is the text's size plus its spacing, so the pitch lines start 50 and 71 below
        // the card's upper edge.
        top -= TitleSize + 8f;
        for (int l = 0; l < card.PitchLines.Length; l++)
        {
            painter.TextAt(card.PitchLines[l], tx, top, PitchSize, T.Pitch);
            top -= PitchSize + 5f;
        }
        painter.TextAt(card.StatsText, tx, y + 58f, StatsSize, T.Footer);

        float chipY = y + ChipRowY;
        var ink = Darken(card.Accent);
        // Position, width and height must match the rectangle in OverLevels, or clicks would miss
        // the visible chip. This chip uses the cached width for that reason, while Chip measures
        // its own text.
        painter.RoundedRect(tx, chipY, card.LevelChipWidth, ChipSize + 12f, (ChipSize + 12f) / 2f, card.Accent.WithAlpha(0.16f));
        // A game with levels to go back to shows its level chip as a button that opens the level picker.
        if (card.Reached > 1) painter.RoundedRectOutline(tx, chipY, card.LevelChipWidth, ChipSize + 12f, (ChipSize + 12f) / 2f, 1.5f, ink);
        painter.Text(card.LevelChipText, tx, chipY, card.LevelChipWidth, ChipSize + 12f, ChipSize, ink, TextAlign.Center, TextVAlign.Middle, bold: true);
        Chip(card.BestText, tx + card.LevelChipWidth + 8f, chipY, T.Gold.WithAlpha(0.18f), Darken(T.Gold));
        PlayButton(x + cw - 38f, y + ch - 50f, hover ? card.Accent : card.Accent.WithAlpha(0.9f), Color.White);
    }

    private void PlayButton(float px, float py, Color fill, Color ink)
    {
        painter.Circle(px, py, 22f, fill);
        // The points reach 6 left and 10 right of the centre, which puts the triangle's centre of
        // mass within 1 of the circle's.
        painter.Triangle(new Vector2(px - 6f, py - 10f), new Vector2(px - 6f, py + 10f), new Vector2(px + 10f, py), ink);
    }

    private void FocusRing((float X, float Y, float W, float H) r) =>
        painter.RoundedRectOutline(r.X - 4f, r.Y - 4f, r.W + 8f, r.H + 8f, T.CardRadius + 4f, 3f, T.HeaderTop);

    private float Chip(string text, float x, float y, Color fill, Color ink)
    {
        var m = painter.Measure(text, ChipSize, bold: true);
        float cw = m.X + 20f, ch = ChipSize + 12f;
        painter.RoundedRect(x, y, cw, ch, ch / 2f, fill);
        painter.Text(text, x, y, cw, ch, ChipSize, ink, TextAlign.Center, TextVAlign.Middle, bold: true);
        return cw;
    }

    private void DrawScrollbar(float w, float h)
    {
        float view = h - T.HeaderHeight - T.FooterHeight;
        if (contentHeight <= view) return;
        // The bar's share of the track follows the visible share of the content, but never drops
        // below 40 so that it stays visible. With a view of 600 and content of 1200 it is 300
        // high.
        float barH = MathF.Max(40f, view * view / contentHeight);
        float maxScroll = contentHeight - view;
        // Runs from 6 below the header at scroll 0 to 6 above the footer at maxScroll. The early
        // return guarantees maxScroll is above zero, so the division is sound.
        float top = h - T.HeaderHeight - 6f - (view - 12f - barH) * (scroll / maxScroll);
        painter.RoundedRect(w - 9f, top - barH, 5f, barH, 2.5f, T.Scrollbar);
    }

    /// <summary>
    /// Fills the card's cached text layout for one width and records that width last, which is what
    /// marks it as valid.
    /// </summary>
    private void Layout(HubCard card, float cw)
    {
        // The 70 on the right clears the play button, whose left edge lies 60 from the card's
        // edge.
        float textW = cw - TextLeft - 70f;
        var lines = painter.Wrap(card.Entry.Scene.Pitch, textW, PitchSize);
        if (lines.Length > 2)
        {
            // A pitch gets two lines at most. The second loses characters until it fits together
            // with the ellipsis, and TrimEnd avoids a space before it.
            var second = lines[1];
            while (second.Length > 1 && painter.Measure(second + "\u2026", PitchSize).X > textW) second = second[..^1].TrimEnd();
            lines = new[] { lines[0], second + "\u2026" };
        }
        card.PitchLines = lines;
        card.LevelChipWidth = painter.Measure(card.LevelChipText, ChipSize, bold: true).X + 20f;
        card.LaidOutWidth = cw;
    }

    /// <summary>
    /// Gives readable ink over a pale tint of the same colour; the result is opaque whatever the
    /// input's alpha.
    /// </summary>
    private static Color Darken(Color c) => new(c.R * 0.62f, c.G * 0.62f, c.B * 0.62f, 1f);
}
