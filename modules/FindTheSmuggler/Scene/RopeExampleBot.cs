using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>Pushes the rope now and then and drags the left post back and forth, through the pointer only.</summary>
public sealed class RopeExampleBot : KitBot
{
    private int frames;

    protected override void OnSceneLoaded() => frames = 0;

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        frames++;
        frame.SetButton(PointerButton.Primary, false);
        float w = input.ScreenWidth, h = input.ScreenHeight;
        if (frames % 240 == 120)
        {
            Script.Drag(new Vector2(w * 0.3f, h * 0.5f), new Vector2(w * 0.55f, h * 0.5f), 40).Wait(10);
            Script.Drag(new Vector2(w * 0.55f, h * 0.5f), new Vector2(w * 0.3f, h * 0.5f), 40);
        }
        else if (frames % 90 == 0)
        {
            Script.Tap(new Vector2(w * 0.5f, h * 0.45f));
        }
    }
}
