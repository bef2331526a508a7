using System.Numerics;
using Zeltor.Platform;
using Zeltor.Platform.Desktop;
using T = Zeltor.Game.HubTheme;

namespace Zeltor.Game;

/// <summary>
/// The hub: a header and a scrolling column of cards, one per playable scene, each with its title, pitch, stored
/// level and best score. A click (not a drag) on a card asks to play it.
/// </summary>
public sealed class HubScreen
{
    private const float TitleSize = 24f;
    private const float PitchSize = 16f;
    private const float ChipSize = 14f;
    private const float DragThreshold = 10f;

    private readonly Painter painter;
    private readonly string dataDir;
    private readonly List<HubCard> cards = new();
    private readonly string subtitle;
    private float scroll;
    private float pressY;
    private float lastPointerY;
    private bool dragging;
    private int pressedCard = -1;
    private int hoverCard = -1;

    public HubScreen(Painter painter, IReadOnlyList<SceneEntry> entries, string dataDir)
    {
        this.painter = painter;
        this.dataDir = dataDir;
        for (int i = 0; i < entries.Count; i++) cards.Add(new HubCard(entries[i], T.Accents[i % T.Accents.Length]));
        subtitle = entries.Count == 1 ? "1 mini-game \u2022 pick it to play" : $"{entries.Count} mini-games \u2022 pick one to play";
        RefreshProgress();
    }

    public IReadOnlyList<HubCard> Cards => cards;

    /// <summary>Rereads every card's level and best score (after a game, the store has moved on).</summary>
    public void RefreshProgress()
    {
        foreach (var c in cards)
        {
            try
            {
                c.SetProgress(SceneProgress.Read(dataDir, c.Entry.Scene.Store));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"progress of {c.Entry.SceneName} could not be read: {ex.Message}");
            }
        }
    }

    /// <summary>Handles pointer and wheel; returns the scene to play when a card was clicked.</summary>
    public SceneEntry? Update(in InputFrame input)
    {
        float w = input.ScreenWidth, h = input.ScreenHeight;
        var p = input.Pointer;
        float viewTop = h - T.HeaderHeight, viewBottom = T.FooterHeight;
        float maxScroll = MathF.Max(0f, ContentHeight() - (viewTop - viewBottom));
        scroll = Math.Clamp(scroll - input.Scroll * 70f, 0f, maxScroll);

        bool inView = p.Y < viewTop && p.Y > viewBottom;
        hoverCard = inView ? CardAt(p, w, h) : -1;
        SceneEntry? chosen = null;
        if (input.Pressed(PointerButton.Primary))
        {
            pressY = lastPointerY = p.Y;
            dragging = false;
            pressedCard = hoverCard;
        }
        else if (input.Held(PointerButton.Primary))
        {
            if (MathF.Abs(p.Y - pressY) > DragThreshold) dragging = true;
            if (dragging) scroll = Math.Clamp(scroll + (p.Y - lastPointerY), 0f, maxScroll);
            lastPointerY = p.Y;
        }
        if (input.Released(PointerButton.Primary))
        {
            if (!dragging && pressedCard >= 0 && pressedCard == hoverCard) chosen = cards[pressedCard].Entry;
            pressedCard = -1;
            dragging = false;
        }
        return chosen;
    }

    public void Draw(int width, int height)
    {
        float w = width, h = height;
        painter.GradientRect(0, 0, w, h, T.BackgroundTop, T.BackgroundBottom);
        DrawCards(w, h);
        DrawHeader(w, h);
        DrawFooter(w);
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
        painter.Rect(0, y - 6f, w, 6f, new Color(0.16f, 0.12f, 0.4f, 0.10f));
    }

    private void DrawFooter(float w)
    {
        painter.Rect(0, 0, w, T.FooterHeight, new Color(1f, 1f, 1f, 0.9f));
        painter.Rect(0, T.FooterHeight, w, 1f, new Color(0.2f, 0.22f, 0.4f, 0.12f));
        painter.Text("F1 help  \u2022  F3 stats  \u2022  F11 fullscreen  \u2022  F12 screenshot", 0, 0, w, T.FooterHeight, 14f, T.Footer, TextAlign.Center);
    }

    private void DrawCards(float w, float h)
    {
        float viewTop = h - T.HeaderHeight;
        painter.BeginClip(0, T.FooterHeight, w, viewTop - T.FooterHeight);
        if (cards.Count == 0)
        {
            painter.Text("No games are installed.", 0, T.FooterHeight, w, viewTop - T.FooterHeight, 20f, T.Pitch, TextAlign.Center);
        }
        for (int i = 0; i < cards.Count; i++)
        {
            var (x, y, cw) = CardRect(i, w, h);
            if (y > viewTop || y + T.CardHeight < T.FooterHeight) continue;
            DrawCard(cards[i], x, y, cw, i == hoverCard, i == pressedCard && !dragging);
        }
        DrawScrollbar(w, h);
        painter.EndClip();
    }

    private void DrawCard(HubCard card, float x, float y, float cw, bool hover, bool pressed)
    {
        if (card.LaidOutWidth != cw) Layout(card, cw);
        float lift = pressed ? 0f : hover ? 3f : 0f;
        y += lift;
        painter.Shadow(x, y, cw, T.CardHeight, T.CardRadius, hover ? 10f : 6f, T.CardShadow);
        painter.RoundedRect(x, y, cw, T.CardHeight, T.CardRadius, hover ? T.CardHover : T.Card);
        // Accent bar inside the left edge, clear of the rounded corners.
        painter.RoundedRect(x + 6f, y + 22f, 6f, T.CardHeight - 44f, 3f, card.Accent);

        float badge = 30f;
        float bx = x + 26f + badge, by = y + T.CardHeight - 26f - badge / 2f - 4f;
        painter.Circle(bx, by, badge, card.Accent);
        painter.Circle(bx - 8f, by + 10f, badge * 0.45f, new Color(1f, 1f, 1f, 0.18f));
        painter.Text(card.Initial, bx - badge, by - badge, badge * 2f, badge * 2f, 30f, Color.White, TextAlign.Center, TextVAlign.Middle, bold: true);

        float tx = x + 26f + badge * 2f + 18f;
        float top = y + T.CardHeight - 18f;
        painter.TextAt(card.Entry.Title, tx, top, TitleSize, T.Title, bold: true);
        top -= TitleSize + 8f;
        for (int l = 0; l < card.PitchLines.Length; l++)
        {
            painter.TextAt(card.PitchLines[l], tx, top, PitchSize, T.Pitch);
            top -= PitchSize + 5f;
        }

        float chipY = y + 14f;
        float lw = Chip(card.LevelText, tx, chipY, card.Accent.WithAlpha(0.16f), Darken(card.Accent));
        Chip(card.BestText, tx + lw + 8f, chipY, T.Gold.WithAlpha(0.18f), Darken(T.Gold));

        // Play button on the right.
        float px = x + cw - 38f, py = y + T.CardHeight / 2f;
        painter.Circle(px, py, 22f, hover ? card.Accent : card.Accent.WithAlpha(0.9f));
        painter.Triangle(new Vector2(px - 6f, py - 10f), new Vector2(px - 6f, py + 10f), new Vector2(px + 10f, py), Color.White);
    }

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
        float content = ContentHeight();
        if (content <= view) return;
        float barH = MathF.Max(40f, view * view / content);
        float maxScroll = content - view;
        float top = h - T.HeaderHeight - 6f - (view - 12f - barH) * (scroll / maxScroll);
        painter.RoundedRect(w - 9f, top - barH, 5f, barH, 2.5f, T.Scrollbar);
    }

    private void Layout(HubCard card, float cw)
    {
        float textW = cw - (26f + 60f + 18f) - 70f;
        var lines = painter.Wrap(card.Entry.Scene.Pitch, textW, PitchSize);
        if (lines.Length > 2)
        {
            var second = lines[1];
            while (second.Length > 1 && painter.Measure(second + "\u2026", PitchSize).X > textW) second = second[..^1].TrimEnd();
            lines = new[] { lines[0], second + "\u2026" };
        }
        card.PitchLines = lines;
        card.LaidOutWidth = cw;
    }

    private float ContentHeight() => T.Margin * 2f + cards.Count * T.CardHeight + Math.Max(0, cards.Count - 1) * T.CardGap;

    private (float X, float Y, float W) CardRect(int i, float w, float h)
    {
        float cw = MathF.Min(w - 2f * T.Margin, T.MaxCardWidth);
        float x = (w - cw) / 2f;
        float top = h - T.HeaderHeight - T.Margin - i * (T.CardHeight + T.CardGap) + scroll;
        return (x, top - T.CardHeight, cw);
    }

    private int CardAt(Vector2 p, float w, float h)
    {
        for (int i = 0; i < cards.Count; i++)
        {
            var (x, y, cw) = CardRect(i, w, h);
            if (p.X >= x && p.X <= x + cw && p.Y >= y && p.Y <= y + T.CardHeight) return i;
        }
        return -1;
    }

    private static Color Darken(Color c) => new(c.R * 0.62f, c.G * 0.62f, c.B * 0.62f, 1f);
}
