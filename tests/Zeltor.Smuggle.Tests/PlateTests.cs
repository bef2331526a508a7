/*
 * Checks what happens to goods on the tray: how they are attached, listed and counted, and how
 * they leave with it. Landing puts a good under the plate's transform and into its ingredients,
 * while Stage.OnTray counts those resting there now. Once all goods are on, the stage locks them
 * as kinematic, the tray slides away, and the level is won when that move ends.
 */
using System.Numerics;

namespace Zeltor.Smuggle.Tests;

public sealed class PlateTests : SmuggleTest
{
    private static readonly string[] ThreeGoods = ["watch -1.2 -2.2", "cash 0.2 -2.2", "gems -1.8 0.8"];

    /// <summary>
    /// The ingredients list records entries and is not a count of goods: after two entries it holds
    /// the same good twice while OnTray is 1. Code that needs the number on the tray must not take
    /// it from the list's length.
    /// </summary>
    [Fact]
    public void A_good_dropped_on_the_tray_goes_under_the_plate_and_is_listed_once_per_entry()
    {
        OpenStall(ThreeGoods);
        var good = Good(0);
        DropOnTray(good);
        Assert.Same(Plate.Transform, good.Transform.Parent);
        Assert.Equal([good], Plate.ingredients);
        Assert.Equal(1, Stage.OnTray);

        // Off the tray onto the counter: still under the plate and listed, but no longer counted as on it.
        DragAcross(ScreenOfGood(good), OverCounter(-0.5f, -1f));
        Assert.Same(Plate.Transform, good.Transform.Parent);
        Assert.Equal(0, Stage.OnTray);

        // Back in: the second entry lists it a second time.
        DropOnTray(good, dx: 0.3f);
        Assert.Equal([good, good], Plate.ingredients);
        Assert.Equal(1, Stage.OnTray);
    }

    /// <summary>Drop spots on the tray of radius 0.9, from its middle to the corner of the square surface beyond the round dish.</summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.6f, 0f)]
    [InlineData(0f, -0.6f)]
    [InlineData(0.72f, 0.72f)]
    public void A_good_resting_anywhere_on_the_surface_counts_as_on_the_tray(float dx, float dz)
    {
        // The last row, 0.72 on both axes, lies about 1.02 from the middle: outside the 0.9 radius
        // but inside the square that reaches 0.9 along each axis.
        OpenStall(ThreeGoods);
        DropOnTray(Good(0), dx, dz);
        Assert.Equal(1, Stage.OnTray);
    }

    [Fact]
    public void A_body_whose_collider_hangs_below_it_goes_under_the_plate_whole()
    {
        OpenStall(ThreeGoods);
        // The body sits on the parent and the collider on a child, so the object that touches the
        // tray is not the one to attach. Attaching the child would tear the wrapping off its
        // parcel.
        var parcel = new SceneObject("Parcel") { Layer = SmuggleLayers.Goods };
        parcel.Transform.Position = new Vector3(-0.5f, MarketStall.CounterTop + 0.3f, -1.2f);
        var body = parcel.AddComponent<RigidBody>();
        var wrapping = new SceneObject("Wrapping", parcel.Transform) { Layer = SmuggleLayers.Goods };
        wrapping.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        wrapping.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.2f, 0.3f);
        // Lets the parcel come to rest first, because the drag presses where the body is at that
        // moment.
        Step(60);

        DropOnTray(body);
        Assert.Same(Plate.Transform, parcel.Transform.Parent);
        Assert.Same(parcel.Transform, wrapping.Transform.Parent);
        Assert.Contains(body, Plate.ingredients);
    }

    [Fact]
    public void Locked_goods_turn_kinematic_and_ride_off_with_the_tray()
    {
        OpenStall(ThreeGoods);
        DropOnTray(Good(0), dx: -0.3f);
        DropOnTray(Good(1), dx: 0.3f);
        Assert.False(Stage.Locked);
        // Two of three goods are not enough to lock, so both bodies are still moved by physics.
        Assert.All(Plate.ingredients, b => Assert.False(b.IsKinematic));

        // No settling frames, or the lock could pass unseen before the wait below begins.
        DropOnTray(Good(2), dz: 0.3f, settle: 0);
        StepUntil(() => Stage.Locked, 60);
        Assert.True(Stage.Locked);
        Assert.Equal(3, Plate.ingredients.Count);
        Assert.All(Plate.ingredients, b => Assert.True(b.IsKinematic));
        // The level is won when the tray's move ends, not when it starts.
        Assert.Equal(GameState.PLAYING, State);
        // Taken at the moment of the lock, to be compared after the slide.
        var offsets = Plate.ingredients.Select(b => b.Transform.Position - Plate.Transform.Position).ToArray();

        Assert.Equal(GameState.WIN, StepUntilEnded(Seconds(SmuggleStage.SlideTime + SmuggleStage.PullTime) + 10));
        // The tray starts at x 1.2, so past 5 it has clearly moved off.
        Assert.True(Plate.Transform.Position.X > 5f, "the tray went off to the right");
        for (int i = 0; i < offsets.Length; i++)
            Assert.True(Vector3.Distance(offsets[i], Plate.ingredients[i].Transform.Position - Plate.Transform.Position) < 1e-3f, $"each good kept its place on the tray: {offsets[i]} then {Plate.ingredients[i].Transform.Position - Plate.Transform.Position}");
    }
}
