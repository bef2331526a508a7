using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.TruckHeist;

/// <summary>
/// Shows what a robber is doing through its figure's states: running along a truck, in the air on a jump, carrying a
/// crate, throwing it, falling when its truck breaks, cheering on a win.
/// </summary>
public sealed class RobberPose : Behaviour
{
    /// <summary>Local speed above which the robber reads as running.</summary>
    public const float RunSpeed = 0.6f;

    /// <summary>Height above the truck bed at which the robber reads as jumping.</summary>
    public const float AirHeight = 0.12f;

    public const float ThrowTime = 0.45f;

    private AnimatorController? controller;
    private HeistCharacter? character;
    private GameStateManager? states;
    private Vector3 lastLocal;
    private bool wasCarrying;
    private float throwLeft;

    protected override void OnCreate()
    {
        controller = GetComponent<AnimatorController>();
        character = GetComponent<HeistCharacter>();
    }

    protected override void Start()
    {
        states = ServiceContainer.Instance.GetFromScene<GameStateManager>();
        lastLocal = Transform.LocalPosition;
    }

    protected override void LateUpdate()
    {
        if (controller == null || character == null) return;
        var local = Transform.LocalPosition;
        float dt = Time.DeltaTime;
        float speed = dt > 0f ? Vector3.Distance(new Vector3(local.X, 0f, local.Z), new Vector3(lastLocal.X, 0f, lastLocal.Z)) / dt : 0f;
        lastLocal = local;
        bool carrying = character.IsCarrying;
        // Robbers ride on a truck; only a fallen one has no parent.
        bool onTruck = Transform.Parent != null;
        // A crate leaving the hands on the target truck is a throw.
        if (wasCarrying && !carrying && onTruck && !IsOnPlayerSide()) throwLeft = ThrowTime;
        wasCarrying = carrying;
        if (throwLeft > 0f) throwLeft -= dt;
        controller.SetState(Choose(onTruck, local.Y, speed, carrying));
    }

    private string Choose(bool onTruck, float height, float speed, bool carrying)
    {
        if (!onTruck) return "Fall";
        if (states != null && states.GameState == GameState.WIN) return "Victory";
        if (height > TruckBuilder.BedTop + AirHeight) return "Jump";
        if (throwLeft > 0f) return "Throw";
        if (carrying) return "Carry";
        return speed > RunSpeed ? "Running" : "Idle";
    }

    private bool IsOnPlayerSide() => Transform.Parent != null && Transform.Parent.SceneObject.Name == RigTemplates.PlayerTruckName;
}
