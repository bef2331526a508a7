/*
 * Drags a finger across the 540 by 960 screen and checks the turn: 54 across gives a tenth of the
 * sensitivity in yaw, 96 along y minus a tenth in pitch.
 */
using System.Numerics;

namespace Zeltor.LetsBeCriminals.Tests;

public sealed class CriminalsCameraTests : HeistTest
{
    public static TheoryData<float, float> Drags => new()
    {
        { 54f, 0f },
        { 0f, 96f },
        { -27f, -48f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void The_criminals_camera_turns_by_its_sensitivity_per_screen_of_drag(float dx, float dy)
    {
        OpenHeist(Heist([Boss([-11f, 20.5f], delayToWalk: 60f)]));
        var holder = new SceneObject("Criminals' look");
        // Kept inactive until its fields are set, so the component never wakes without them.
        holder.SetActive(false);
        var look = holder.AddComponent<CriminalsCamera>();
        look.camera = Camera;
        look.inputManager = Find<TouchInputManager>();
        holder.SetActive(true);
        Step();
        var before = View.EulerAngles;
        Script.Press(new Vector2(270f, 500f)).MoveTo(new Vector2(270f + dx, 500f + dy));
        RunScript(0);
        var turned = View.EulerAngles - before;
        Assert.Equal(-dy / 960f * look.sensibility, Wrap(turned.X), 2);
        Assert.Equal(dx / 540f * look.sensibility, Wrap(turned.Y), 2);
        var after = View.Rotation;
        // The finger is still down but at rest, so the view must not drift.
        Step(5);
        Assert.Equal(after, View.Rotation);
    }

    /// <summary>
    /// Brings a difference into -180 up to 180, so 359.5 becomes -0.5.
    /// </summary>
    private static float Wrap(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;
}
