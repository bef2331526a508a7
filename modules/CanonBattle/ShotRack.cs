using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.CanonBattle;

/// <summary>
/// The cannon's cannonballs, made once while the scene loads and used again and again. A ball out of play is
/// parked far below the field, kinematic and touching nothing, but stays active: switching a body off and on again
/// makes the physics build it anew, which a shot every second should not pay for.
/// </summary>
public sealed class ShotRack : Behaviour
{
    /// <summary>Where parked balls wait, out of every camera's sight and every shot's box.</summary>
    public static readonly Vector3 ParkAt = new(0f, -500f, 0f);

    public SceneObject? template;

    /// <summary>How many balls are made while the scene loads; the rack makes more if ever they are all in play.</summary>
    public int prewarm = 6;

    private readonly List<Cannonball> balls = new();
    private readonly Stack<Cannonball> parked = new();

    public int Created => balls.Count;

    public int Available => parked.Count;

    /// <summary>Balls in play: fired and not yet landed or gone off the field.</summary>
    public int Rented => balls.Count - parked.Count;

    protected override void OnCreate()
    {
        for (int i = 0; i < prewarm; i++) Make();
    }

    /// <summary>A ball placed at <paramref name="position"/>, at rest, in play.</summary>
    public Cannonball Rent(Vector3 position, Quaternion rotation)
    {
        var ball = parked.Count > 0 ? parked.Pop() : Make(park: false);
        var body = ball.Body!;
        body.Position = position;
        body.Rotation = rotation;
        body.IsKinematic = false;
        body.DetectCollisions = true;
        ball.trail?.Play();
        ball.OnRent();
        return ball;
    }

    /// <summary>Takes a ball out of play; a ball already parked, or not of this rack, is left alone.</summary>
    public void Return(Cannonball ball)
    {
        if (ball.rack != this || parked.Contains(ball)) return;
        Park(ball);
    }

    private Cannonball Make(bool park = true)
    {
        if (template == null) throw new InvalidOperationException($"shot rack '{SceneObject.Name}' has no template");
        var ball = Instantiate(template, ParkAt, Quaternion.Identity).GetComponent<Cannonball>()
                   ?? throw new InvalidOperationException($"template '{template.Name}' has no {nameof(Cannonball)}");
        ball.rack = this;
        // Each copy sizes its own smoke store now, not on its first flight.
        if (ball.trail != null)
        {
            ball.trail.Emit(ball.trail.MaxParticles);
            ball.trail.Clear();
        }
        balls.Add(ball);
        if (park) Park(ball);
        return ball;
    }

    private void Park(Cannonball ball)
    {
        ball.OnReturn();
        ball.trail?.Stop(clear: true);
        var body = ball.Body!;
        body.IsKinematic = true;
        body.DetectCollisions = false;
        body.Position = ParkAt + new Vector3(balls.IndexOf(ball) * 2f, 0f, 0f);
        parked.Push(ball);
    }
}
