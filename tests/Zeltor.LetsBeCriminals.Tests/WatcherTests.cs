/*
 * Covers the lookout's view: zooming in, turning by drag, holding on to a selected person, and the
 * camera flight after a tag. Pointer scripts feed the input, and tests that care about a single
 * frame run the script with no steps after it, since a later frame may select the same person
 * again. The drag threshold is tested at its exact value, for which a helper searches out a
 * fitting pointer move.
 */
using System.Numerics;

namespace Zeltor.LetsBeCriminals.Tests;

public sealed class WatcherTests : HeistTest
{
    [Fact]
    public void The_first_tap_raises_the_binoculars_and_zooms_in_and_the_view_does_not_turn_before()
    {
        OpenHeist(Heist([Boss([-11f, 20.5f], delayToWalk: 60f)]));
        var before = View.Rotation;
        // This press is the first tap itself, so the drag that follows it must leave the rotation
        // untouched.
        Script.Press(new Vector2(270f, 500f));
        Script.Drag(new Vector2(270f, 500f), new Vector2(400f, 500f), 6).Release();
        RunScript();
        Assert.Equal(before, View.Rotation);
        Assert.True(StepUntil(() => Watcher.ZoomCompleted, 120));
        Assert.Equal(Watcher.zoomSize, Camera.FieldOfView, 3);
        Assert.False(Watcher.binocular!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_selection_any_drag_turns_the_view_that_very_frame()
    {
        OpenHeist(Heist([Boss([-11f, 20.5f], delayToWalk: 60f)]));
        Zoom();
        var before = View.EulerAngles;
        // Half a pixel is enough, because no threshold applies while nobody is selected.
        Script.Press(new Vector2(270f, 500f)).MoveTo(new Vector2(270.5f, 500f));
        RunScript(0);
        Assert.Null(Watcher.Selected);
        Assert.True(View.EulerAngles.Y > before.Y + 1e-4f, $"yaw {before.Y} -> {View.EulerAngles.Y}");
    }

    public static TheoryData<float, bool> SelectedDrags => new()
    {
        // Squared length exactly at the threshold keeps the selection; a hair more lets it go.
        { Watcher.SelectedDragThreshold, true },
        { Watcher.SelectedDragThreshold * 1.02f, false },
        { Watcher.SelectedDragThreshold * 0.25f, true },
    };

    [Theory]
    [MemberData(nameof(SelectedDrags))]
    public void A_drag_moves_the_view_off_the_selected_person_only_past_the_threshold(float squared, bool kept)
    {
        // Only the bystander stands in the cross-hair; the boss is there because a layout needs
        // one, and is placed well to the side.
        OpenHeist(Heist([Boss([-11f, 20.5f], delayToWalk: 60f), Bystander(InTheCrossHair)]));
        Zoom();
        var selected = Watcher.Selected;
        Assert.NotNull(selected);
        Assert.False(selected.GetComponent<PersonRole>()!.IsBoss);

        var (dx, dy) = DragFor(squared);
        // Looked at on the frame of the move: a person still under the cross-hair is selected again on the next.
        Script.Press(new Vector2(270f, 500f)).MoveTo(new Vector2(270f + dx, 500f + dy));
        RunScript(0);
        Assert.Equal(kept, Watcher.Selected == selected);
        Assert.Equal(kept, selected.Transform.Find("marker")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_selected_person_is_followed_and_tagging_flies_the_camera_to_them()
    {
        // The delay of 1.5 seconds lets the zoom finish with the bystander still in the
        // cross-hair; he then walks up the street for 8 seconds.
        OpenHeist(Heist([Boss([-11f, 20.5f], delayToWalk: 60f), Bystander(InTheCrossHair, [[0.39f, 27f]], timeToWalk: 8f, delayToWalk: 1.5f)]));
        Zoom();
        var selected = Watcher.Selected!;
        Step(60);
        Assert.Same(selected, Watcher.Selected);
        var toPerson = Vector3.Normalize(selected.Transform.Position - View.Position);
        // A dot product of 0.999 allows about 2.6 degrees between the view and the person.
        Assert.True(Vector3.Dot(View.Forward, toPerson) > 0.999f, "the view follows the walker");

        TapTag();
        Assert.True(Watcher.IsTagged);
        Assert.True(StepUntil(() => !Watcher.Enabled, Seconds(Watcher.tagDelay) + 5), "the lookout steps back when the flight begins");
        // Read before the flight ends, as the place where the camera has to arrive.
        var vantage = Stage.vantage!.Position;
        StepUntil(() => State != GameState.PLAYING, Seconds(4f));
        Assert.True(Vector3.Distance(vantage, View.Position) < 0.05f, $"the camera is at {View.Position}, not {vantage}");
        Assert.Equal(Watcher.FlightFieldOfView, Camera.FieldOfView, 3);
    }

    /// <summary>A pointer move from (270, 500) whose drag, as the touch input measures it, is <paramref name="squared"/> long squared, to the last bit.</summary>
    private static (float Dx, float Dy) DragFor(float squared)
    {
        // Aims for a move with 0.8 of its length across and about 0.6 down, since 0.64 + 0.36 = 1,
        // on a screen of 540 by 960. The outer loop shifts dx by up to almost a pixel either way
        // until some dy fits exactly.
        float length = MathF.Sqrt(squared);
        for (int k = -4000; k <= 4000; k++)
        {
            // Steps of 1/4096 pixel are exact in binary, so adding the start point and taking it
            // off again loses no bits.
            float dx = MathF.Round(length * 540f * 0.8f * 4096f + k) / 4096f;
            float rest = squared - (dx / 540f) * (dx / 540f);
            if (rest <= 0f) continue;
            float guess = MathF.Round(MathF.Sqrt(rest) * 960f * 4096f) / 4096f;
            // The few steps around the guess make up for the rounding of the square root.
            for (int m = -3; m <= 3; m++)
            {
                float dy = guess + m / 4096f;
                // Goes through the same conversion as the real input, so the equality below holds
                // for what the watcher measures.
                var d = TouchInputManager.ToSreenPosition(new Vector2(270f + dx, 500f + dy) - new Vector2(270f, 500f));
                if (d.LengthSquared() == squared) return (dx, dy);
            }
        }
        // Failing loudly is better than testing a drag that is only near the threshold.
        throw new InvalidOperationException($"no pointer move gives a squared drag of exactly {squared}");
    }
}
