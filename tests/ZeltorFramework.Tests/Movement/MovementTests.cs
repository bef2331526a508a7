/*
 * Drives the movement components in a headless engine and compares their steps with hand-worked
 * numbers. The forward and sideways tests load a small scene and call Process themselves, so no
 * frame timing enters the result. The level and player tests instead advance the host with Step
 * and read what the components did. Service lookups go through one static container, which is why
 * it is reset around each test.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Tests.Movement;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters here
/// because ServiceContainer is static state that a parallel test could reset midway.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class MovementTests : IDisposable
{
    private const float Step = 0.02f;
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// container is reset.
    /// </summary>
    public MovementTests() => ServiceContainer.ResetForTests();

    public void Dispose()
    {
        host.Dispose();
        ServiceContainer.ResetForTests();
    }

    /// <summary>
    /// The component is assigned inside the load callback, so it belongs to the loaded scene. No
    /// Step follows: callers drive Process by hand.
    /// </summary>
    private T Add<T>(string scene = "move") where T : Behaviour, new()
    {
        T c = null!;
        host.Load(scene, _ => c = new SceneObject(typeof(T).Name).AddComponent<T>());
        return c;
    }

    /// <summary>
    /// Feeds whole steps of 0.02 s and adds up their Z parts. Rounding before the cast keeps a
    /// quotient that lands just under a whole number from losing a step: 0.18 s must give 9 steps,
    /// not 8.
    /// </summary>
    private static float Run(PhysicForwardMovement forward, float seconds)
    {
        float moved = 0;
        for (int i = 0; i < (int)MathF.Round(seconds / Step); i++) moved += forward.Process(Step, Vector3.Zero).Z;
        return moved;
    }

    /// <summary>
    /// Speed rises evenly to 30 over 3 s and then holds, so 1.5 s gives 15. Process takes the speed
    /// from the time reached before the call and only then advances it: the row for 0 s expects
    /// speed 0 from the very first step.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1.5f, 15f)]
    [InlineData(3f, 30f)]
    [InlineData(6f, 30f)]
    public void ForwardSpeedFollowsTheCurveToTheTopSpeed(float seconds, float speed)
    {
        var forward = Add<PhysicForwardMovement>();
        Assert.Equal(3f, forward.TimeToMaxVelocity);
        Run(forward, seconds);
        var step = forward.Process(Step, Vector3.Zero);
        Assert.Equal(speed, forward.CurrentVelocity, 3);
        Assert.Equal(speed * Step, step.Z, 4);
        Assert.Equal(0f, step.X);
    }

    /// <summary>
    /// Three seconds of build-up unwind in 3 / 15 = 0.2 s. After 0.18 s, 2.7 s are gone and 0.3 s
    /// remain; one more step removes exactly that, and the time must stop at zero. The extra
    /// Process call is there because the speed is refreshed from the time left by earlier steps.
    /// </summary>
    [Fact]
    public void SlowingDownRunsTheTimeBackFifteenTimesAsFast()
    {
        var forward = Add<PhysicForwardMovement>();
        Run(forward, 3f);
        forward.Accelerating = false;
        Run(forward, 0.18f);
        Assert.True(forward.AccelerationTime > 0f);
        Run(forward, 0.02f);
        Assert.Equal(0f, forward.AccelerationTime);
        forward.Process(Step, Vector3.Zero);
        Assert.Equal(0f, forward.CurrentVelocity);
    }

    /// <summary>
    /// Assigning Acceleration alone leaves the time as it was, at max / 10; SetMaxTimeVelocity
    /// applies it. The value used is the smaller of acceleration and top speed: for max 5 and
    /// acceleration 10 the time goes from 0.5 to 5 / 5 = 1.
    /// </summary>
    [Theory]
    [InlineData(20f, 10f, 2f)]
    [InlineData(5f, 10f, 1f)]
    public void AccelerationIsCappedByTheTopSpeedAndAppliesWhenAsked(float max, float acceleration, float time)
    {
        var forward = Add<PhysicForwardMovement>();
        forward.MaxVelocity = max;
        forward.Acceleration = acceleration;
        Assert.Equal(max / 10f, forward.TimeToMaxVelocity);
        forward.SetMaxTimeVelocity();
        Assert.Equal(time, forward.TimeToMaxVelocity);
    }

    /// <summary>
    /// A drag of 108 pixels on a screen 1080 wide makes a step of 0.2. From 4.7 it ends at 4.9 and
    /// passes; from 4.8 it would end at 5 and is dropped whole, not shortened. Only the end
    /// position counts, so at -4.9 a step back towards the middle is still allowed.
    /// </summary>
    [Theory]
    [InlineData(0f, 108f, true, 0.2f)]
    [InlineData(4.7f, 108f, true, 0.2f)]
    [InlineData(4.8f, 108f, true, 0f)]
    [InlineData(4.9f, 108f, true, 0f)]
    [InlineData(-4.9f, 108f, true, 0.2f)]
    [InlineData(-4.9f, -108f, true, 0f)]
    [InlineData(0f, 108f, false, 0f)]
    public void ASidewaysStepThatWouldReachTheLimitIsDropped(float x, float dragPixels, bool canMove, float expected)
    {
        host.Script.ScreenWidth = 1080;
        host.Script.ScreenHeight = 1920;
        PhysicHorizontalMovement side = null!;
        host.Load("side", _ =>
        {
            new SceneObject("input").AddComponent<TouchInputManager>();
            side = new SceneObject("side").AddComponent<PhysicHorizontalMovement>();
        });
        side.CanMove = canMove;
        host.Script.Press(new Vector2(500, 500)).MoveTo(new Vector2(500 + dragPixels, 500));
        host.RunScript(extraFrames: 0);
        Assert.Equal(expected, side.Process(Step, new Vector3(x, 0, 0)).X, 4);
    }

    /// <summary>
    /// The gain is (max - base) * level / max, with level / max held at 1. Level 15 gives 20 + 10 *
    /// 15 / 30 = 25, level 5 gives 10 + 10 * 5 / 20 = 12.5, and level 45 stops at 30. Note that the
    /// divisor is the top speed, not a fixed level count.
    /// </summary>
    [Theory]
    [InlineData(20f, 30f, 15, 25f)]
    [InlineData(20f, 30f, 45, 30f)]
    [InlineData(20f, 30f, 1, 20f + 10f / 30f)]
    [InlineData(10f, 20f, 5, 12.5f)]
    public void TopSpeedGrowsWithTheLevel(float baseSpeed, float max, int level, float expected)
    {
        PhysicForwardMovement forward = null!;
        host.Load("progress", _ =>
        {
            Storage.SetInt(LevelService.Key, level);
            forward = new SceneObject("runner").AddComponent<PhysicForwardMovement>();
            forward.MaxVelocity = baseSpeed;
            var progression = new SceneObject("progression").AddComponent<VelocityProgressionManager>();
            progression.motor = forward.SceneObject;
            progression.maxVelocty = max;
        });
        // The progression's fields are filled in after AddComponent, so the new top speed is read
        // only once a step has run.
        host.Step();
        Assert.Equal(expected, forward.MaxVelocity, 4);
    }

    private sealed class RecordingController : MovementController
    {
        public readonly List<Vector3> Moves = new();

        public override Vector3 Postion => Transform.Position;

        public override Quaternion Rotation => Transform.Rotation;

        /// <summary>
        /// Records the movement and also applies it, so the next step starts from a changed
        /// position.
        /// </summary>
        public override void Move(Vector3 movement)
        {
            Moves.Add(movement);
            Transform.Position += movement;
        }

        public override void Rotate(Quaternion rotation) => Transform.Rotation = rotation;
    }

    private sealed class ConstantMovement : MovementComposition
    {
        public Vector3 PerSecond;
        /// <summary>
        /// Keeps the position handed to each call, which lets the test compare what two
        /// compositions saw.
        /// </summary>
        public readonly List<Vector3> Positions = new();

        public override Vector3 Process(float deltaTime, Vector3 currentPosition)
        {
            Positions.Add(currentPosition);
            return PerSecond * deltaTime;
        }
    }

    [Fact]
    public void CompositionsAreSummedOncePerStepOnlyWhileTurnedOn()
    {
        PlayerMovementController player = null!;
        RecordingController controller = null!;
        ConstantMovement a = null!, b = null!;
        host.Load("player", _ =>
        {
            var o = new SceneObject("player");
            controller = o.AddComponent<RecordingController>();
            a = o.AddComponent<ConstantMovement>();
            b = o.AddComponent<ConstantMovement>();
            a.PerSecond = new Vector3(0, 0, 10);
            b.PerSecond = new Vector3(1, 0, 0);
            player = o.AddComponent<PlayerMovementController>();
        });
        // Fixed step and frame length are made equal so that each host step brings one movement
        // step; the counts below rely on it.
        host.Engine.Time.FixedDeltaTime = Step;
        host.FrameDelta = Step;
        host.Step(3);
        Assert.Empty(controller.Moves);
        Assert.False(a.Enabled);

        player.TurnOn = true;
        Assert.True(a.Enabled && b.Enabled && player.Enabled);
        host.Step(2);
        Assert.Equal(2, controller.Moves.Count);
        // One step sums both parts: 1 * 0.02 on X and 10 * 0.02 on Z.
        Assert.Equal(0.02f, controller.Moves[0].X, 5);
        Assert.Equal(0.2f, controller.Moves[0].Z, 5);
        // Equal lists show that both compositions got the same position in each step, so the
        // controller moves after the sum and not between them.
        Assert.Equal(a.Positions, b.Positions);

        player.TurnOn = false;
        host.Step(2);
        Assert.Equal(2, controller.Moves.Count);
    }
}
