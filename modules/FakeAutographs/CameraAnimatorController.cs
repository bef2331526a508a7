using Zeltor.Platform;

namespace Zeltor.FakeAutographs;

/// <summary>The camera's move to the inspector ends with the animation event <see cref="FireCameraOnInspector"/>, which the scene hears as <see cref="onCameraOnInspector"/>.</summary>
public sealed class CameraAnimatorController : Behaviour
{
    public SceneEvent onCameraOnInspector = new();

    public void FireCameraOnInspector() => onCameraOnInspector.Invoke();
}
