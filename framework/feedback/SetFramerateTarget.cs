using Zeltor.Platform;

namespace Zeltor;

/// <summary>Sets the frame rate the window aims for when created.</summary>
public class SetFramerateTarget : Behaviour
{
    public int frameTarget = 60;

    protected override void OnCreate() => Application.TargetFrameRate = frameTarget;
}
