using Zeltor.Platform;

namespace Zeltor.CanonBattle;

/// <summary>What a built field tells the stage: the rounds the cannon gets for it.</summary>
public sealed class FieldInfo : Behaviour
{
    public int ammo = 8;
}
