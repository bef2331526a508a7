using System.Text.Json.Serialization;
using Zeltor.Platform;

namespace Zeltor.TarotCards;

/// <summary>
/// An authored reading: the client's wish, the cards of the deck in drawing order, how long each is shown and drawn,
/// and whether the cards are laid face down (the player must remember where the wished fate went).
/// </summary>
public sealed class ReadingLayout : IContentAsset
{
    public const int MaxCards = 6;

    public string wish = "riches";
    public string[] cards = [];
    public float showTime = 2f;
    public float animationTime = 2f;
    public bool faceDown;

    [JsonIgnore]
    public string AssetName { get; set; } = "";

    [JsonIgnore]
    public Fate Wish => Parse(wish);

    public Fate CardFate(int i) => Parse(cards[i]);

    public void Validate(string path)
    {
        if (!TryParse(wish, out _)) throw new ContentException(path, nameof(wish), $"'{wish}' is not one of married, death, riches");
        if (cards == null || cards.Length < 2) throw new ContentException(path, nameof(cards), "needs at least two cards");
        ContentRange.Check(path, nameof(cards), cards.Length, 2, MaxCards);
        bool wished = false;
        for (int i = 0; i < cards.Length; i++)
        {
            if (!TryParse(cards[i], out var f)) throw new ContentException(path, $"cards[{i}]", $"'{cards[i]}' is not one of married, death, riches");
            wished |= f == Wish;
        }
        if (!wished) throw new ContentException(path, nameof(cards), $"no card tells the wished fate '{wish}'");
        ContentRange.Check(path, nameof(showTime), showTime, 0.2f, 10f);
        ContentRange.Check(path, nameof(animationTime), animationTime, 0.2f, 10f);
    }

    private static Fate Parse(string name) => TryParse(name, out var f) ? f : Fate.Riches;

    private static bool TryParse(string? name, out Fate fate)
    {
        switch (name?.ToLowerInvariant())
        {
            case "married": fate = Fate.Married; return true;
            case "death": fate = Fate.Death; return true;
            case "riches": fate = Fate.Riches; return true;
            default: fate = Fate.Riches; return false;
        }
    }
}
