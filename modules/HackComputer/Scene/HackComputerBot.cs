using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.HackComputer;

/// <summary>
/// Plays the hack as a careful player: watches the scientist until he is out of sight of the desk, then taps the
/// 3D keys of a password of the level's length, one tap at a time, and waits for the hack to load.
/// </summary>
public sealed class HackComputerBot : KitBot
{
    private const string Password = "ZELTORHACKS";
    private const int GapFrames = 6;

    private readonly List<KeyboardKey> keys = new();
    private HackStage? stage;
    private PasswordText? field;
    private int typed;

    protected override void OnSceneLoaded()
    {
        stage = null;
        field = null;
        typed = 0;
        keys.Clear();
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        frame.SetButton(PointerButton.Primary, false);
        stage ??= EngineObject.FindFirstObjectOfType<HackStage>();
        field ??= EngineObject.FindFirstObjectOfType<PasswordText>();
        if (keys.Count == 0) EngineObject.FindObjectsOfType(keys);
        if (stage == null || field == null || stage.Hacking || stage.Watched) return;
        if (field.Text.Length >= stage.Required) return;
        char letter = Password[typed % Password.Length];
        for (int i = 0; i < keys.Count; i++)
        {
            if (keys[i].value[0] != letter) continue;
            if (ScreenOf(keys[i].Transform.Position) is not { } at) return;
            typed++;
            Script.Tap(at).Wait(GapFrames);
            return;
        }
    }
}
