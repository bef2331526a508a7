using Zeltor.Platform;

namespace Zeltor.Smuggle;

/// <summary>What the level's stall asks: the seconds before the inspector turns round, and the tray's size.</summary>
public sealed class StallInfo : Behaviour
{
    public float timer = 25f;
    public float plateRadius = 0.8f;
}
