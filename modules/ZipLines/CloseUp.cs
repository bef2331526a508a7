using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>A close-up camera for one scene object, off until that object needs it.</summary>
public sealed class CloseUp : Behaviour
{
    public SceneObject? target;
    public Camera? camera;

    public SceneObject? Target => target;

    public void Active() => camera?.SceneObject.SetActive(true);

    public void Deactive() => camera?.SceneObject.SetActive(false);
}
