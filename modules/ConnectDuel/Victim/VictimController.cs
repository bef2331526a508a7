using Zeltor.Platform;

namespace Assets._ConnectDuel.Scripts;

/// <summary>A victim held in a pose by an inverse-kinematics rig; freeing it lets the pose go.</summary>
public sealed class VictimController : Behaviour
{
    /// <summary>The rig whose weight (0..1) blends the held pose in.</summary>
    public Rig? rig;

    public Animator? animator;

    public SceneEvent onFree = new();

    public void Free()
    {
        if (rig != null) rig.Weight = 0f;
        onFree.Invoke();
    }
}
