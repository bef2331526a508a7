using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FindTheContraband;

/// <summary>Moves a target through the world positions its way points had when it was created, over a duration, on <see cref="Play"/> (or at once with auto play).</summary>
public sealed class WayPointsMover : Behaviour
{
    public Transform[] points = [];
    public float duration = 5f;
    public Transform? target;
    public bool rotate;
    public bool autoPlay;

    private PathMover? pathMove;
    private bool enabledOnce;

    public PathMover? PathMove => pathMove;

    protected override void OnCreate()
    {
        var positions = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++) positions[i] = points[i].Position;
        pathMove = new PathMover(target ?? Transform, new Path(positions), duration, rotate);
    }

    protected override void OnEnable()
    {
        if (enabledOnce) return;
        enabledOnce = true;
        if (autoPlay) Play();
    }

    public void Play() => pathMove?.Play();

    public void Pause() => pathMove?.Pause();
}
