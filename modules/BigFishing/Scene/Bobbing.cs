using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>Rocks its object on the swell: a gentle rise and fall with a little pitch and roll.</summary>
public sealed class Bobbing : Behaviour
{
    public float height = 0.06f;
    public float pitch = 2.5f;
    public float roll = 3f;
    public float phase;

    private Vector3 rest;

    protected override void Start() => rest = Transform.LocalPosition;

    protected override void Update()
    {
        float t = Time.GameTime + phase;
        Transform.LocalPosition = rest + new Vector3(0f, height * MathF.Sin(t * 1.7f), 0f);
        Transform.LocalRotation = MathX.Euler(pitch * MathF.Sin(t * 1.3f), 0f, roll * MathF.Sin(t * 1.05f));
    }
}
