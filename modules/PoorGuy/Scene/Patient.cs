using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.PoorGuy;

/// <summary>
/// Watches the passenger while the level is played: he is thrown off when any part of him touches the floor, or when,
/// lying on the deck again, his hips have slid so far from where he lay at the start that his head or his legs hang
/// off an end, or he is gone over the side.
/// </summary>
public sealed class Patient : Behaviour
{
    /// <summary>How far along the deck the hips may slide from where he lay at the start before he counts as off it.</summary>
    public const float MaxSlide = 0.62f;

    /// <summary>How far to either side the hips may be before he counts as gone over the rail.</summary>
    public const float MaxAside = 0.7f;

    /// <summary>How far below the deck the hips may sink before he counts as fallen.</summary>
    public const float MaxBelow = 0.45f;

    public RigidBody? hips;
    public RigidBody[] parts = [];
    public Transform? stretcher;
    public float deckTop;
    public SceneEvent onThrownOff = new();

    /// <summary>Raised when he comes down onto the deck after a throw.</summary>
    public SceneEvent onLanded = new();

    /// <summary>Set while the level is played; the passenger is judged only then.</summary>
    public bool watching;

    private float restZ;

    public bool ThrownOff { get; private set; }

    /// <summary>Where the hips are relative to the stretcher's origin, in world axes.</summary>
    public Vector3 Offset => hips == null || stretcher == null ? Vector3.Zero : hips.Position - stretcher.Position;

    /// <summary>True while his hips are well above the deck: a pad has thrown him and he has not come down yet.</summary>
    public bool Flying { get; private set; }

    /// <summary>How far along the deck his hips are from where they lay when the level started.</summary>
    public float Slide => Offset.Z - restZ;

    /// <summary>Starts judging him, from where he lies now.</summary>
    public void Watch()
    {
        restZ = Offset.Z;
        watching = true;
    }

    protected override void FixedUpdate()
    {
        if (hips == null || stretcher == null) return;
        var offset = Offset;
        bool wasFlying = Flying;
        Flying = offset.Y > deckTop + 0.45f;
        if (wasFlying && !Flying && !ThrownOff) onLanded.Invoke();
        if (!watching || ThrownOff) return;
        bool offTheEnd = !Flying && MathF.Abs(offset.Z - restZ) > MaxSlide;
        if (offTheEnd || MathF.Abs(offset.X) > MaxAside || offset.Y < deckTop - MaxBelow) Throw();
    }

    /// <summary>A part of him touched the floor.</summary>
    public void TouchedFloor()
    {
        if (watching && !ThrownOff) Throw();
    }

    private void Throw()
    {
        ThrownOff = true;
        onThrownOff.Invoke();
    }
}
