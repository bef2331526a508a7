using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.MagicShow;

/// <summary>
/// Plays the show through the pointer only: once the panel takes a stroke, it presses just above the box on the
/// dotted line, slides down the line (following the box when it glides) to just below the box, and lets go; then it
/// watches the saw. It reads the line and the box as a player reads the screen.
/// </summary>
public sealed class MagicShowBot : KitBot
{
    /// <summary>Frames the stroke takes from above the box to below it: a steady, unhurried finger.</summary>
    public const int StrokeFrames = 54;

    /// <summary>How far above and below the box the stroke starts and ends.</summary>
    public const float Overshoot = 0.3f;

    private MagicBox? box;
    private DrawPanel? panel;
    private bool drawn;

    /// <summary>The ready tap lands on the backdrop above the box, where no stroke can start.</summary>
    protected override Vector2 ReadyTap => new(0.5f, 0.72f);

    protected override void OnSceneLoaded()
    {
        box = null;
        panel = null;
        drawn = false;
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        if (panel == null || panel.IsDestroyed) panel = EngineObject.FindFirstObjectOfType<DrawPanel>();
        if (box == null || box.IsDestroyed) box = EngineObject.FindFirstObjectOfType<MagicBox>();
        if (drawn || panel == null || box == null || !panel.IsActiveAndEnabled)
        {
            Script.Release().Wait(10);
            return;
        }
        drawn = true;
        var target = box;
        float top = ShowGeometry.BoxSize.Y * 0.5f + Overshoot;
        // Lift the finger from the start tap and give the panel a moment, then one stroke down the line, pressing
        // where the line is at that moment (a gliding box has moved on since).
        Script.Release().Wait(12).Do(StrokeFrames + 1, (ref InputFrame f, int k) =>
        {
            float share = k / (float)StrokeFrames;
            f.Pointer = OnPanel(target, top - 2f * top * share);
            f.SetButton(PointerButton.Primary, true);
        }).Release().Wait(30);
    }

    /// <summary>The screen point over the dotted line at height <paramref name="y"/>, on the panel in front of the box.</summary>
    private static Vector2 OnPanel(MagicBox box, float y)
    {
        var p = box.LinePoint(y);
        return ScreenOf(p with { Z = ShowGeometry.PanelZ }) ?? Vector2.Zero;
    }
}
