/*
 * Places a fighter slightly off the centre of a hole and checks how it leaves the match. An enemy
 * is fitted into the hole and held there, while a player's fighter falls through under physics,
 * and both are destroyed in the end.
 */
using System.Numerics;

namespace Zeltor.MergePush.Tests;

public sealed class HoleTests : MergePushTest
{
    public HoleTests() => WriteBoard("Pair", "2 2");

    [Theory]
    [InlineData("EnemyFighter", true)]
    [InlineData("PlayerFighter", false)]
    public void A_hole_takes_a_fighter_of_either_side_out_of_the_match(string template, bool swallowed)
    {
        Open("Pair", extras: ["Holes.Pair"]);
        // Sorting by z makes the choice of hole independent of the order in which objects are
        // found.
        var hole = EngineObject.FindObjectsOfType<Hole>().OrderBy(h => h.Transform.Position.Z).First();
        int fitted = 0;
        hole.onFited.AddListener(() => fitted++);
        var fighter = Spawn(template, hole.Transform.Position + new Vector3(0.1f, 0f, -0.1f));
        var body = fighter.AttachedRigidBody!;

        Step(30);
        Assert.False(fighter.Enabled);
        Assert.False(fighter.MoveTween.IsActive);
        if (swallowed)
        {
            // Fitted once although both of its colliders touch the hole: centred and sunk half a unit.
            Assert.Equal(1, fitted);
            Assert.Same(hole.Transform, fighter.Transform.Parent);
            var local = fighter.Transform.LocalPosition;
            // Height is left out here, so this is the distance from the hole's axis.
            Assert.Equal(0f, new Vector2(local.X, local.Z).Length(), 2);
            Assert.InRange(local.Y, -0.55f, -0.45f);
            Assert.True(body.IsKinematic);
        }
        else
        {
            Assert.Equal(0, fitted);
            Assert.False(body.IsKinematic);
            Assert.True(fighter.Transform.Position.Y < -0.5f, $"the fighter did not drop: y = {fighter.Transform.Position.Y}");
        }
        // By now 90 steps have passed since the spawn, and either kind of fighter must be gone.
        Step(60);
        Assert.True(fighter.IsDestroyed);
    }
}
