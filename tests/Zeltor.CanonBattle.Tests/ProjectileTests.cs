/*
 * Follows single shots from the muzzle until they are cleared. The tests bend the flight by
 * changing the cannon's force or spawn point before the tap, catch the ball through onShoot, and
 * step until it is gone. With a rack the ball must be parked for reuse; with the rack set to null
 * it must be destroyed.
 */
using System.Numerics;
namespace Zeltor.CanonBattle.Tests;

/// <summary>Spent shots are cleared away: back to the rack (or destroyed without one) once they land or leave the field.</summary>
public sealed class ProjectileTests : BattleTest
{
    public enum Flight { LandsOnTheMeadow, DropsAtTheMuzzle, SailsOverTheRiver, GoesOffTheSide }

    [Theory]
    [InlineData(Flight.LandsOnTheMeadow, true, true)]
    [InlineData(Flight.DropsAtTheMuzzle, true, true)]
    [InlineData(Flight.SailsOverTheRiver, false, true)]
    [InlineData(Flight.GoesOffTheSide, false, true)]
    [InlineData(Flight.LandsOnTheMeadow, true, false)]
    [InlineData(Flight.SailsOverTheRiver, false, false)]
    public void A_shot_is_gone_once_it_lands_or_leaves_the_field(Flight flight, bool lands, bool racked)
    {
        OpenField();
        var cannon = Cannon;
        // Must be cleared before the tap, as this shot has to be made without a rack.
        if (!racked) cannon.rack = null;
        switch (flight)
        {
            // At 0.5 the ball barely leaves the barrel and falls in front of it, while 45 carries
            // it past the field without landing.
            case Flight.DropsAtTheMuzzle: cannon.force = 0.5f; break;
            case Flight.SailsOverTheRiver: cannon.force = 45f; break;
            case Flight.GoesOffTheSide: cannon.spawnPoint!.Rotation = MathX.Euler(-20f, 90f, 0f); cannon.force = 25f; break;
        }
        RigidBody? shot = null;
        Cannon.onShoot.AddListener(b => shot = b);
        var landed = new List<Vector3>();
        Script.Tap(Low);
        RunScript(0);
        var ball = shot!.GetComponent<Cannonball>()!;
        ball.onLanded.AddListener(landed.Add);
        // InFlight counts only racked balls: with a rack the sum is 1 + 0, without one it is 0 +
        // 1.
        Assert.Equal(1, Stage.InFlight + (racked ? 0 : 1));
        Assert.True(StepUntil(() => ball.IsDestroyed || ball.Gone, Seconds(4f)), "the shot was cleared away");
        // Landing is reported once for a shot that comes down on the field, and not at all for one
        // that leaves it.
        Assert.Equal(lands ? 1 : 0, landed.Count);
        if (lands) Assert.InRange(landed[0].Y, -0.1f, 0.6f);
        Assert.Equal(0, Stage.InFlight);
        Assert.Equal(0, LiveShots());
        if (racked)
        {
            var rack = cannon.rack!;
            // Every ball the rack has made is back in it, so none was lost.
            Assert.Equal(rack.Created, rack.Available);
            Assert.False(ball.IsDestroyed);
            Assert.True(ball.Body!.IsKinematic && !ball.Body.DetectCollisions, "a parked ball touches nothing");
            Assert.True(ball.Transform.Position.Y < -100f, "a parked ball waits out of sight");
        }
        else Assert.True(ball.IsDestroyed);
    }

    [Fact]
    public void A_shot_come_to_rest_on_a_block_is_cleared_too()
    {
        // A one-block-high stone tower right in front: a gentle shot drops onto it and stays there.
        OpenField(8, Tower(0f, 7f, 2, stone: true), Tower(4f, 16f));
        var cannon = Cannon;
        // The muzzle is moved to 3 units up at the tower's own x and z, and with no force the ball
        // simply drops onto the block.
        cannon.spawnPoint!.Position = new Vector3(0f, 3f, 7f);
        cannon.spawnPoint.Rotation = Quaternion.Identity;
        cannon.force = 0f;
        Script.Tap(Low);
        RunScript();
        // The ball must be seen in play first, or the wait for zero would pass without a shot.
        Assert.Equal(1, LiveShots());
        Assert.True(StepUntil(() => LiveShots() == 0, Seconds(3f)), "the shot at rest on the block was cleared");
        var rack = cannon.rack!;
        Assert.Equal(rack.Created, rack.Available);
    }
}
