/*
 * Checks how stick input becomes walking, falling, aiming and crowd movement. Each test opens an
 * empty street, feeds the gamepad stick for a number of frames and then reads the state of the
 * scene. Sixty frames make one second, so the distances and waits below follow from frame counts.
 * Some tests step frame by frame instead, because they need values that exist only along the way.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape.Tests;

public sealed class MovementTests : EscapeTest
{
    /// <summary>
    /// The dead zone is compared with the squared length of the deflection, and reaching it exactly
    /// is not enough. With 0.25, (0.5, 0) gives 0.25 and (0.3, 0.4) gives 0.09 + 0.16 = 0.25, so
    /// both rest, while (0.51, 0) gives 0.2601 and walks.
    /// </summary>
    public static TheoryData<string, Vector2, bool> Deflections => new()
    {
        { "resting", Vector2.Zero, false },
        { "squared length equal to the dead zone", new Vector2(0.5f, 0f), false },
        { "on a diagonal, equal to the dead zone", new Vector2(0.3f, 0.4f), false },
        { "just past the dead zone", new Vector2(0.51f, 0f), true },
        { "full forward", new Vector2(0f, 1f), true },
    };

    [Theory]
    [MemberData(nameof(Deflections))]
    public void A_deflection_within_the_dead_zone_leaves_the_gunman_standing(string _, Vector2 stick, bool walks)
    {
        OpenOn();
        // Set here because the rows are worked out for this value.
        Joystick.DeadZone = 0.25f;
        var from = Gunman.Transform.Position;
        Stick(stick, 30);
        // Measures over the ground only, so a change in height does not count as walking.
        float moved = Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(Gunman.Transform.Position.X, Gunman.Transform.Position.Z));
        if (!walks)
        {
            Assert.Equal(Vector3.Zero, Gunman.Direction);
            Assert.True(moved < 1e-3f, $"moved {moved}");
            Assert.Equal(CharacterMover.Idle, Gunman.characterMover!.animatorController!.CurrentStateName);
            return;
        }
        // Any deflection past the dead zone walks at full speed along it.
        Assert.Equal(1f, Gunman.Direction.Length(), 3);
        // Thirty frames are half a second, so full speed covers about 0.5 times the speed. The
        // 0.51 row must land in the same range as the full deflection, which shows that the walk
        // does not scale with the stick.
        Assert.InRange(moved, Gunman.speed * 0.4f, Gunman.speed * 0.55f);
        Assert.Equal(CharacterMover.Running, Gunman.characterMover!.animatorController!.CurrentStateName);
    }

    [Fact]
    public void Airborne_the_fall_speed_grows_with_gravity_and_landing_resets_it_to_one_downward()
    {
        OpenOn();
        Gunman.Transform.Position += new Vector3(0f, 3f, 0f);
        // Gives IsGrounded time to turn false; otherwise the loop below could end before its first
        // pass.
        Step(3);
        var falls = new List<float>();
        int steps = 0;
        // The step cap ends the loop if the gunman never lands, so the test fails instead of
        // hanging.
        while (!Gunman.characterMover!.IsGrounded && steps++ < 200)
        {
            falls.Add(Gunman.Gravity.Y);
            Step();
        }
        Assert.True(falls.Count > 10, $"{falls.Count} frames in the air");
        // Falling is negative on Y, so a faster fall is a smaller number.
        for (int i = 1; i < falls.Count; i++) Assert.True(falls[i] <= falls[i - 1], $"fall speed {falls[i]} after {falls[i - 1]}");
        Assert.True(falls[^1] < -5f, $"fell at {falls[^1]}");
        Step(2);
        Assert.Equal(PlayerController.Grounded, Gunman.Gravity);
        Assert.Equal(0.85f, Gunman.Transform.Position.Y, 1);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, -1f)]
    [InlineData(-0.6f, 0.8f)]
    public void Standing_still_with_no_zombie_near_leaves_the_aim_where_the_last_walk_pointed(float x, float y)
    {
        OpenOn();
        // The first call sets a walking direction and the second lets go, so the aim is read after
        // half a second at rest.
        Stick(new Vector2(x, y), 20);
        Stick(Vector2.Zero, 30);
        var aim = PlayerGun.rigTarget!.Forward;
        Assert.True(MathX.IsFinite(aim));
        Assert.Equal(1f, aim.Length(), 3);
        // Stick x and y map to world x and z. Both vectors have length one, so the dot product is
        // the cosine of the angle between them, and 0.999 allows under three degrees.
        Assert.True(Vector3.Dot(aim, Vector3.Normalize(new Vector3(x, 0f, y))) > 0.999f, $"aims along {aim}");
    }

    [Fact]
    public void Standing_still_from_the_start_keeps_the_first_aim()
    {
        OpenOn();
        var first = PlayerGun.rigTarget!.Rotation;
        Step(60);
        // Compared exactly, so even a slow drift over the sixty frames would fail.
        Assert.Equal(first, PlayerGun.rigTarget.Rotation);
        Assert.True(MathX.IsFinite(PlayerGun.rigTarget.Forward));
    }

    [Fact]
    public void A_survivor_entering_the_group_twice_joins_once()
    {
        OpenOn();
        var survivor = SurvivorAt(2.5f, 4f);
        // Attached before the walk so that the first joining is counted too.
        var rescued = Count(survivor.onRescued);
        Stick(new Vector2(1f, 0f), 30);
        Assert.Single(Crowd.Followers);
        Assert.Equal(1, rescued());
        Assert.Equal(8, survivor.SceneObject.Layer);
        Assert.Equal(Quaternion.Identity, survivor.Transform.Rotation);
        // Out of the group's reach and back in again.
        survivor.Transform.Position = Gunman.Transform.Position + new Vector3(0f, 0f, 6f);
        Step(3);
        survivor.Transform.Position = Gunman.Transform.Position + new Vector3(0.9f, 0f, 0f);
        Step(3);
        Assert.Single(Crowd.Followers);
        Assert.Equal(1, rescued());
        Assert.Equal(1, Stage.RescuedCount);
    }

    [Fact]
    public void Followers_walk_with_the_crowd_and_stand_when_it_stands()
    {
        OpenOn();
        Followers(3);
        Stick(new Vector2(0f, 1f), 120);
        var at = Gunman.Transform.Position;
        // The crowd has walked for two seconds by now, so a follower that stayed behind would be
        // well out of this distance.
        for (int i = 0; i < 3; i++) Assert.True(Vector3.Distance(Crowd.Followers[i].Transform.Position, at) < 3.5f, $"follower {i} fell behind");
        Stick(Vector2.Zero, 90);
        for (int i = 0; i < 3; i++)
            Assert.Equal(CharacterMover.Idle, Crowd.Followers[i].CharacterMover!.animatorController!.CurrentStateName);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Running_into_a_loose_body_shoves_it_along_the_way_and_a_kinematic_one_stays(bool kinematic, bool shoved)
    {
        OpenOn();
        var crate = new SceneObject("Crate");
        // The crate's centre is 1.2 ahead and its half depth 0.4, so its near face starts 0.8 from
        // the gunman's centre, right in his path.
        crate.Transform.Position = Gunman.Transform.Position + new Vector3(0f, -0.35f, 1.2f);
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.8f, 0.8f);
        var body = crate.AddComponent<RigidBody>();
        body.IsKinematic = kinematic;
        Step(2);
        var from = crate.Transform.Position;
        float fastest = 0f;
        // Scripted without running it, unlike Stick, so that the loop can read the body's velocity
        // after every frame.
        Script.Do(40, (ref InputFrame f, int _) => f.Stick = new Vector2(0f, 1f));
        for (int i = 0; i < 40; i++)
        {
            Step();
            // Keeps the peak, because the crate may have slowed down again by the last frame.
            fastest = MathF.Max(fastest, body.Velocity.Z);
        }
        float moved = crate.Transform.Position.Z - from.Z;
        if (shoved)
        {
            Assert.True(fastest >= CharacterMover.PushSpeed * 0.9f, $"fastest {fastest}");
            Assert.True(moved > 0.5f, $"moved {moved}");
        }
        else Assert.True(MathF.Abs(moved) < 1e-3f, $"moved {moved}");
    }
}
