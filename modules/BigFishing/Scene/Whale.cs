/*
 * Moves the whale by a share from 0 to 1 of the way between two local points, turning round at
 * either end. The root follows the path while the optional model child only bobs and rolls.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>A whale cruising back and forth between two points, rolling gently; its back breaks the surface now and then.</summary>
public sealed class Whale : Behaviour
{
    public Vector3 from;
    public Vector3 to;
    public float speed = 1.5f;
    public Transform? model;

    private float share;
    private int way = 1;

    protected override void Start() => Transform.LocalPosition = from;

    protected override void Update()
    {
        float length = Vector3.Distance(from, to);
        // Guards the division below and keeps LookRotation from getting a zero direction.
        if (length < 1e-3f) return;
        share += way * speed * Time.DeltaTime / length;
        if (share >= 1f || share <= 0f)
        {
            // Clamped so that an overshoot, say 1.02, starts the way back from exactly 1.
            share = Math.Clamp(share, 0f, 1f);
            way = -way;
        }
        var t = Transform;
        t.LocalPosition = Vector3.Lerp(from, to, share);
        var heading = (to - from) * way;
        t.LocalRotation = MathX.LookRotation(heading);
        if (model != null)
        {
            float time = Time.GameTime;
            model.LocalPosition = new Vector3(0f, 0.12f * MathF.Sin(time * 1.3f) - 0.05f, 0f);
            model.LocalRotation = MathX.Euler(3f * MathF.Sin(time * 0.9f), 0f, 4f * MathF.Sin(time * 1.1f));
        }
    }
}
