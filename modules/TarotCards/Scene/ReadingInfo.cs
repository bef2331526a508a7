using Zeltor.Platform;

namespace Zeltor.TarotCards;

/// <summary>What a built reading tells the stage: the client's wish and whether the cards lie face down.</summary>
public sealed class ReadingInfo : Behaviour
{
    public Fate wish;
    public bool faceDown;
}
