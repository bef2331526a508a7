/*
 * Plays the bag check through taps and buttons and reads the result from the game state, the loss
 * reason, the camera and the cart. Each test opens a shift from a string in which an exclamation
 * mark puts contraband in that bag, and bags are found by names numbered from 1. A tap sets the
 * stage's Checking bag and sends the camera in; OPEN or CART then settles it. Most tests slow the
 * belt so that the bags hardly move meanwhile.
 */
using System.Numerics;
using Zeltor.FindTheSmuggler;

namespace Zeltor.FindTheSmuggler.Tests;

/// <summary>Checking bags as a player does: tap a bag, the camera flies in, OPEN or CART decides, and the level is won or lost by it.</summary>
public sealed class CheckTests : SmugglerTest
{
    [Theory]
    // shift, the bag tapped, the button, what follows
    [InlineData("red! blue", "Bag 1", "OPEN", GameState.WIN, "")]
    [InlineData("red blue!", "Bag 1", "OPEN", GameState.GAME_OVER, SmugglerStage.OpenedClean)]
    [InlineData("red! blue", "Bag 1", "CART", GameState.GAME_OVER, SmugglerStage.CartedSmuggler)]
    [InlineData("red blue!", "Bag 1", "CART", GameState.PLAYING, "")]
    public void A_check_decides_by_what_the_bag_holds(string shift, string bag, string button, GameState outcome, string reason)
    {
        OpenShift(shift, beltSpeed: 0.05f);
        var tapped = BagNamed(bag);
        TapBag(tapped);
        Assert.Same(tapped, Stage.Checking);
        Choose(button);
        // The wait ends early once the game is decided. For a clean bag sent to the cart it runs
        // the full two seconds, which shows that play goes on.
        StepUntil(() => State != GameState.PLAYING, Seconds(2f));
        Assert.Equal(outcome, State);
        if (reason != "") Assert.Equal(reason, Find<Zeltor.Kit.LevelEnd>().LossReason);
        if (button == "OPEN")
        {
            Assert.True(tapped.Transform.Find(BagBuilder.ModelName)!.Find(BagBuilder.ContentsName)!.SceneObject.ActiveSelf);
            // The camera closes in on what the bag holds.
            Assert.Equal(SmugglerStage.OpenFieldOfView, Camera.FieldOfView, 2);
        }
        if (button == "CART") Assert.True(tapped.IsGrabbed);
    }

    [Fact]
    public void A_smugglers_bag_riding_off_the_belt_loses_and_clean_ones_go_to_the_cart()
    {
        // Here the belt is fast, so both bags ride off untouched: the clean blue one goes first
        // and lands on the cart, then the red one loses the level.
        OpenShift("blue red!", beltSpeed: 3f, spacing: 2f);
        var cart = Find<BagCart>();
        Assert.Equal(GameState.GAME_OVER, StepUntilEnded(Seconds(10f)));
        Assert.Equal(SmugglerStage.PassedSmuggler, Find<Zeltor.Kit.LevelEnd>().LossReason);
        Assert.True(BagNamed("Bag 1").IsGrabbed);
        Assert.Same(cart.Transform, BagNamed("Bag 1").Transform.Parent);
    }

    [Fact]
    public void The_camera_flies_to_the_bag_for_the_check_and_back_after_it()
    {
        OpenShift("red blue! green", beltSpeed: 0.05f);
        var rig = Find<CameraController>();
        var follow = Find<FollowPlayer>();
        Step(30);
        var before = rig.Transform.Position;
        var bag = BagNamed("Bag 1");
        TapBag(bag);
        Assert.False(follow.Enabled);
        // The flight lasts movementTime; the two extra frames cover rounding and the frame in
        // which it starts.
        Step(Seconds(rig.movementTime) + 2);
        Assert.Equal(0f, Vector3.Distance(rig.CloseUpPoint(bag.Transform.Position), rig.Transform.Position), 2);
        // A dot product above 0.999 means the camera looks within about 2.6 degrees of the bag.
        Assert.True(Vector3.Dot(rig.Transform.Forward, Vector3.Normalize(bag.Transform.Position - rig.Transform.Position)) > 0.999f);
        Assert.True(Stage.checkPanel!.ActiveSelf);

        TapButton("CART");
        Step(Seconds(rig.movementTime) + 2);
        // Following has to be off during the flight and on again after it, or the two would fight
        // over the rig's position.
        Assert.Equal(0f, Vector3.Distance(before, rig.Transform.Position), 1);
        Assert.True(follow.Enabled);
        Assert.Null(Stage.Checking);
        Assert.Equal(FindTheSmugglerScene.FieldOfView, Camera.FieldOfView, 2);
    }

    [Fact]
    public void Each_carted_bag_lands_one_increment_above_the_last()
    {
        // The contraband is in the fourth bag, so carting the first three cannot lose the level.
        OpenShift("red green blue yellow!", beltSpeed: 0.05f);
        var cart = Find<BagCart>();
        var heights = new List<float>();
        foreach (var name in new[] { "Bag 1", "Bag 2", "Bag 3" })
        {
            TapBag(BagNamed(name));
            Choose("CART");
            Step(Seconds(1.5f));
            heights.Add(BagNamed(name).Transform.LocalPosition.Y);
        }
        Assert.Equal(cart.heightIncrement, heights[1] - heights[0], 4);
        Assert.Equal(cart.heightIncrement, heights[2] - heights[1], 4);
        // The cart's point marks the next free place, one increment above the bag stacked last.
        Assert.Equal(heights[2] + cart.heightIncrement, cart.point!.LocalPosition.Y, 4);
        Assert.Equal(3, Stage.Carted);
    }

    [Fact]
    public void A_second_grab_of_a_bag_does_not_raise_the_stack()
    {
        OpenShift("red blue!", beltSpeed: 0.05f);
        var cart = Find<BagCart>();
        float start = cart.point!.LocalPosition.Y;
        var bag = BagNamed("Bag 1");
        bag.Grab();
        bag.Grab();
        // Two grabs raise the point by one increment only; a second rise would leave a gap in the
        // stack.
        Assert.Equal(start + cart.heightIncrement, cart.point.LocalPosition.Y, 4);
        var body = bag.GetComponent<RigidBody>()!;
        Assert.True(body.IsKinematic);
        Assert.False(body.DetectCollisions);
    }

    [Fact]
    public void A_drag_that_starts_on_a_bag_walks_rather_than_checks()
    {
        OpenShift("red blue!", beltSpeed: 0.05f);
        var at = ScreenOf(BagNamed("Bag 1").Transform.Position);
        // The press lands on the bag just as a tap would; the 120 pixels of travel are what turn
        // it into a walk.
        Script.Drag(at, at + new Vector2(0f, 120f), 20);
        RunScript();
        Assert.Null(Stage.Checking);
    }
}
