using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>The finish: tells once which racer crossed it first, the player or the rival; what follows is the scene's wiring.</summary>
public sealed class FinishLine : Behaviour
{
    public float z;
    public RacerController? player;
    public RacerController? rival;

    public SceneEvent onPlayerCrossed = new();
    public SceneEvent onRivalCrossed = new();

    /// <summary>Someone has crossed.</summary>
    public bool Decided { get; private set; }

    protected override void FixedUpdate()
    {
        if (Decided) return;
        bool playerIn = Past(player);
        bool rivalIn = Past(rival);
        if (!playerIn && !rivalIn) return;
        Decided = true;
        // A dead heat on the same step goes to the player.
        if (playerIn) onPlayerCrossed.Invoke();
        else onRivalCrossed.Invoke();
    }

    /// <summary>Forgets the last race, for a new course.</summary>
    public void Prepare(float at, RacerController? playerRacer, RacerController? rivalRacer)
    {
        z = at;
        player = playerRacer;
        rival = rivalRacer;
        Decided = false;
    }

    private bool Past(RacerController? racer) =>
        racer != null && racer.SceneObject.ActiveInHierarchy && racer.currentVehicle != null && racer.currentVehicle.Transform.Position.Z >= z;
}
