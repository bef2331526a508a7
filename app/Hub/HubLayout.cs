namespace Zeltor.Game;

/// <summary>What one laid-out place of the hub holds.</summary>
public enum HubItemKind { Continue, Heading, Card }

/// <summary>One laid-out place of the hub, in content space: x from the left, top measured down from the content's top.</summary>
public readonly record struct HubItem(HubItemKind Kind, int Index, float X, float Top, float Width, float Height)
{
    public float CentreX => X + Width / 2f;

    public float CentreTop => Top + Height / 2f;
}

/// <summary>
/// Lays the hub out for a window width: an optional Continue card across the top, then each group's heading and
/// its cards in as many columns as the width holds (one on a phone-shaped window, up to four on a wide one).
/// </summary>
public static class HubLayout
{
    public const float Margin = 20f;
    public const float Gap = 16f;
    public const float MinCardWidth = 300f;
    public const float MaxCardWidth = 640f;
    public const float CardHeight = 150f;
    public const float ContinueHeight = 96f;
    public const float HeadingHeight = 40f;
    public const int MaxColumns = 4;

    /// <summary>Columns of cards that fit the width.</summary>
    public static int Columns(float width)
    {
        float usable = width - 2f * Margin;
        int columns = (int)((usable + Gap) / (MinCardWidth + Gap));
        return Math.Clamp(columns, 1, MaxColumns);
    }

    /// <summary>Fills <paramref name="items"/> for the width; cards are given by their group index, already in display order. Returns the content height.</summary>
    public static float Build(float width, bool hasContinue, IReadOnlyList<int> cardGroups, List<HubItem> items)
    {
        items.Clear();
        int columns = Columns(width);
        float rowWidth = MathF.Min(width - 2f * Margin, columns * MaxCardWidth + (columns - 1) * Gap);
        float left = (width - rowWidth) / 2f;
        float cardWidth = (rowWidth - (columns - 1) * Gap) / columns;
        float top = Margin;
        if (hasContinue)
        {
            items.Add(new HubItem(HubItemKind.Continue, 0, left, top, rowWidth, ContinueHeight));
            top += ContinueHeight + Gap;
        }
        int i = 0;
        while (i < cardGroups.Count)
        {
            int group = cardGroups[i];
            items.Add(new HubItem(HubItemKind.Heading, group, left, top, rowWidth, HeadingHeight));
            top += HeadingHeight;
            int column = 0;
            for (; i < cardGroups.Count && cardGroups[i] == group; i++)
            {
                items.Add(new HubItem(HubItemKind.Card, i, left + column * (cardWidth + Gap), top, cardWidth, CardHeight));
                if (++column == columns && i + 1 < cardGroups.Count && cardGroups[i + 1] == group)
                {
                    column = 0;
                    top += CardHeight + Gap;
                }
            }
            top += CardHeight + Gap;
        }
        return top + Margin - Gap;
    }

    /// <summary>
    /// The focusable item (Continue or a card) a direction key moves to from <paramref name="from"/>: left and right go
    /// to the neighbour in reading order, up and down to the nearest item in the row above or below. -1 if none.
    /// </summary>
    public static int Move(IReadOnlyList<HubItem> items, int from, int dx, int dy)
    {
        if (from < 0 || from >= items.Count) return FirstFocusable(items);
        if (dx != 0)
        {
            for (int i = from + dx; i >= 0 && i < items.Count; i += dx)
                if (items[i].Kind != HubItemKind.Heading) return i;
            return from;
        }
        var here = items[from];
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            if (it.Kind == HubItemKind.Heading) continue;
            float down = it.CentreTop - here.CentreTop;
            if (dy > 0 ? down <= 1f : down >= -1f) continue;
            float score = MathF.Abs(down) * 4f + MathF.Abs(it.CentreX - here.CentreX);
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best < 0 ? from : best;
    }

    public static int FirstFocusable(IReadOnlyList<HubItem> items)
    {
        for (int i = 0; i < items.Count; i++)
            if (items[i].Kind != HubItemKind.Heading) return i;
        return -1;
    }
}
