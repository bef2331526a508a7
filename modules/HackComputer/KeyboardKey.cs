using Zeltor.Platform;

namespace Zeltor.HackComputer;

/// <summary>One key of the 3D keyboard (a collider on the same object): the text it types, and its travel when pressed.</summary>
public sealed class KeyboardKey : Behaviour
{
    /// <summary>How far a pressed key sinks, in its own height.</summary>
    public const float PressedHeight = -0.025f;

    public string value = "";

    public bool IsDown { get; private set; }

    public string Press()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new System.Numerics.Vector3(p.X, PressedHeight, p.Z);
        IsDown = true;
        return value;
    }

    public string Release()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new System.Numerics.Vector3(p.X, 0f, p.Z);
        IsDown = false;
        return value;
    }
}
