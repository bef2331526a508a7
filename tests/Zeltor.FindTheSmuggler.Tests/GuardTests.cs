/*
 * Walks the guard with a scripted stick and inspects the leash between him and the dog. The leash
 * is a chain of rigid bodies whose first node sits at the dog's collar and whose last is held by a
 * fixed joint on the guard's hand. The tests run the physics for a while and then read node
 * positions, joints and layers. Stick x and y stand for world x and z.
 */
using System.Numerics;
using RopeCreator;
using Zeltor.FindTheSmuggler;

namespace Zeltor.FindTheSmuggler.Tests;

/// <summary>The guard on the joystick and the leash he holds.</summary>
public sealed class GuardTests : SmugglerTest
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(1f, 1f)]
    public void The_guard_walks_while_held_turning_smoothly_and_stops_dead_on_release(float x, float y)
    {
        OpenShift("red! blue");
        var guard = Guard;
        var animator = guard.GetComponent<AnimatorController>()!.Animator!;
        var start = guard.Transform.Position;
        // The stick stays held, so the animator's speed is read in mid-walk.
        Walk(new Vector2(x, y), 40, release: false);
        Assert.Equal(1f, animator.GetFloat(GuardController.SpeedParameter), 4);
        var moved = guard.Transform.Position - start;
        Assert.True(moved.Length() > 0.5f, $"the guard moved only {moved.Length()}");
        // Turned toward the stick, not snapped there in one step.
        Assert.True(Vector3.Dot(guard.Transform.Forward, Vector3.Normalize(new Vector3(x, 0f, y))) > 0.9f);

        Script.Release();
        // One frame lets the release take effect; from then on the position must stay exactly the
        // same.
        Step();
        var stop = guard.Transform.Position;
        Step(10);
        Assert.Equal(stop, guard.Transform.Position);
        Assert.Equal(0f, animator.GetFloat(GuardController.SpeedParameter));
    }

    [Fact]
    public void The_leash_runs_from_the_dog_to_the_hand_on_its_own_layer()
    {
        OpenShift("red! blue");
        // The rope needs time to fall and settle before its shape says anything.
        Step(Seconds(2f));
        var rope = Guard.Rope!;
        var nodes = rope.nodes;
        int noSelf = LayerMask.NameToLayer(GuardController.NoSelfLayer);
        Assert.All(nodes, n => Assert.Equal(noSelf, n.SceneObject.Layer));
        Assert.All(nodes, n => Assert.False(n.IsKinematic));

        var collar = Dog.Transform.TransformPoint(GuardController.CollarAnchor);
        var hand = Guard.hand!.Transform.Position;
        Assert.True(Vector3.Distance(collar, nodes[0].Transform.Position) < 0.1f, "the leash's first piece is off the collar");
        Assert.True(Vector3.Distance(hand, nodes[^1].Transform.Position) < 0.1f, "the leash's last piece is off the hand");
        // The hand's joint holds this piece. A joint of its own with no connected body would pin
        // the leash to the world and stop it following the guard.
        Assert.Null(nodes[^1].GetComponent<Joint>());
        Assert.Same(nodes[^1], Guard.hand.GetComponent<FixedJoint>()!.ConnectedBody);
        Assert.True(Physics.GetIgnoreCollision(Guard.GetComponent<Collider>()!, Dog.GetComponent<Collider>()!));
        // Slack: the dog rests nearer than the leash is long, so its middle hangs below both ends.
        Assert.True(nodes[nodes.Count / 2].Transform.Position.Y < MathF.Min(collar.Y, hand.Y));
    }

    [Fact]
    public void The_leash_follows_a_walk_without_tearing_or_flying_off()
    {
        OpenShift("red! blue");
        Walk(new Vector2(0f, 1f), Seconds(2f));
        // The sharp turn back and to the right swings the dog's end round and puts the most strain
        // on the chain.
        Walk(new Vector2(1f, -1f), Seconds(1.5f));
        Step(30);
        var nodes = Guard.Rope!.nodes;
        // Unstable joints show up as infinite or NaN positions, so each node is checked and not
        // just the two ends.
        Assert.All(nodes, n => Assert.True(MathX.IsFinite(n.Transform.Position)));
        var collar = Dog.Transform.TransformPoint(GuardController.CollarAnchor);
        Assert.True(Vector3.Distance(collar, nodes[0].Transform.Position) < 0.2f);
        Assert.True(Vector3.Distance(Guard.hand!.Transform.Position, nodes[^1].Transform.Position) < 0.2f);
        // Neighbours are compared in pairs, because both ends can be in place while the chain has
        // come apart between them.
        for (int i = 1; i < nodes.Count; i++)
            Assert.True(Vector3.Distance(nodes[i - 1].Transform.Position, nodes[i].Transform.Position) < 0.4f, $"the leash tore between pieces {i - 1} and {i}");
    }

    [Fact]
    public void The_leash_gets_its_layer_back_after_another_game_renamed_it()
    {
        // Layer names are shared by the process: a game opened before may have named the layer for itself.
        LayerMask.SetLayerName(SmugglerLayers.NoSelfDefault, "KeyCarrier");
        // The shift opens after the renaming, so opening it has to claim the layer's name again
        // before the rope looks it up.
        OpenShift("red! blue");
        Assert.Equal(SmugglerLayers.NoSelfDefault, LayerMask.NameToLayer(GuardController.NoSelfLayer));
        Assert.All(Guard.Rope!.nodes, n => Assert.Equal(SmugglerLayers.NoSelfDefault, n.SceneObject.Layer));
    }

    [Fact]
    public void A_thumb_resting_in_the_sticks_dead_zone_does_not_walk()
    {
        OpenShift("red! blue");
        var start = Guard.Transform.Position;
        var at = new Vector2(400f, 300f);
        // The thumb moves only about 1.4 pixels from where it pressed, and the guard must not
        // drift at all.
        Script.Press(at).Do(20, (ref InputFrame f, int _) => f.Pointer = at + new Vector2(1f, 1f)).Release();
        RunScript(2);
        Assert.Equal(start, Guard.Transform.Position);
    }
}
