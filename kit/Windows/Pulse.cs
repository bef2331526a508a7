using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>Gently breathes its object's scale on real time, to draw the eye to a call to action.</summary>
public sealed class Pulse : Behaviour
{
    public float amount = 0.05f;
    public float speed = 4f;

    private Vector3 baseScale = Vector3.One;

    protected override void OnEnable() => baseScale = Transform.LocalScale;

    protected override void LateUpdate()
    {
        float s = 1f + amount * MathF.Sin(Time.RealTime * speed);
        Transform.LocalScale = new Vector3(baseScale.X * s, baseScale.Y * s, baseScale.Z);
    }

    protected override void OnDisable() => Transform.LocalScale = baseScale;
}
