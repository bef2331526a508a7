using Zeltor.Platform;

namespace Zeltor.ConnectDuel;

/// <summary>The hostage cowers while held and cheers once freed.</summary>
public sealed class HostageCheer : Behaviour
{
    public const string HeldState = "Terrified";
    public const string FreeState = "Victory";

    public Animator? animator;

    protected override void Start() => animator?.Play(HeldState);

    public void Cheer() => animator?.Play(FreeState);
}
