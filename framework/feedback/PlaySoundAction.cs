using Zeltor.Platform;

namespace Zeltor;

/// <summary>Scene entry point that plays one named sound through the scene's <see cref="SoundMananger"/>.</summary>
public class PlaySoundAction : Behaviour
{
    public string soundName = "";

    public void Execute() => ServiceContainer.Instance.GetFromScene<SoundMananger>()?.Play(soundName);
}
