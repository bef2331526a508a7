/*
 * Sends a fish in an arc to the scene's FishHold, then calls the hold's Take and switches the fish
 * off when the jump tween completes.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>A delivered fish leaps from the net into the mother ship's hold and is gone.</summary>
public sealed class Landing : Behaviour
{
    public const float FlightTime = 0.55f;

    private Action? landed;

    protected override void OnCreate() => landed = Landed;

    public void Fly()
    {
        var hold = ServiceContainer.Instance.GetFromScene<FishHold>();
        if (hold == null)
        {
            // With no hold to aim at, the landing runs at once, so the fish is still switched off.
            Landed();
            return;
        }
        var t = Transform;
        t.TweenJump(hold.Transform.Position, 2.2f, 1, FlightTime).OnComplete(landed!);
        t.TweenLocalRotate(new Vector3(0f, 0f, 90f), FlightTime);
    }

    private void Landed()
    {
        var hold = ServiceContainer.Instance.GetFromScene<FishHold>();
        hold?.Take();
        SceneObject.SetActive(false);
    }
}
