/*
 * Whether two layers collide is physics state that outlives a scene, so these tests check that the
 * ring ignores the exploded and clown pair while it is loaded and then puts back what it found.
 * They switch or reload scenes and read the setting after a few steps. One also drops a real box
 * to prove that the setting has effect.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Redactor.Tests;

public sealed class LayerTests : RingTest
{
    private const string NextScene = "Next scene";

    [Fact]
    public void After_the_ring_unloads_the_exploded_and_clown_layers_collide_again_in_the_next_scene()
    {
        OpenRing("Start.Stroll", ["Wall.Brick4", "Wall.Brick4"]);
        Assert.True(Physics.GetIgnoreLayerCollision(RedactorLayers.Exploded, RedactorLayers.Clown));

        // A box on the exploded layer dropped on a floor on the clown's layer, away from anything else: it lands on it
        // only if the pair collides.
        RigidBody? box = null;
        Engine.Scenes.Register(NextScene, _ =>
        {
            var floor = new SceneObject("Floor") { Layer = RedactorLayers.Clown };
            floor.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 4f);
            // The floor is 1 high and centred at -0.5, so its top is at 0 and a unit box comes to
            // rest with its centre near 0.5.
            floor.Transform.Position = new Vector3(100f, -0.5f, 0f);
            var o = new SceneObject("Falling box") { Layer = RedactorLayers.Exploded };
            o.AddComponent<BoxCollider>();
            o.Transform.Position = new Vector3(100f, 2f, 0f);
            box = o.AddComponent<RigidBody>();
        });
        Engine.Scenes.Load(NextScene);
        Step(90);

        Assert.False(Physics.GetIgnoreLayerCollision(RedactorLayers.Exploded, RedactorLayers.Clown));
        Assert.NotNull(box);
        Assert.InRange(box!.Position.Y, 0.45f, 0.6f);
    }

    [Fact]
    public void Reloading_the_ring_for_the_next_show_ignores_the_pair_again()
    {
        Open(shipped: true);
        // The old ring's restore and the new ring's ignore both happen here. If the restore came
        // last, the pair would collide during the next show.
        Engine.Scenes.Reload();
        Step(2);
        Assert.True(Physics.GetIgnoreLayerCollision(RedactorLayers.Exploded, RedactorLayers.Clown));
    }

    [Fact]
    public void A_pair_the_game_ignored_before_the_ring_opened_stays_ignored_after_it()
    {
        // The pair is ignored before the ring loads, so a ring that simply switched collision back
        // on when leaving would fail.
        Open(shipped: true, beforeLoad: _ => Physics.IgnoreLayerCollision(RedactorLayers.Exploded, RedactorLayers.Clown));
        Engine.Scenes.Register(NextScene, _ => { });
        Engine.Scenes.Load(NextScene);
        Step(2);
        Assert.True(Physics.GetIgnoreLayerCollision(RedactorLayers.Exploded, RedactorLayers.Clown));
    }
}
