/*
 * Shows the settings as a modal list and turns keys and clicks into changes on a SettingsMenu,
 * which holds the values and their texts. The owner calls Show, then Update and Draw once per
 * frame while the screen is visible. Update handles keys before the pointer, and both end in Step,
 * Activate or Click. Drawing and hit testing take their rectangles from the same Panel and
 * RowRect, so a row is clicked where it is painted. Closing by any route goes through Close, which
 * saves.
 */
using System.Numerics;
using Zeltor.Platform;
using Zeltor.Platform.Desktop;
using T = Zeltor.Game.HubTheme;

namespace Zeltor.Game;

/// <summary>
/// The settings window, over the hub or a game: a row per setting with its control (a volume bar with - and +, a
/// switch, a size choice), Back at the bottom. Arrow keys pick a row and change it, Enter flips a switch, Esc or
/// Back closes; every change applies at once, and closing saves them to the data folder.
/// </summary>
public sealed class SettingsScreen(Painter painter, SettingsMenu menu, string path)
{
    private const float RowHeight = 54f;
    private const float PanelWidth = 480f;
    private const float ControlWidth = 190f;

    private int selected;
    /// <summary>
    /// The row the primary button went down on, or -1 for none; a click counts only if the release
    /// is on the same row.
    /// </summary>
    private int pressedRow = -1;
    private Vector2 lastPointer;
    /// <summary>
    /// False until the first Update after Show has stored a pointer position to compare with.
    /// </summary>
    private bool pointerKnown;

    public bool Visible { get; private set; }

    public SettingsMenu Menu => menu;

    public void Show()
    {
        Visible = true;
        selected = 0;
        pressedRow = -1;
        // Forgets the old position, so a pointer that moved while the screen was hidden does not
        // take the selection from the first row.
        pointerKnown = false;
    }

    /// <summary>Closes the window and keeps the settings.</summary>
    public void Close()
    {
        Visible = false;
        // The single place where this screen writes the file; changes made before this live only
        // in the settings object.
        menu.Settings.Save(path);
    }

    /// <summary>Handles this frame's input while shown.</summary>
    public void Update(in InputFrame input)
    {
        var keys = input.KeysPressed;
        // Checked first, so other keys pressed in the same frame change nothing once the screen
        // closes.
        if (keys.Contains(Key.Escape))
        {
            Close();
            return;
        }
        // Adding Rows - 1 steps back without a negative remainder: from row 0, (0 + 9) % 10 gives
        // 9, the Back row.
        if (keys.Contains(Key.UpArrow)) selected = (selected + SettingsMenu.Rows - 1) % SettingsMenu.Rows;
        if (keys.Contains(Key.DownArrow)) selected = (selected + 1) % SettingsMenu.Rows;
        if (keys.Contains(Key.LeftArrow)) Step(selected, -1);
        if (keys.Contains(Key.RightArrow)) Step(selected, 1);
        if (keys.Contains(Key.Enter) || keys.Contains(Key.Space)) Activate(selected);
        // Activating Back has just closed the screen, so the pointer must not change a setting
        // after the save.
        if (!Visible) return;

        var p = input.Pointer;
        bool moved = pointerKnown && p != lastPointer;
        lastPointer = p;
        pointerKnown = true;
        int over = RowAt(p, input.ScreenWidth, input.ScreenHeight);
        // The pointer takes the selection only when it moves or clicks, so the arrow keys keep theirs.
        if (over >= 0 && (moved || input.Pressed(PointerButton.Primary))) selected = over;
        // A press outside the rows stores -1, so releasing over a row afterwards does nothing.
        if (input.Pressed(PointerButton.Primary)) pressedRow = over;
        if (input.Released(PointerButton.Primary))
        {
            // Sliding off the pressed row before letting go cancels the click.
            if (pressedRow >= 0 && pressedRow == over) Click(over, p, input.ScreenWidth, input.ScreenHeight);
            pressedRow = -1;
        }
    }

    public void Draw(float w, float h)
    {
        if (!Visible) return;
        painter.Rect(0, 0, w, h, new Color(0.08f, 0.08f, 0.16f, 0.6f));
        var (px, py, pw, ph) = Panel(w, h);
        painter.Shadow(px, py, pw, ph, 22f, 14f, T.CardShadow);
        painter.RoundedRect(px, py, pw, ph, 22f, T.Card);
        painter.Text("Settings", px, py + ph - 64f, pw, 44f, 28f, T.Title, TextAlign.Center, TextVAlign.Middle, bold: true);
        for (int row = 0; row < SettingsMenu.Rows; row++) DrawRow(row, RowRect(row, w, h));
    }

    private void DrawRow(int row, (float X, float Y, float W, float H) r)
    {
        bool focused = row == selected;
        if (SettingsMenu.Kind(row) == SettingsRowKind.Back)
        {
            float bw = 180f;
            float bx = r.X + (r.W - bw) / 2f;
            painter.RoundedRect(bx, r.Y + 6f, bw, r.H - 12f, (r.H - 12f) / 2f, focused ? T.HeaderTop : T.HeaderTop.WithAlpha(0.12f));
            painter.Text("Back", bx, r.Y + 6f, bw, r.H - 12f, 20f, focused ? Color.White : T.HeaderTop, TextAlign.Center, TextVAlign.Middle, bold: true);
            return;
        }
        if (focused) painter.RoundedRect(r.X, r.Y + 3f, r.W, r.H - 6f, 12f, T.HeaderTop.WithAlpha(0.09f));
        painter.Text(SettingsMenu.Label(row), r.X + 16f, r.Y, r.W, r.H, 18f, T.Title, TextAlign.Left, TextVAlign.Middle, bold: focused);
        // The left edge of the control area. Click computes the same value, so a change here must
        // be made there too.
        float cx = r.X + r.W - ControlWidth - 12f, cy = r.Y + r.H / 2f;
        switch (SettingsMenu.Kind(row))
        {
            case SettingsRowKind.Volume:
                StepButton(cx, cy, "-");
                float barX = cx + 34f, barW = ControlWidth - 110f;
                painter.RoundedRect(barX, cy - 5f, barW, 10f, 5f, T.Footer.WithAlpha(0.2f));
                // Never narrower than 10, the bar's own height, so the rounded end keeps its
                // shape; even a volume of 0 shows this stub of the 80 wide bar.
                painter.RoundedRect(barX, cy - 5f, MathF.Max(10f, barW * menu.Fill(row)), 10f, 5f, T.HeaderTop);
                StepButton(barX + barW + 10f, cy, "+");
                painter.Text(menu.Value(row), barX + barW + 40f, r.Y, 50f, r.H, 15f, T.Pitch, TextAlign.Right, TextVAlign.Middle);
                break;
            case SettingsRowKind.Toggle:
                bool on = menu.IsOn(row);
                float sx = cx + ControlWidth - 60f;
                painter.RoundedRect(sx, cy - 14f, 56f, 28f, 14f, on ? T.HeaderTop : T.Footer.WithAlpha(0.35f));
                painter.Circle(on ? sx + 42f : sx + 14f, cy, 11f, Color.White);
                painter.Text(menu.Value(row), cx, r.Y, ControlWidth - 70f, r.H, 15f, T.Pitch, TextAlign.Right, TextVAlign.Middle);
                break;
            case SettingsRowKind.Choice:
                StepButton(cx + 40f, cy, "-");
                painter.Text(menu.Value(row), cx + 60f, r.Y, ControlWidth - 100f, r.H, 17f, T.Title, TextAlign.Center, TextVAlign.Middle, bold: true);
                StepButton(cx + ControlWidth - 30f, cy, "+");
                break;
        }
    }

    private void StepButton(float x, float cy, string label)
    {
        painter.Circle(x + 12f, cy, 13f, T.HeaderTop.WithAlpha(0.14f));
        painter.Text(label, x, cy - 13f, 24f, 26f, 18f, T.HeaderTop, TextAlign.Center, TextVAlign.Middle, bold: true);
    }

    private void Step(int row, int step)
    {
        // Back holds no value, so left and right leave it alone.
        if (SettingsMenu.Kind(row) != SettingsRowKind.Back) menu.Change(row, step);
    }

    private void Activate(int row)
    {
        switch (SettingsMenu.Kind(row))
        {
            case SettingsRowKind.Back: Close(); break;
            case SettingsRowKind.Toggle: menu.Change(row, 1); break;
            // Step 0 tells the menu to go on to the next size and wrap after the last, so Enter
            // alone can reach each size. A step of -1 or +1 stops at the ends instead. Volume rows
            // have no case here, so Enter does nothing on them.
            case SettingsRowKind.Choice: menu.Change(row, 0); break;
        }
    }

    /// <summary>A click on a volume row's left or right end steps it down or up; elsewhere it acts like Enter.</summary>
    private void Click(int row, Vector2 p, float w, float h)
    {
        var r = RowRect(row, w, h);
        float cx = r.X + r.W - ControlWidth - 12f;
        var kind = SettingsMenu.Kind(row);
        // The control is split at its middle, 95 from its left edge, so the whole half counts and
        // not just the drawn button. Left of the control a volume ignores the click, while the
        // size choice moves on as with Enter.
        if ((kind is SettingsRowKind.Volume or SettingsRowKind.Choice) && p.X >= cx)
            menu.Change(row, p.X < cx + ControlWidth / 2f ? -1 : 1);
        else Activate(row);
    }


    /// <summary>
    /// Returns the row under the point, or -1. Neighbouring rows share an edge, and a point exactly
    /// on it goes to the upper row, which is tested first.
    /// </summary>
    private int RowAt(Vector2 p, float w, float h)
    {
        for (int row = 0; row < SettingsMenu.Rows; row++)
        {
            var r = RowRect(row, w, h);
            if (p.X >= r.X && p.X <= r.X + r.W && p.Y >= r.Y && p.Y <= r.Y + r.H) return row;
        }
        return -1;
    }

    private static (float X, float Y, float W, float H) Panel(float w, float h)
    {
        float pw = MathF.Min(w - 32f, PanelWidth);
        // 90 for the title, 10 rows of 54 and 20 below them make 650. In a window 720 high the
        // panel's bottom edge then lies at 35.
        float ph = 90f + SettingsMenu.Rows * RowHeight + 20f;
        return ((w - pw) / 2f, MathF.Max(8f, (h - ph) / 2f), pw, ph);
    }

    private static (float X, float Y, float W, float H) RowRect(int row, float w, float h)
    {
        var (px, py, pw, ph) = Panel(w, h);
        // Rows count down from under the title while y grows upward: row 0 starts 506 above the
        // panel's bottom edge and row 9 starts 20 above it.
        return (px + 16f, py + ph - 90f - (row + 1) * RowHeight, pw - 32f, RowHeight);
    }
}
