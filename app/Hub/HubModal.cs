/*
 * Runs one modal at a time as a flat list of labelled values with a matching list of rectangles.
 * ShowQuit or ShowLevels fills the buttons and sets the focus; then Update turns each frame's
 * input into a button's value, and Draw paints the same layout. Update needs one of the Show calls
 * first, because Enter reads the focused button from the list. Picking a button does not hide the
 * modal: the caller acts on the value and calls Close.
 */
using System.Globalization;
using System.Numerics;
using Zeltor.Platform;
using Zeltor.Platform.Desktop;
using T = Zeltor.Game.HubTheme;

namespace Zeltor.Game;

/// <summary>
/// A small window over the hub: the quit prompt ("Stay" / "Quit") or a game's level picker (a button per level reached
/// and "Back"). Pointer, arrow keys and Enter pick a button; Esc closes it.
/// </summary>
public sealed class HubModal
{
    private const int LevelsPerRow = 5;
    private const int MaxLevels = 40;
    private const float ButtonHeight = 52f;
    private const float LevelButton = 64f;
    private const float Gap = 12f;
    private static readonly string[] LevelLabels = BuildLabels();

    private readonly List<(string Label, int Value)> buttons = new();
    /// <summary>
    /// Runs parallel to buttons, index for index; Layout refills it from the window's size before
    /// each hit test and each drawing.
    /// </summary>
    private readonly List<(float X, float Y, float W, float H)> rects = new();
    private int focus;
    /// <summary>
    /// Index of the button the primary press began on, or -1 when it began on none.
    /// </summary>
    private int pressed = -1;

    /// <summary>
    /// Both fixed values are negative, so they cannot clash with levels, which start at 1. Stay
    /// also stands for Back and Esc.
    /// </summary>
    public const int Stay = -1;
    public const int QuitValue = -2;

    /// <summary>True while the modal is shown.</summary>
    public bool Open { get; private set; }

    /// <summary>The card the level picker is for; -1 for the quit prompt.</summary>
    public int Card { get; private set; } = -1;

    public string Title { get; private set; } = "";

    public string Message { get; private set; } = "";

    public void ShowQuit()
    {
        Reset("Leave Zeltor?", "Your progress is saved.", -1);
        buttons.Add(("Stay", Stay));
        buttons.Add(("Quit", QuitValue));
        focus = 1;
    }

    public void ShowLevels(int card, string title, int reached)
    {
        // At least one level is listed even for a reached of 0. With 45 reached, n is 40 and the
        // buttons run from level 6 to 45.
        int n = Math.Clamp(reached, 1, MaxLevels);
        Reset(title, "Pick a level you have reached", card);
        // The highest levels are the likeliest picks when more were reached than fit.
        int first = Math.Max(1, reached - n + 1);
        for (int level = first; level < first + n; level++) buttons.Add((Label(level), level));
        buttons.Add(("Back", Stay));
        // Back is the last button, so this focuses the highest level.
        focus = buttons.Count - 2;
    }

    public void Close()
    {
        Open = false;
        pressed = -1;
    }

    /// <summary>Handles this frame's input; returns the value of the button picked (a level, <see cref="QuitValue"/> or <see cref="Stay"/>), or null.</summary>
    public int? Update(in InputFrame input)
    {
        // The rectangles must fit this frame's window before the pointer is tested against them.
        Layout(input.ScreenWidth, input.ScreenHeight);
        var keys = input.KeysPressed;
        if (keys.Contains(Key.Escape)) return Stay;
        if (keys.Contains(Key.LeftArrow)) focus = Math.Max(0, focus - 1);
        if (keys.Contains(Key.RightArrow)) focus = Math.Min(buttons.Count - 1, focus + 1);
        if (keys.Contains(Key.UpArrow)) focus = Math.Max(0, focus - RowStep());
        if (keys.Contains(Key.DownArrow)) focus = Math.Min(buttons.Count - 1, focus + RowStep());
        if (keys.Contains(Key.Enter) || keys.Contains(Key.Space)) return buttons[focus].Value;

        int over = At(input.Pointer);
        if (over >= 0) focus = over;
        if (input.Pressed(PointerButton.Primary)) pressed = over;
        if (input.Released(PointerButton.Primary))
        {
            // A click counts only when press and release hit the same button. Reset clears
            // pressed, so releasing the click that opened the modal picks nothing.
            bool picked = pressed >= 0 && pressed == over;
            pressed = -1;
            if (picked) return buttons[over].Value;
        }
        return null;
    }

    public void Draw(Painter painter, float w, float h)
    {
        Layout(w, h);
        painter.Rect(0, 0, w, h, new Color(0.08f, 0.08f, 0.16f, 0.55f));
        var (px, py, pw, ph) = Panel(w, h);
        painter.Shadow(px, py, pw, ph, 22f, 14f, T.CardShadow);
        painter.RoundedRect(px, py, pw, ph, 22f, T.Card);
        painter.Text(Title, px, py + ph - 62f, pw, 40f, 26f, T.Title, TextAlign.Center, TextVAlign.Middle, bold: true);
        painter.Text(Message, px, py + ph - 96f, pw, 28f, 17f, T.Pitch, TextAlign.Center, TextVAlign.Middle);
        for (int i = 0; i < buttons.Count; i++)
        {
            var (x, y, bw, bh) = rects[i];
            bool primary = buttons[i].Value != Stay;
            bool focused = i == focus;
            var fill = primary ? (focused ? T.HeaderTop : T.HeaderTop.WithAlpha(0.12f)) : (focused ? T.Footer : T.Footer.WithAlpha(0.14f));
            var ink = focused ? Color.White : primary ? T.HeaderTop : T.Title;
            painter.RoundedRect(x, y, bw, bh, bh / 2f, fill);
            if (focused) painter.RoundedRectOutline(x - 3f, y - 3f, bw + 6f, bh + 6f, bh / 2f + 3f, 2f, T.HeaderTop);
            painter.Text(buttons[i].Label, x, y, bw, bh, 20f, ink, TextAlign.Center, TextVAlign.Middle, bold: true);
        }
    }

    private void Reset(string title, string message, int card)
    {
        Title = title;
        Message = message;
        Card = card;
        buttons.Clear();
        Open = true;
        pressed = -1;
    }

    /// <summary>
    /// Up and down move a whole row in the picker. From level index 3 of 7, down gives 8, which
    /// Update clamps to 7, the Back button.
    /// </summary>
    private int RowStep() => Card < 0 ? 1 : LevelsPerRow;

    private int At(Vector2 p)
    {
        for (int i = 0; i < rects.Count; i++)
        {
            var (x, y, bw, bh) = rects[i];
            if (p.X >= x && p.X <= x + bw && p.Y >= y && p.Y <= y + bh) return i;
        }
        return -1;
    }

    private (float X, float Y, float W, float H) Panel(float w, float h)
    {
        float pw = MathF.Min(w - 40f, LevelsPerRow * (LevelButton + Gap) + Gap + 40f);
        // Rounds the level count up to whole rows, leaving Back out: 7 levels give (7 + 4) / 5 = 2
        // rows and a height of 120 + 152 + 52 + 28 = 352.
        int levelRows = Card < 0 ? 0 : (buttons.Count - 1 + LevelsPerRow - 1) / LevelsPerRow;
        float ph = 120f + levelRows * (LevelButton + Gap) + ButtonHeight + 28f;
        return ((w - pw) / 2f, (h - ph) / 2f, pw, ph);
    }

    private void Layout(float w, float h)
    {
        rects.Clear();
        var (px, py, pw, ph) = Panel(w, h);
        float top = py + ph - 120f;
        if (Card < 0)
        {
            float bw = (pw - 3f * Gap - 40f) / 2f;
            for (int i = 0; i < buttons.Count; i++) rects.Add((px + 20f + Gap + i * (bw + Gap), py + 28f, bw, ButtonHeight));
            return;
        }
        // Buttons shrink below 64 only when a narrow window has cut the panel's width, so five
        // always fit in a row.
        float size = MathF.Min(LevelButton, (pw - 40f - (LevelsPerRow - 1) * Gap) / LevelsPerRow);
        float rowW = LevelsPerRow * size + (LevelsPerRow - 1) * Gap;
        for (int i = 0; i < buttons.Count - 1; i++)
        {
            int row = i / LevelsPerRow, col = i % LevelsPerRow;
            // Y grows upwards, so later rows subtract more; row 0 has its upper edge at top when
            // the size is 64.
            rects.Add((px + (pw - rowW) / 2f + col * (size + Gap), top - (row + 1) * (size + Gap) + Gap, size, size));
        }
        rects.Add((px + pw / 2f - 80f, py + 28f, 160f, ButtonHeight));
    }

    /// <summary>
    /// Levels up to 200 reuse prebuilt strings, indexed by the level itself; higher ones are
    /// formatted on demand.
    /// </summary>
    private static string Label(int level) => level < LevelLabels.Length ? LevelLabels[level] : level.ToString(CultureInfo.InvariantCulture);

    private static string[] BuildLabels()
    {
        var labels = new string[201];
        for (int i = 0; i < labels.Length; i++) labels[i] = i.ToString(CultureInfo.InvariantCulture);
        return labels;
    }
}
