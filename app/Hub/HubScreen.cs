/*
 * Holds the hub's state and turns each frame's input into a HubChoice for the caller. The
 * constructor sorts the entries into groups and cards, and RefreshProgress loads their records and
 * picks the Continue card. Update lays out the items when needed, then hands input to the open
 * modal, or else to the keys and then the pointer. Items are placed downwards from the top of the
 * content, and scroll says how far that content has moved up; ScreenRect converts both to screen
 * coordinates. Opening the modal is no choice in itself: its result arrives through a later
 * Update.
 */
using System.Numerics;
using Zeltor.Platform;
using Zeltor.Platform.Desktop;
using T = Zeltor.Game.HubTheme;

namespace Zeltor.Game;

/// <summary>
/// The hub: a header with a Quit button, a Continue card for the game played last, and the games' cards grouped
/// (Action, Racing, Puzzle, Story, then Extras) in a grid that reflows with the window's width. Each card shows the
/// game's stored level, best score and play record; a click (not a drag) or Enter plays it, its level chip (or L)
/// picks a level already reached. Arrow keys move the focus; S opens the settings; Esc asks to quit.
/// </summary>
public sealed partial class HubScreen
{
    /// <summary>
    /// Vertical travel beyond which a press scrolls the list instead of clicking a card; exactly 10
    /// is still a click.
    /// </summary>
    private const float DragThreshold = 10f;

    // Where a card's texts and chips start, right of its badge; the chip row sits this high above the card's bottom.
    private const float TextLeft = 104f;
    private const float ChipRowY = 14f;

    private readonly Painter painter;
    private readonly string dataDir;
    private readonly List<HubCard> cards = new();
    /// <summary>
    /// For each card, at the same index, the position of its group in groupNames; HubLayout.Build
    /// takes it to arrange the cards.
    /// </summary>
    private readonly List<int> cardGroups = new();
    private readonly List<string> groupNames = new();
    private readonly List<HubItem> items = new();
    private readonly HubModal modal = new();
    private readonly string subtitle;
    private HubCard? continueCard;
    /// <summary>
    /// Width the items were last built for; -1 matches no window and so forces a rebuild.
    /// </summary>
    private float laidOutWidth = -1f;
    private float contentHeight;
    /// <summary>
    /// Distance scrolled down from the top of the content, from 0 to MaxScroll.
    /// </summary>
    private float scroll;
    private float pressY;
    private float lastPointerY;
    private bool dragging;
    private int pressedItem = -1;
    private int hoverItem = -1;
    private int focusItem = -1;
    private bool pressedLevels;
    private bool pressedQuit;
    private bool pressedSettings;

    public HubScreen(Painter painter, IReadOnlyList<SceneEntry> entries, string dataDir)
    {
        this.painter = painter;
        this.dataDir = dataDir;
        foreach (var group in GroupOrder(entries))
        {
            groupNames.Add(group);
            foreach (var e in entries)
            {
                if (e.Scene.Group != group) continue;
                // The count before adding is the new card's index, so the accents repeat after the
                // eighth card.
                cards.Add(new HubCard(e, T.Accents[cards.Count % T.Accents.Length]));
                cardGroups.Add(groupNames.Count - 1);
            }
        }
        int games = 0;
        foreach (var e in entries)
            if (e.Scene.Group != GameGroups.Extras) games++;
        subtitle = games == 1 ? "1 mini-game \u2022 pick it to play" : $"{games} mini-games \u2022 pick one to play";
        RefreshProgress();
    }

    public IReadOnlyList<HubCard> Cards => cards;

    /// <summary>The card of the game played last, or null.</summary>
    public HubCard? ContinueCard => continueCard;

    /// <summary>True while the quit prompt or a level picker is shown.</summary>
    public bool ModalOpen => modal.Open;

    /// <summary>Rereads every card's level, best score and play record (after a game, the stores have moved on).</summary>
    public void RefreshProgress()
    {
        // Stays null when the record cannot be read; cards then get an all-zero SceneStats and no
        // Continue card is chosen.
        HubStats? stats = null;
        try
        {
            stats = new HubStats(dataDir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the hub's play record could not be read: {ex.Message}");
        }
        continueCard = null;
        foreach (var c in cards)
        {
            // Each card has its own try, so one unreadable store leaves that card's progress as it
            // was and the rest still load.
            try
            {
                c.SetProgress(SceneProgress.Read(dataDir, c.Entry.Scene.Store), stats?.Get(c.Entry.SceneName) ?? default);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"progress of {c.Entry.SceneName} could not be read: {ex.Message}");
            }
            if (stats != null && c.Entry.SceneName == stats.LastPlayed) continueCard = c;
        }
        // The Continue card may have appeared or gone, which changes the item list even at the
        // same width.
        laidOutWidth = -1f;
    }

    /// <summary>Asks the player whether to quit (Esc in the hub).</summary>
    public void AskToQuit() => modal.ShowQuit();

    /// <summary>Handles pointer, wheel and keys; returns what the player chose this frame.</summary>
    public HubChoice Update(in InputFrame input)
    {
        float w = input.ScreenWidth, h = input.ScreenHeight;
        EnsureLayout(w);
        // The modal takes all input while open, so the list behind it neither scrolls nor moves
        // its focus.
        if (modal.Open) return UpdateModal(in input);

        var keys = input.KeysPressed;
        if (keys.Contains(Key.Escape))
        {
            modal.ShowQuit();
            return HubChoice.None;
        }
        if (keys.Contains(Key.S)) return new HubChoice(null, null, false, Settings: true);
        var keyChoice = UpdateFocus(keys, h);
        if (!keyChoice.IsNone) return keyChoice;
        return UpdatePointer(in input, w, h);
    }

    private HubChoice UpdateModal(in InputFrame input)
    {
        int? picked = modal.Update(in input);
        if (picked == null) return HubChoice.None;
        int card = modal.Card;
        modal.Close();
        if (picked == HubModal.QuitValue) return new HubChoice(null, null, true);
        // Only levels are positive, so Stay falls through to no choice. The card index kept by the
        // modal finds the entry to start at that level.
        if (picked > 0 && card >= 0) return new HubChoice(cards[card].Entry, picked, false);
        return HubChoice.None;
    }

    private HubChoice UpdateFocus(KeySet keys, float h)
    {
        // Opposite arrows held in the same frame cancel out.
        int dx = (keys.Contains(Key.RightArrow) ? 1 : 0) - (keys.Contains(Key.LeftArrow) ? 1 : 0);
        int dy = (keys.Contains(Key.DownArrow) ? 1 : 0) - (keys.Contains(Key.UpArrow) ? 1 : 0);
        if (dx != 0 || dy != 0)
        {
            // With nothing focused, the first arrow press only selects a starting item; later ones
            // move from it.
            focusItem = focusItem < 0 ? HubLayout.FirstFocusable(items) : HubLayout.Move(items, focusItem, dx, dy);
            ScrollIntoView(focusItem, h);
        }
        if (focusItem < 0) return HubChoice.None;
        var card = CardOf(items[focusItem]);
        if (card == null) return HubChoice.None;
        if (keys.Contains(Key.Enter) || keys.Contains(Key.Space)) return new HubChoice(card.Entry, null, false);
        // IndexOf also serves the Continue item, which shares its HubCard object with the grid.
        // With only level 1 reached there is nothing to pick.
        if (keys.Contains(Key.L) && card.Reached > 1) modal.ShowLevels(cards.IndexOf(card), card.Entry.Title, card.Reached);
        return HubChoice.None;
    }

    private HubChoice UpdatePointer(in InputFrame input, float w, float h)
    {
        var p = input.Pointer;
        float viewTop = h - T.HeaderHeight, viewBottom = T.FooterHeight;
        float maxScroll = MaxScroll(h);
        // Clamping every time also pulls the list back when a taller window shrinks the scroll
        // range.
        scroll = Math.Clamp(scroll - input.Scroll * 70f, 0f, maxScroll);

        bool inView = p.Y < viewTop && p.Y > viewBottom;
        // Cards continue under the header and footer, so a pointer there must not hit them.
        hoverItem = inView ? ItemAt(p, h) : -1;
        bool overQuit = Contains(QuitButton(w, h), p);
        bool overSettings = Contains(SettingsButton(w, h), p);
        if (input.Pressed(PointerButton.Primary))
        {
            pressY = lastPointerY = p.Y;
            dragging = false;
            pressedItem = hoverItem;
            pressedLevels = hoverItem >= 0 && OverLevels(hoverItem, p, h);
            pressedQuit = overQuit;
            pressedSettings = overSettings;
        }
        else if (input.Held(PointerButton.Primary))
        {
            if (MathF.Abs(p.Y - pressY) > DragThreshold) dragging = true;
            // Content follows the pointer by the movement since the last frame, not since the
            // press. A press at 300 with frames at 306 and 312 starts scrolling by 6, so the list
            // does not jump by the threshold.
            if (dragging) scroll = Math.Clamp(scroll + (p.Y - lastPointerY), 0f, maxScroll);
            lastPointerY = p.Y;
        }
        var choice = HubChoice.None;
        if (input.Released(PointerButton.Primary))
        {
            if (pressedQuit && overQuit) modal.ShowQuit();
            else if (pressedSettings && overSettings) choice = new HubChoice(null, null, false, Settings: true);
            else if (!dragging && pressedItem >= 0 && pressedItem == hoverItem)
            {
                // Never a heading, because ItemAt skips those.
                var card = CardOf(items[pressedItem])!;
                focusItem = pressedItem;
                // The picker needs both press and release on the chip; pressing the chip and
                // releasing elsewhere on the same card plays the game.
                if (pressedLevels && OverLevels(pressedItem, p, h)) modal.ShowLevels(cards.IndexOf(card), card.Entry.Title, card.Reached);
                else choice = new HubChoice(card.Entry, null, false);
            }
            pressedItem = -1;
            pressedQuit = pressedSettings = pressedLevels = dragging = false;
        }
        return choice;
    }

    private HubCard? CardOf(in HubItem item) => item.Kind switch
    {
        HubItemKind.Card => cards[item.Index],
        HubItemKind.Continue => continueCard,
        _ => null,
    };

    private void EnsureLayout(float w)
    {
        // Only the width shapes the items; height matters to scrolling alone, so it is passed in
        // where needed.
        if (laidOutWidth == w) return;
        contentHeight = HubLayout.Build(w, continueCard != null, cardGroups, items);
        laidOutWidth = w;
        if (focusItem >= items.Count) focusItem = -1;
    }

    /// <summary>
    /// Zero when everything fits. Content of 1000 in a window 800 high has a view of 588 and can
    /// scroll 412.
    /// </summary>
    private float MaxScroll(float h) => MathF.Max(0f, contentHeight - (h - T.HeaderHeight - T.FooterHeight));

    private void ScrollIntoView(int item, float h)
    {
        if (item < 0) return;
        float view = h - T.HeaderHeight - T.FooterHeight;
        var it = items[item];
        // Keep a group's heading in view with its first row.
        float top = item > 0 && items[item - 1].Kind == HubItemKind.Heading ? items[item - 1].Top : it.Top;
        // The upper edge is tested first, so an item taller than the view shows its beginning.
        if (top - HubLayout.Margin < scroll) scroll = MathF.Max(0f, top - HubLayout.Margin);
        else if (it.Top + it.Height + HubLayout.Margin > scroll + view) scroll = it.Top + it.Height + HubLayout.Margin - view;
        scroll = Math.Clamp(scroll, 0f, MaxScroll(h));
    }

    /// <summary>An item's rectangle on screen (bottom-left origin).</summary>
    private (float X, float Y, float W, float H) ScreenRect(in HubItem it, float h) =>
        (it.X, h - T.HeaderHeight - (it.Top - scroll) - it.Height, it.Width, it.Height);

    private int ItemAt(Vector2 p, float h)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].Kind == HubItemKind.Heading) continue;
            if (Contains(ScreenRect(items[i], h), p)) return i;
        }
        return -1;
    }

    /// <summary>
    /// Relies on LevelChipWidth, which is measured when the card is drawn. The test on Reached
    /// mirrors the one that outlines the chip as a button.
    /// </summary>
    private bool OverLevels(int item, Vector2 p, float h)
    {
        var it = items[item];
        if (it.Kind != HubItemKind.Card || cards[it.Index].Reached <= 1) return false;
        var r = ScreenRect(it, h);
        return Contains((r.X + TextLeft, r.Y + ChipRowY, cards[it.Index].LevelChipWidth, ChipSize + 12f), p);
    }

    private static bool Contains((float X, float Y, float W, float H) r, Vector2 p) =>
        p.X >= r.X && p.X <= r.X + r.W && p.Y >= r.Y && p.Y <= r.Y + r.H;

    private static (float X, float Y, float W, float H) QuitButton(float w, float h) => (w - T.Margin - 88f, h - 58f, 88f, 38f);

    /// <summary>
    /// Sits 10 left of Quit: at a width of 1280 it spans 1050 to 1162 and Quit starts at 1172.
    /// </summary>
    private static (float X, float Y, float W, float H) SettingsButton(float w, float h) => (w - T.Margin - 88f - 10f - 112f, h - 58f, 112f, 38f);


    /// <summary>
    /// Lists only groups that have entries, known ones in GameGroups.Order and the rest by ordinal
    /// name. Known groups Action and Extras with unknown Zoo and Board give Action, Board, Zoo,
    /// Extras.
    /// </summary>
    private static List<string> GroupOrder(IReadOnlyList<SceneEntry> entries)
    {
        var order = new List<string>();
        foreach (var g in GameGroups.Order)
            foreach (var e in entries)
                if (e.Scene.Group == g && !order.Contains(g)) order.Add(g);
        var others = new List<string>();
        foreach (var e in entries)
            if (!order.Contains(e.Scene.Group) && !others.Contains(e.Scene.Group)) others.Add(e.Scene.Group);
        others.Sort(StringComparer.Ordinal);
        // Extras stay last, after any group a module names itself.
        int extras = order.IndexOf(GameGroups.Extras);
        if (extras >= 0) order.InsertRange(extras, others);
        else order.AddRange(others);
        return order;
    }
}
