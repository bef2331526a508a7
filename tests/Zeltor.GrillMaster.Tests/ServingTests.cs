/*
 * Plays whole servings on the real stage: a piece gets its cooking time, is carried to a plate or
 * the bin, and the level's answer is read from the customer, the piece and the game state. Most
 * tests set cooking times directly through Cooked, while the burning test leaves the steak on the
 * grill. Customers must have reached their plate before food is carried to them, so those tests
 * call StepUntilWaiting first.
 */
using System.Numerics;

namespace Zeltor.GrillMaster.Tests;

/// <summary>Food dropped on the plate, in the bin or left on the grill, and how each decides the level.</summary>
public sealed class ServingTests : GrillTest
{
    private Vector3 PlateOf(Customer c) => GrillLayout.PlateAt(c.plate, Stage.Info!.plates);

    /// <summary>Gives both faces of a piece their cooking time, as the grill would have.</summary>
    private static void Cooked(FoodPiece food, float down, float up)
    {
        // Cook heats the face that is down at the time, so the flip has to stand between the two
        // calls. The shares are of overcookedTime: 0.55 of a 10 second limit gives 5.5 seconds.
        food.Cook(down * food.overcookedTime);
        food.Flip();
        food.Cook(up * food.overcookedTime);
    }

    /// <summary>
    /// The medium band runs from 0.40 to 0.70, so 0.42 and 0.68 pass near its edges, 0.3 is too raw
    /// and 0.8 overdone. One bad face is enough for a refusal. The burger row is cooked right, so
    /// the kind of food alone decides it.
    /// </summary>
    [Theory]
    [InlineData("steak", 0.55f, 0.55f, null)]
    [InlineData("steak", 0.42f, 0.68f, null)]
    [InlineData("steak", 0.3f, 0.55f, GrillStage.TooRaw)]
    [InlineData("steak", 0.55f, 0.8f, GrillStage.Overdone)]
    [InlineData("burger", 0.55f, 0.55f, GrillStage.WrongFood)]
    public void Food_on_the_plate_is_eaten_only_when_it_is_the_order_and_both_faces_are_in_the_band(string food, float down, float up, string? refusal)
    {
        // Medium aims at 0.55 of the overcooked time, give or take 0.15.
        OpenShift([Guest("steak", "medium"), Guest("burger", "rare")], foodAtOnce: 2, plates: 1);
        StepUntilWaiting();
        var customer = Stage.Customers[0];
        var piece = Piece(food == "steak" ? FoodKind.Steak : FoodKind.Burger);
        Cooked(piece, down, up);
        Step(40);
        // Taken just before the carry, so the drop measured below covers the refusal.
        float patience = customer.PatienceLeft;
        Carry(piece, PlateOf(customer), settle: 5);
        if (refusal == null)
        {
            Assert.Equal(1, Stage.Served);
            Assert.Equal(CustomerState.Eating, customer.State);
            Step(Seconds(GrillStage.EatTime) + 2);
            Assert.True(piece.IsDestroyed, "the food was eaten");
            return;
        }
        Assert.Equal(0, Stage.Served);
        Assert.Equal(CustomerState.Waiting, customer.State);
        Assert.Equal(refusal, customer.say!.Text);
        // The factor 0.9 leaves a tenth of the refusal cost as tolerance.
        Assert.True(customer.PatienceLeft < patience - customer.patience * GrillStage.RefusalCost * 0.9f, "a refusal costs patience");
        Assert.False(piece.IsDestroyed);
    }

    [Fact]
    public void Serving_every_customer_wins_and_the_next_one_comes_up_to_the_freed_plate()
    {
        OpenShift([Guest("steak", "rare"), Guest("steak", "well")], foodAtOnce: 2, plates: 1);
        StepUntilWaiting();
        var first = Piece(FoodKind.Steak);
        Cooked(first, 0.35f, 0.35f);
        Step(40);
        Carry(first, PlateOf(Stage.Customers[0]), settle: 5);
        Assert.Equal(GameState.PLAYING, State);
        // With a single plate the second customer can come up once the first has been served, and
        // serving one of two leaves the level in play.
        Assert.Equal(CustomerState.WalkingUp, Stage.Customers[1].State);
        StepUntilWaiting(1);
        // The first steak may still be listed after being eaten, so destroyed pieces are passed
        // over.
        var second = Stage.Pieces.First(p => !p.IsDestroyed);
        Cooked(second, 0.75f, 0.75f);
        Step(40);
        Carry(second, PlateOf(Stage.Customers[1]), settle: 1);
        Assert.Equal(GameState.WIN, StepUntilEnded(5));
        Assert.Equal("2 of 2 customers served", Find<Zeltor.Kit.LevelResult>().Line);
    }

    [Fact]
    public void Food_left_on_the_grill_burns_and_loses_the_level()
    {
        // A limit of 2 seconds lets the steak burn inside the 2.5 seconds stepped below.
        OpenShift([Guest()], overcookedTime: 2f);
        var steak = Piece(FoodKind.Steak);
        OntoGrill(steak);
        Assert.Equal(GameState.GAME_OVER, StepUntilEnded(Seconds(2.5f)));
        Assert.Equal(GrillStage.BurntReason, Find<Zeltor.Kit.LevelEnd>().LossReason);
        // Exact equality holds because the cooking time stops at the limit instead of running past
        // it.
        Assert.Equal(steak.overcookedTime, steak.downSide.cookTime);
    }

    [Fact]
    public void A_customer_whose_patience_runs_out_loses_the_level()
    {
        OpenShift([Guest()], patience: 3f);
        StepUntilWaiting();
        // Patience is counted from the moment of waiting: 2.8 of 3 seconds leaves the level
        // running, and the next 0.5 passes the end.
        Step(Seconds(2.8f));
        Assert.Equal(GameState.PLAYING, State);
        Assert.Equal(GameState.GAME_OVER, StepUntilEnded(Seconds(0.5f)));
        Assert.Equal(GrillStage.PatienceReason, Find<Zeltor.Kit.LevelEnd>().LossReason);
    }

    [Fact]
    public void Food_dropped_in_the_bin_is_thrown_away_and_a_fresh_piece_comes_to_the_board()
    {
        // With one piece at a time, the single piece found after the bin must be the replacement.
        // It is a burger again, since the burger order is still unserved.
        OpenShift([Guest("burger"), Guest("steak")], foodAtOnce: 1);
        var burger = Piece(FoodKind.Burger);
        Cooked(burger, 0.9f, 0.9f);
        Carry(burger, GrillLayout.BinAt + new Vector3(0f, GrillLayout.BinHeight, 0f), settle: 30);
        Assert.True(burger.IsDestroyed);
        var fresh = Assert.Single(Stage.Pieces);
        Assert.Equal(FoodKind.Burger, fresh.GetComponent<FoodTag>()!.kind);
        Assert.Equal((0f, 0f), (fresh.upSide.cookTime, fresh.downSide.cookTime));
        Assert.True(MathF.Abs(fresh.Transform.Position.Z - GrillLayout.BoardZ) < 0.3f, "the fresh piece lies on the board");
    }
}
