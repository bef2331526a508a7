using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FindThekey;

/// <summary>
/// The opponent digger: it replays a recorded run, one direction per physics step, at its own speeds (slowed in sand,
/// faster in its own tunnels). Once the recording is used up it stands still.
/// </summary>
public sealed class DiggerAIController : Behaviour
{
    public RecordInput dataIA = new();
    public Digger? digger;
    public float speed = 5f;
    public float speedBuster = 2f;

    private bool freeWay;
    private float velocityReduction;

    public float EffectiveSpeed => freeWay ? speed + speedBuster : speed - speed * velocityReduction;

    protected override void OnCreate()
    {
        if (digger == null) return;
        digger.OnEnterFreeWay += EnterFreeWay;
        digger.OnExitFreeWay += ExitFreeWay;
    }

    protected override void FixedUpdate()
    {
        if (digger == null) return;
        digger.PrepareStep();
        // The replay starts, as the run it replays did, once the digger knows where it stands.
        if (!digger.Settled) return;
        var d = dataIA.Read();
        digger.Rotate(d);
        digger.Move(d * (EffectiveSpeed * Time.FixedDeltaTime));
    }

    private void EnterFreeWay()
    {
        velocityReduction = 0f;
        freeWay = true;
    }

    private void ExitFreeWay(Sand? sand)
    {
        velocityReduction = sand?.velocityReduction ?? 0f;
        freeWay = false;
    }
}
