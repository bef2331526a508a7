using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>The sound and pulse of a piece: a merge chimes higher the greater the number, an opening pops.</summary>
public sealed class PieceFeedback : Behaviour
{
    public MergePiece? piece;

    private SoundMananger? sound;
    private HapticsManager? haptics;

    protected override void Start()
    {
        var container = ServiceContainer.Instance;
        sound = container.GetFromScene<SoundMananger>();
        haptics = container.GetFromScene<HapticsManager>();
    }

    public void Merged()
    {
        int steps = 0;
        for (int v = piece?.Number ?? 2; v > 2; v >>= 1) steps++;
        sound?.Play(KitSounds.Merge, 1f + 0.06f * steps, 1f);
        haptics?.Light();
    }

    public void Opened()
    {
        sound?.Play(KitSounds.Pop);
        haptics?.Medium();
    }
}
