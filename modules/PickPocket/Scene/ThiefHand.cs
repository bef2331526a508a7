using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.PickPocket;

/// <summary>
/// Shows the theft in the close-up: the thief slips in beside the victim's back pocket and its right hand follows the
/// object out of it; back in seek mode the arm lets go.
/// </summary>
public sealed class ThiefHand : Behaviour
{
    /// <summary>Where the thief stands in theft mode, in the victim's frame (right, up, forward).</summary>
    public static readonly Vector3 Beside = new(0.75f, 0f, -0.3f);

    public Thief? thief;
    public HumanoidFigure? figure;

    private Victim? victim;
    private float weight;

    protected override void OnCreate()
    {
        if (thief == null) return;
        thief.onEnterTheftMode.AddPersistentListener(this, static h => h.Enter());
        thief.onExitTheftMode.AddPersistentListener(this, static h => h.victim = null);
    }

    private void Enter()
    {
        victim = thief!.Victim;
        if (victim == null) return;
        var v = victim.Transform;
        var spot = v.Position + v.Right * Beside.X + v.Forward * Beside.Z;
        spot.Y = thief.Transform.Position.Y;
        thief.Transform.TweenMove(spot, 0.3f);
        var toPocket = v.Position - spot;
        toPocket.Y = 0f;
        if (toPocket.LengthSquared() > 1e-4f) thief.Transform.TweenRotate(MathX.LookRotation(toPocket), 0.3f);
    }

    protected override void LateUpdate()
    {
        if (figure?.ArmsRig == null) return;
        float want = victim != null ? 1f : 0f;
        weight = MathX.MoveTowards(weight, want, Time.DeltaTime * 4f);
        figure.ArmsRig.Weight = weight;
        if (victim?.stealObject != null && figure.RightHandTarget != null) figure.RightHandTarget.Position = victim.stealObject.Position;
    }
}
