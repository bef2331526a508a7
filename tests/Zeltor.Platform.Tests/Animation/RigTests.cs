/*
 * Checks that rig constraints pose transforms when the engine steps frames. The constructor loads
 * an empty scene, and each test then builds a small hierarchy, adds a Rig and a constraint, steps
 * the host and reads the resulting transforms. Constraints take effect during a step, so nothing
 * may be read before one has run.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.Animation;

[Collection(EngineCollection.Name)]
public sealed class RigTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public RigTests() => host.Load("s", _ => { });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Signed angle in degrees from +Z to the part's forward axis, around Y. A target on +X
    /// therefore gives +90, and the sign tells left from right.
    /// </summary>
    private static float Yaw(Transform t) => MathX.SignedAngle(Vector3.UnitZ, t.Forward, Vector3.UnitY);

    /// <summary>
    /// The rig's weight and the constraint's weight multiply: 0.5 x 0.5 x 90 gives 22.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1f, 0.5f, 45f)]
    [InlineData(1f, 1f, 90f)]
    [InlineData(0.5f, 1f, 45f)]
    [InlineData(0.5f, 0.5f, 22.5f)]
    public void AnAimRigTurnsItsPartByItsWeight(float rigWeight, float constraintWeight, float expectedYaw)
    {
        var root = new SceneObject("figure");
        var head = new SceneObject("head", root.Transform);
        var target = new SceneObject("target");
        target.Transform.Position = new Vector3(5, 0, 0);
        var rig = root.AddComponent<Rig>();
        var aim = head.AddComponent<AimConstraint>();
        aim.Target = target.Transform;
        aim.Weight = constraintWeight;
        rig.Weight = rigWeight;
        // Three frames show that a partial weight does not build up. Blending from the previous
        // frame's result would go 45, 67.5, 78.75 at half weight instead of staying at 45.
        host.Step(3);
        Assert.Equal(expectedYaw, Yaw(head.Transform), 2);
    }

    [Fact]
    public void LoweringTheWeightToZeroGivesThePartBackItsOwnRotation()
    {
        var root = new SceneObject("figure");
        var head = new SceneObject("head", root.Transform);
        // A rotation other than zero is needed here, so that getting the part's own pose back can
        // be told apart from a reset to identity.
        head.Transform.LocalRotation = MathX.Euler(0, -30, 0);
        var target = new SceneObject("target");
        target.Transform.Position = new Vector3(5, 0, 0);
        var rig = root.AddComponent<Rig>();
        head.AddComponent<AimConstraint>().Target = target.Transform;
        host.Step();
        Assert.Equal(90f, Yaw(head.Transform), 2);
        // The constraint must not leave its last result behind: after 90 degrees under full
        // weight, the head has to return to its own -30.
        rig.Weight = 0f;
        host.Step();
        Assert.Equal(-30f, Yaw(head.Transform), 2);
    }

    [Theory]
    [InlineData(1.2f, 0.5f, 0f, true)]
    [InlineData(0.3f, 1.4f, 0.5f, true)]
    [InlineData(5f, 0f, 0f, false)]
    public void ATwoBoneLimbReachesItsTargetOrStretchesTowardIt(float x, float y, float z, bool reachable)
    {
        var root = new SceneObject("figure");
        var shoulder = new SceneObject("upper", root.Transform);
        var elbow = new SceneObject("lower", shoulder.Transform);
        // Each bone is 1 long and the limb hangs straight down from the origin, so it reaches 2 at
        // most. The first two targets are about 1.3 and 1.5 away; the third is 5 away.
        elbow.Transform.LocalPosition = new Vector3(0, -1, 0);
        var hand = new SceneObject("hand", elbow.Transform);
        hand.Transform.LocalPosition = new Vector3(0, -1, 0);
        var target = new SceneObject("target");
        target.Transform.Position = new Vector3(x, y, z);
        var hint = new SceneObject("hint");
        // A straight limb has no bend direction of its own, so the hint on -Z decides which side
        // the elbow goes to.
        hint.Transform.Position = new Vector3(0, 0, -2);
        var ik = root.AddComponent<TwoBoneIKConstraint>();
        ik.Root = shoulder.Transform;
        ik.Mid = elbow.Transform;
        ik.Tip = hand.Transform;
        ik.Target = target.Transform;
        ik.Hint = hint.Transform;
        root.AddComponent<Rig>();
        host.Step(2);
        var tip = hand.Transform.Position;
        if (reachable)
        {
            Assert.True(Vector3.Distance(tip, target.Transform.Position) < 1e-3f, $"tip at {tip}");
            Assert.True(elbow.Transform.Position.Z < 0f, "the elbow bends toward the hint");
        }
        else
        {
            // A target out of reach leaves the limb straight along +X, with the tip at the full
            // length of 2.
            Assert.True(Vector3.Distance(tip, new Vector3(2, 0, 0)) < 1e-2f, $"tip at {tip}");
        }
        // The solver may rotate the bones but not stretch them, even when the target is too far
        // away.
        Assert.Equal(1f, Vector3.Distance(shoulder.Transform.Position, elbow.Transform.Position), 4);
    }
}
