/*
 * Works the tools of a job through scripted pointer input and checks the scene objects they act
 * on: pencil, picked badge and spray can. Each test opens a job, queues frames on the shared
 * script and runs them with RunScript, so nothing queued takes effect before that call. Screen
 * points come from projecting world positions, which ties the input to what the camera shows.
 */
using System.Numerics;

namespace Zeltor.FakeShop.Tests;

public sealed class ToolTests : JobTest
{
    [Fact]
    public void The_pencil_moves_only_while_drawing_and_drops_when_let_go()
    {
        OpenJob(label: true);
        var pencil = Find<PencilController>();
        var body = pencil.pencil!;
        Step(90);
        var start = body.Transform.Position;
        var label = Stage.label!.Position;
        Script.MoveTo(ScreenOf(label));
        RunScript();
        Assert.True(Vector3.Distance(start, body.Transform.Position) < 0.005f, "the pencil moved without a press");

        var a = ScreenOf(label + new Vector3(-0.4f, 0.03f, 0f));
        var b = ScreenOf(label + new Vector3(0.4f, 0.03f, 0f));
        // With i from 0 to 19 the blend runs from 1/20 to 20/20, so the last frame puts the
        // pointer exactly on b.
        Script.Press(a).Do(20, (ref InputFrame f, int i) => f.Pointer = Vector2.Lerp(a, b, (i + 1) / 20f));
        // No extra frames: the button must still be down while the body is checked as kinematic,
        // because the release is queued only afterwards.
        RunScript(extraFrames: 0);
        Assert.True(body.IsKinematic);
        Assert.True(Vector3.Distance(body.Transform.Position, label + new Vector3(0.4f, 0.05f, 0f)) < 0.1f);
        Script.Release();
        RunScript();
        Assert.False(body.IsKinematic);
        Assert.True(Stage.LabelSigned);
    }

    [Fact]
    public void The_wheel_sizes_a_picked_object_only_within_its_range()
    {
        OpenJob(badge: true);
        var badge = Stage.badge!;
        var size = badge.LocalScale;
        var at = ScreenOf(badge);
        Script.Press(at);
        // Forty scroll steps up are meant to overrun the limit, so the size must equal the
        // starting size times MaxScale. The way down takes eighty, since it begins at the maximum.
        for (int i = 0; i < 40; i++) Script.Do(1, (ref InputFrame f, int _) => { f.Pointer = at; f.Scroll = 1f; });
        RunScript(extraFrames: 0);
        Assert.Equal(size * DragAndDrop.MaxScale, badge.LocalScale);
        for (int i = 0; i < 80; i++) Script.Do(1, (ref InputFrame f, int _) => { f.Pointer = at; f.Scroll = -1f; });
        RunScript(extraFrames: 0);
        Assert.Equal(size * DragAndDrop.MinScale, badge.LocalScale);
        Script.Release();
        RunScript();
    }

    [Fact]
    public void The_right_button_turns_a_picked_object_about_the_vertical()
    {
        OpenJob(badge: true);
        var badge = Stage.badge!;
        var at = ScreenOf(badge);
        Script.Press(at, PointerButton.Secondary).Do(20, (ref InputFrame f, int i) =>
        {
            f.Pointer = at + new Vector2(4f * (i + 1), 0f);
            f.SetButton(PointerButton.Secondary, true);
        }).Release(PointerButton.Secondary);
        RunScript();
        var facing = Vector3.Transform(Vector3.UnitZ, badge.Rotation);
        // A turn about the vertical keeps the facing level, hence Y near 0; Z below 0.99 means it
        // points more than about 8 degrees away from +Z.
        Assert.True(MathF.Abs(facing.Y) < 1e-3f && facing.Z < 0.99f, $"the badge faces {facing}");
    }

    [Fact]
    public void Thirty_seconds_of_spraying_leave_a_bounded_amount_of_paint()
    {
        // The customer's 120 s keep the job open well past the thirty seconds of spraying.
        OpenJob(customerSeconds: 120f);
        var over = OverPatch();
        // Gives 300 points, going round the patch's own points again and again by the remainder,
        // so paint keeps landing on the same places.
        var all = Enumerable.Range(0, 1800 / 6).Select(i => over[i % over.Length]).ToArray();
        SprayOver(all);
        var can = Stage.can!;
        Assert.Equal(SprayCan.MaxPieces, can.Pieces.Count);
        Assert.True(can.sprayParticle!.ParticleCount <= can.sprayParticle.MaxParticles);
    }
}
