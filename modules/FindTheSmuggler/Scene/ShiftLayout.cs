using System.Text.Json.Serialization;
using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>
/// An authored shift at the baggage belt: the bags in the order they come (colour, and whether a smuggler packed it),
/// the belt's pace and the gap between bags, and how long the dog needs per bag. A level recipe names it as its
/// start piece, "Shift.&lt;file name&gt;".
/// </summary>
public sealed class ShiftLayout : IContentAsset
{
    public float beltSpeed = 0.6f;
    public float spacing = 1.6f;
    public float sniffTime = 1f;
    public float stayDelay = 1.5f;
    public ShiftBag[] bags = [];

    [JsonIgnore]
    public string AssetName { get; set; } = "";

    [JsonIgnore]
    public int Smugglers
    {
        get
        {
            int n = 0;
            for (int i = 0; i < bags.Length; i++)
                if (bags[i].smuggler) n++;
            return n;
        }
    }

    public void Validate(string path)
    {
        if (!(beltSpeed > 0f) || beltSpeed > 5f) throw new ContentException(path, nameof(beltSpeed), $"must be more than 0 and at most 5 units a second, found {beltSpeed}");
        if (!(spacing >= BagBuilder.Length)) throw new ContentException(path, nameof(spacing), $"must be at least a bag's length ({BagBuilder.Length}), found {spacing}");
        if (!(sniffTime > 0f)) throw new ContentException(path, nameof(sniffTime), $"must be more than 0 seconds, found {sniffTime}");
        if (!(stayDelay >= 0f)) throw new ContentException(path, nameof(stayDelay), $"must be 0 seconds or more, found {stayDelay}");
        if (bags == null || bags.Length == 0) throw new ContentException(path, nameof(bags), "needs at least one bag");
        if (bags.Length > MaxBags) throw new ContentException(path, nameof(bags), $"holds {bags.Length} bags; a belt takes at most {MaxBags}");
        for (int i = 0; i < bags.Length; i++)
        {
            var b = bags[i] ?? throw new ContentException(path, $"bags[{i}]", "is empty");
            if (!BagBuilder.IsColor(b.color))
                throw new ContentException(path, $"bags[{i}].color", $"'{b.color}' is not one of {string.Join(", ", BagBuilder.ColorNames)}");
        }
        if (Smugglers == 0) throw new ContentException(path, nameof(bags), "needs at least one bag with \"smuggler\": true");
    }

    public const int MaxBags = 24;
}
