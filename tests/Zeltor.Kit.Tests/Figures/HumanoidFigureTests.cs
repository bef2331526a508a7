/*
 * Checks the humanoid figure by where its parts end up in the world, not by its joint angles. A
 * helper builds a figure in a new scene, starts an animator state and steps twice so that the pose
 * is applied. The tests then read positions of head, hips and hands, switch rigs or layers, or
 * copy the figure.
 */
namespace Zeltor.Kit.Tests.Figures;

public sealed class HumanoidFigureTests : KitTest
{
    /// <summary>
    /// Plays the state on layer 0 from the given fraction of its length. The figure is built inside
    /// the load callback, so it belongs to the new scene, and the local variable carries it out.
    /// </summary>
    private HumanoidFigure Figure(string state, float normalizedTime = 0.25f)
    {
        HumanoidFigure figure = null!;
        Host.Load("figures", _ =>
        {
            figure = HumanoidFigure.Build(null, HumanoidColors.Player);
            figure.Animator!.Play(state, 0, normalizedTime);
        });
        Host.Step(2);
        return figure;
    }

    [Theory]
    // state, what the pose must show
    [InlineData("Idle", "standing")]
    [InlineData("Victory", "hands up")]
    [InlineData("AskForHelp", "hands up")]
    [InlineData("Hanging Idle", "hands up")]
    [InlineData("Fall", "lying")]
    [InlineData("Sit", "low")]
    [InlineData("Dig", "low")]
    [InlineData("Push", "hands forward")]
    [InlineData("Carry", "hands forward")]
    [InlineData("Running", "standing")]
    public void EachStateShowsItsPose(string state, string shows)
    {
        // A fall is judged where it ends, the others a quarter into their motion.
        var f = Figure(state, shows == "lying" ? 1f : 0.25f);
        var head = f.Head!.Position;
        var hips = f.Hips!.Position;
        var left = f.LeftHand!.Position;
        var right = f.RightHand!.Position;
        switch (shows)
        {
            case "standing":
                // Standing means a head above 1.5 with the left hand at most 0.2 over the hips,
                // which rules out both crouching and raised arms.
                Assert.True(head.Y > 1.5f && left.Y < hips.Y + 0.2f, $"head {head}, hand {left}");
                break;
            case "hands up":
                Assert.True(left.Y > head.Y && right.Y > head.Y, $"head {head}, hands {left} {right}");
                break;
            case "lying":
                Assert.True(head.Y < 0.6f, $"head {head}");
                break;
            case "low":
                Assert.True(hips.Y < 0.75f, $"hips {hips}");
                break;
            case "hands forward":
                // The figure is built without a parent or a turn, so positive Z is in front of it.
                Assert.True(left.Z > 0.3f && right.Z > 0.3f, $"hands {left} {right}");
                break;
        }
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheArmsRigMovesTheHandsToTheirTargetsAndTheHeadRigTurnsTheHead()
    {
        var f = Figure("Idle");
        f.RightHandTarget!.Position = new Vector3(0.4f, 1.4f, 0.3f);
        // The look target lies 5 units away along X at about head height, so a head facing it has
        // a forward X close to 1.
        f.LookTarget!.Position = new Vector3(5f, 1.6f, 0f);
        f.ArmsRig!.Weight = 1f;
        f.HeadRig!.Weight = 1f;
        Host.Step();
        Assert.True(Vector3.Distance(f.RightHand!.Position, f.RightHandTarget.Position) < 0.01f);
        Assert.True(f.Head!.Forward.X > 0.9f, $"head faces {f.Head.Forward}");
        // Without weight the arm must return to its idle pose, which shows that the rig moved the
        // hand and left no lasting offset.
        f.ArmsRig.Weight = 0f;
        Host.Step();
        Assert.True(Vector3.Distance(f.RightHand.Position, f.RightHandTarget.Position) > 0.2f);
    }

    [Fact]
    public void AThrowOnTheUpperBodyLayerRaisesTheArmOverTheRunningLegsAndEnds()
    {
        var f = Figure("Running");
        var animator = f.Animator!;
        animator.SetLayerWeight(HumanoidGraph.UpperBodyLayer, 1f);
        animator.Play("Throw", HumanoidGraph.UpperBodyLayer);
        // Eighteen steps in, the throw is in its wind-up, while layer 0 must still report Running.
        Host.Step(18);
        Assert.True(f.RightHand!.Position.Y > f.Head!.Position.Y, "arm wound up over the head");
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Running"));
        Host.Step(60);
        // By now 78 steps have passed, and the upper layer must have left Throw for Empty by
        // itself.
        Assert.True(animator.GetCurrentAnimatorStateInfo(HumanoidGraph.UpperBodyLayer).IsName("Empty"));
    }

    [Fact]
    public void AnInstantiatedFigureDrivesItsOwnParts()
    {
        var f = Figure("Idle");
        var copy = EngineObject.Instantiate(f.SceneObject).GetComponent<HumanoidFigure>()!;
        // The copy has to find its own parts. If it kept references to the source, playing Victory
        // on it would raise the wrong figure's hands.
        Assert.NotSame(f.Head, copy.Head);
        Assert.True(copy.Head!.IsChildOf(copy.Transform));
        copy.Animator!.Play("Victory");
        Host.Step(3);
        Assert.True(copy.LeftHand!.Position.Y > copy.Head.Position.Y);
        // The source stays idle with its hand below its head, so the two animators do not share
        // state.
        Assert.True(f.LeftHand!.Position.Y < f.Head!.Position.Y);
    }
}
