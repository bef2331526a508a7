namespace Zeltor.GrillMaster.Tests;

/// <summary>Presses, holds, taps and carries through the pointer, and what each does to the food.</summary>
public sealed class DragAndDropTests : GrillTest
{
    public enum DeadZone
    {
        /// <summary>The release comes before the dead zone ends: a tap.</summary>
        Above,

        /// <summary>The hold lasted exactly the dead zone: no longer a tap, not yet a grab.</summary>
        Equal,

        /// <summary>The hold passed the dead zone: a grab.</summary>
        Below,
    }

    [Theory]
    [InlineData(DeadZone.Above, true, false)]
    [InlineData(DeadZone.Equal, false, false)]
    [InlineData(DeadZone.Below, false, true)]
    public void A_release_is_a_tap_only_before_the_dead_zone_ends(DeadZone deadZone, bool flips, bool grabs)
    {
        OpenShift([Guest()]);
        var steak = Piece(FoodKind.Steak);
        int grabbed = 0, taps = 0, flipped = 0;
        Drag.onGrabMeat.AddListener(_ => grabbed++);
        Drag.onTap.AddListener(() => taps++);
        steak.onFliped.AddListener(() => flipped++);
        // A dead zone shorter than the hold makes it a grab while the finger is still down.
        if (deadZone == DeadZone.Below) Drag.deadZone = 0.1f;
        var at = ScreenOf(steak.Transform.Position);
        Script.Press(at).Do(11, (ref InputFrame f, int _) => f.Pointer = at);
        RunScript(0);
        // The time held so far is what the dead zone is measured against at the release.
        float held = Drag.DragTime;
        if (deadZone == DeadZone.Above) Drag.deadZone = held + 0.05f;
        if (deadZone == DeadZone.Equal) Drag.deadZone = held;
        Script.Release();
        RunScript(0);
        Assert.Equal((flips ? 1 : 0, flips ? 1 : 0), (flipped, taps));
        Assert.Equal(grabs ? 1 : 0, grabbed);
        Assert.Null(Drag.Selected);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(HoldFrames)]
    public void A_press_on_nothing_grabs_nothing_and_a_quick_one_is_still_a_tap(int frames)
    {
        OpenShift([Guest()]);
        int grabbed = 0, taps = 0;
        Drag.onGrabMeat.AddListener(_ => grabbed++);
        Drag.onTap.AddListener(() => taps++);
        // The empty patio beside the prep table.
        var at = ScreenOf(new System.Numerics.Vector3(-3f, 0.05f, -1f));
        Script.Hold(at, frames);
        RunScript();
        Assert.Equal(0, grabbed);
        Assert.Equal(frames < 30 ? 1 : 0, taps);
        Assert.Null(Drag.Selected);
    }

    [Fact]
    public void A_hold_carries_the_piece_along_the_plane_and_the_release_drops_it_where_the_finger_is()
    {
        OpenShift([Guest()]);
        var steak = Piece(FoodKind.Steak);
        int grabbed = 0, released = 0;
        Drag.onGrabMeat.AddListener(_ => grabbed++);
        Drag.onReleaseMeat.AddListener(_ => released++);
        OntoGrill(steak, 0.8f, 0.3f);
        var p = steak.Transform.Position;
        Assert.Equal((1, 1), (grabbed, released));
        Assert.False(steak.Body!.IsKinematic);
        Assert.InRange(p.X, 0.6f, 1f);
        Assert.InRange(p.Z, 0.1f, 0.5f);
        Assert.InRange(p.Y, GrillLayout.TopHeight, GrillLayout.TopHeight + 0.2f);
    }

    [Fact]
    public void A_tap_flips_the_piece_over_with_a_hop_and_it_goes_back_to_physics_only_when_it_lands()
    {
        OpenShift([Guest()]);
        var steak = Piece(FoodKind.Steak);
        OntoGrill(steak);
        var rest = steak.Transform.Position;
        var up = steak.Transform.Up;
        TapPiece(steak);
        // The release came with the tap; the hop still owns the piece.
        Assert.True(steak.IsFlipping);
        Assert.True(steak.Body!.IsKinematic);
        Step(Seconds(FoodPiece.JumpTime * 0.5f));
        Assert.True(steak.Transform.Position.Y > rest.Y + 0.5f, "the piece hops up");
        Assert.True(steak.Body.IsKinematic, "it is not dropped in mid-air");
        Step(Seconds(FoodPiece.JumpTime * 0.5f) + 3);
        Assert.False(steak.IsFlipping);
        Assert.False(steak.Body.IsKinematic);
        Step(20);
        Assert.Equal(rest.Y, steak.Transform.Position.Y, 0.05f);
        Assert.True(System.Numerics.Vector3.Dot(up, steak.Transform.Up) < -0.99f, "the piece lies upside down");
        Assert.Same(steak.upSide, steak.CurrentSide);
    }
}
