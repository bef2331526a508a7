namespace Zeltor.Kit.Tests.Stage;

/// <summary>Its whole in-play policy: press Space. The kit's bot base does the rest.</summary>
public sealed class TrialBot : KitBot
{
    public int ScenesSeen { get; private set; }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input) => Script.KeyPress(Key.Space).Wait(5);

    protected override void OnSceneLoaded() => ScenesSeen++;
}
