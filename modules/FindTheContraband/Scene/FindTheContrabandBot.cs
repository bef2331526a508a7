using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindTheContraband;

/// <summary>
/// Plays the search through the pointer only: it watches the car's objects and, as soon as the dog's red badge pops
/// up over one, taps that object once. Clean objects it leaves alone.
/// </summary>
public sealed class FindTheContrabandBot : KitBot
{
    private const int SettleFrames = 6;

    private readonly List<SniffPoint> points = new();
    private readonly List<Transform?> badges = new();
    private readonly HashSet<SniffPoint> tapped = new();

    protected override void OnSceneLoaded()
    {
        points.Clear();
        badges.Clear();
        tapped.Clear();
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        // Between taps the finger is off the screen, so every tap is a fresh press.
        frame.SetButton(PointerButton.Primary, false);
        if (points.Count == 0) Look();
        for (int i = 0; i < points.Count; i++)
        {
            var p = points[i];
            if (p.IsDestroyed || tapped.Contains(p) || badges[i] is not { SceneObject.ActiveSelf: true }) continue;
            if (ScreenOf(p.Transform.Position + new Vector3(0f, 0.15f, 0f)) is not { } at) return;
            tapped.Add(p);
            Script.Tap(at).Wait(SettleFrames);
            return;
        }
    }

    /// <summary>The car's objects and the badge over each, found once a level.</summary>
    private void Look()
    {
        EngineObject.FindObjectsOfType(points);
        badges.Clear();
        for (int i = 0; i < points.Count; i++) badges.Add(points[i].Transform.Find(SearchTemplates.BadgeName));
    }
}
