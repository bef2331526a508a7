using Zeltor.Platform;

namespace Zeltor;

/// <summary>Wiring point that loads the active scene again (at the end of the frame when called during one).</summary>
public sealed class SceneLoader : Behaviour
{
    public void Reload() => Engine.Require().Scenes.Reload();
}
