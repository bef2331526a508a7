using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FakeAutographs;

/// <summary>What a built level tells the stage: the signature's points along its strokes (every centimetre, on the paper), the tolerance and the share to match.</summary>
public sealed class SignatureInfo : Behaviour
{
    public Vector2[] samples = [];
    public Vector2[][] strokes = [];
    public float tolerance = 0.05f;
    public float pass = 0.6f;
}
