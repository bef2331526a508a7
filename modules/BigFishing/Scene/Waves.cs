using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>Drifts the bay's wave crests along the swell and lets each one swell and fade, so the sea is never still.</summary>
public sealed class Waves : Behaviour
{
    public Transform[] crests = [];
    public float drift = 0.6f;
    public float span = 40f;

    private Vector3[] rest = [];
    private Vector3[] size = [];

    protected override void Start()
    {
        rest = new Vector3[crests.Length];
        size = new Vector3[crests.Length];
        for (int i = 0; i < crests.Length; i++)
        {
            rest[i] = crests[i].LocalPosition;
            size[i] = crests[i].LocalScale;
        }
    }

    protected override void Update()
    {
        float t = Time.GameTime;
        float half = span * 0.5f;
        for (int i = 0; i < crests.Length; i++)
        {
            var p = rest[i];
            // Wrapped so the crests keep flowing across the whole bay.
            float z = p.Z + t * drift;
            z = (z + half) % span;
            if (z < 0f) z += span;
            p.Z = z - half;
            p.X += 0.4f * MathF.Sin(t * 0.5f + i);
            crests[i].LocalPosition = p;
            float s = 0.6f + 0.4f * MathF.Sin(t * 0.9f + i * 1.7f);
            crests[i].LocalScale = new Vector3(size[i].X * s, size[i].Y, size[i].Z);
        }
    }
}
