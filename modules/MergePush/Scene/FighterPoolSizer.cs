using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>
/// Part of a level's board or opponent: when the level is built, fills the fighter pool to what this level can open at
/// once (the board's pieces add up to its last piece; one pass of the script), a few fighters a frame, then tries a few
/// out of sight. A small level does not pay for the biggest one's crowd.
/// </summary>
public sealed class FighterPoolSizer : Behaviour
{
    public TemplatePool? pool;
    public int fighters;

    protected override void Start()
    {
        if (pool == null || pool.IsDestroyed) return;
        pool.PrewarmOverFrames(Math.Min(fighters, MergePiece.MaxFighters), FighterTemplates.PrewarmPerFrame);
        pool.TryOut(Math.Min(fighters, FighterTemplates.TryOutFighters), frames: 3, rounds: FighterTemplates.TryOutRounds, gap: 15);
    }
}
