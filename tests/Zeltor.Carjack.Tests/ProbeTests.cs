/*
 * Lets the bot play the first shipped level and logs the thief, his car and the score every 15
 * frames, for at most 6000 frames or until play stops. It asserts nothing, so its use is the
 * printed trace.
 */
using Xunit.Abstractions;

using System.Numerics;

namespace Zeltor.Carjack.Tests;

public sealed class ProbeTests(ITestOutputHelper output) : ChaseTest
{
    [Fact]
    public void Probe()
    {
        Open(shipped: true);
        var spine = Thief.Ragdoll!.Spine!;
        output.WriteLine($"ready: spine {spine.Transform.Position} car {StartCarPos()}");
        TapToPlay(new Vector2(270f, 300f));
        UseBot();
        for (int i = 0; i < 400; i++)
        {
            Step(15);
            output.WriteLine($"{i * 15}: {State} spine {spine.Transform.Position} car {StartCarPos()} grabbed {Thief.grabed} dead {Thief.Dead} offset {Player.offset:F2} score {Find<ScoreManager>().Current}");
            if (State != GameState.PLAYING) break;
        }
    }

    /// <summary>
    /// Follows the car held at the moment, not the one he started on, and gives a dash while he
    /// holds none.
    /// </summary>
    private string StartCarPos() => Player.currentCar?.Transform.Position.ToString() ?? "-";
}
