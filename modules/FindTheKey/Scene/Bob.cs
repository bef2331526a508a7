using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FindThekey;

/// <summary>Floats its object up and down about where it was placed (markers over heads).</summary>
public sealed class Bob : Behaviour
{
    public float height = 0.12f;
    public float period = 1.2f;

    private Vector3 rest;

    protected override void Start() => rest = Transform.LocalPosition;

    protected override void Update() =>
        Transform.LocalPosition = rest + new Vector3(0f, MathF.Sin(Time.GameTime * MathF.Tau / period) * height, 0f);
}
