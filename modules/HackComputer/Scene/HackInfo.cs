using Zeltor.Platform;

namespace Zeltor.HackComputer;

/// <summary>What a built level tells the stage: the authored hack's settings.</summary>
public sealed class HackInfo : Behaviour
{
    public int passwordLength = 4;
    public float awaySeconds = 12f;
    public float walkSpeed = 1.4f;
    public float loadTime = 4f;
}
