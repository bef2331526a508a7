/*
 * Checks how food cooks, both by calling Cook directly and by carrying pieces onto the grill with
 * the pointer. A piece has two faces with separate cooking times, and a flip swaps which one
 * CurrentSide returns. Tests on the grill compare times against a baseline, because a piece
 * already cooks while it settles.
 */
using System.Numerics;

namespace Zeltor.GrillMaster.Tests;

/// <summary>Faces cooking on the grill: the colour along the gradient, the overcooked report, flips, and pieces lying on several colliders.</summary>
public sealed class CookingTests : GrillTest
{
    private static Color Shown(FoodPiece.RendererSet side) => side.renderer!.GetSharedMaterial(0)!.Color;

    /// <summary>
    /// The share is cooked time over overcooked time, capped at 1: 0.5 of 2 and 2.5 of 10 both give
    /// 0.25. Reaching the limit exactly already counts as overcooked, and 3.5 of 2 still reports
    /// once.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 0.5f, 0)]
    [InlineData(2f, 0.5f, 0.25f, 0)]
    [InlineData(10f, 2.5f, 0.25f, 0)]
    [InlineData(2f, 2f, 1f, 1)]
    [InlineData(2f, 3.5f, 1f, 1)]
    public void A_face_shows_the_gradient_at_its_share_of_the_overcooked_time(float overcookedTime, float cooked, float share, int overcooked)
    {
        OpenShift([Guest()], overcookedTime: overcookedTime);
        var steak = Piece(FoodKind.Steak);
        int reports = 0;
        steak.onOvercooked.AddListener(() => reports++);
        // Cooked in the steps the grill would use, and once more after the end.
        for (float t = 0f; t < cooked - 1e-4f; t += 0.25f) steak.Cook(MathF.Min(0.25f, cooked - t));
        // A zero-length step must neither add time nor repeat the report.
        steak.Cook(0f);
        Assert.Equal(MathF.Min(cooked, overcookedTime), steak.CurrentSide.cookTime, 4);
        var expected = steak.gradient.Evaluate(share);
        var shown = Shown(steak.CurrentSide);
        Assert.Equal((expected.R, expected.G, expected.B), (shown.R, shown.G, shown.B));
        Assert.Equal(overcooked, reports);
        // The face looking up is untouched.
        Assert.Equal(steak.gradient.Evaluate(0f), Shown(steak.OtherSide));
    }

    [Fact]
    public void Two_flips_bring_the_first_face_back_down_and_each_face_keeps_its_own_time()
    {
        OpenShift([Guest()]);
        var steak = Piece(FoodKind.Steak);
        OntoGrill(steak);
        var first = steak.CurrentSide;
        Assert.Same(steak.downSide, first);
        float before = first.cookTime;
        TapPiece(steak);
        // The hop takes JumpTime; the extra 30 steps let the piece land and start cooking its new
        // lower face.
        Step(Seconds(FoodPiece.JumpTime) + 30);
        var second = steak.CurrentSide;
        Assert.Same(steak.upSide, second);
        float firstAfterOne = first.cookTime;
        Assert.True(firstAfterOne > before, "the first face cooked while it lay on the grill");
        Step(Seconds(1f));
        // Exact equality, because the face looking up must gain nothing.
        Assert.Equal(firstAfterOne, first.cookTime);
        float secondCooked = second.cookTime;
        Assert.True(secondCooked > 0.9f, $"the second face cooked for the second on the grill, found {secondCooked}");
        TapPiece(steak);
        Step(Seconds(FoodPiece.JumpTime) + 5);
        Assert.Same(steak.downSide, steak.CurrentSide);
        // Only the few steps before the hop leaves the grill.
        Assert.InRange(second.cookTime, secondCooked, secondCooked + 0.1f);
        // Not strictly greater, as the piece has only just landed and may not have cooked again
        // yet.
        Assert.True(first.cookTime >= firstAfterOne);
    }

    [Fact]
    public void A_sausage_on_two_colliders_cooks_as_fast_as_a_steak_on_one_and_starts_and_stops_once()
    {
        OpenShift([Guest("steak"), Guest("sausage")], foodAtOnce: 2);
        var steak = Piece(FoodKind.Steak);
        var sausage = Piece(FoodKind.Sausage);
        int starts = 0, stops = 0;
        sausage.onStartCooking.AddListener(() => starts++);
        sausage.onStopCooking.AddListener(() => stops++);
        OntoGrill(steak, -0.8f);
        OntoGrill(sausage, 0.8f);
        // The steak went on first and cooked while the sausage was carried, so only gains from
        // here are compared.
        float steakFrom = steak.CurrentSide.cookTime, sausageFrom = sausage.CurrentSide.cookTime;
        Step(Seconds(2f));
        float steakCooked = steak.CurrentSide.cookTime - steakFrom, sausageCooked = sausage.CurrentSide.cookTime - sausageFrom;
        Assert.Equal(2f, steakCooked, 1);
        // Heat counted once per collider would give the sausage about 4 seconds here instead of 2.
        Assert.Equal(steakCooked, sausageCooked, 2);
        Assert.Equal(1, starts);
        // The with expression replaces X, so the sausage goes to X -1.65, off the grill.
        Carry(sausage, new Vector3(-3f, GrillLayout.TopHeight, -2.35f) with { X = -1.65f });
        Assert.False(Grill.Contains(sausage));
        Assert.Equal(1, stops);
    }
}
