using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.TruckHeist;

/// <summary>
/// One robber's trip as four legs played one after another: walk along the player's truck, jump onto the target
/// truck, walk there, jump back. Each leg, when it completes, hands over to the next leg (after the last comes the
/// first) and asks to play it; whether it plays is for the controller's variant to decide.
/// </summary>
public abstract class HeistSetBase
{
    public const int LegCount = 4;
    public const int WalkLeg = 0;
    public const int JumpOverLeg = 1;
    public const int FetchLeg = 2;
    public const int JumpBackLeg = 3;

    public readonly Transform character;
    public readonly Tween[] tweens;

    private readonly Action?[] legStarting = new Action?[LegCount];
    private readonly Action?[] legCompleted = new Action?[LegCount];
    private int current;

    protected HeistSetBase(Transform character, Tween[] tweens, Vector3[] legEnds)
    {
        if (tweens.Length != LegCount) throw new ArgumentException($"a trip has {LegCount} legs, found {tweens.Length}", nameof(tweens));
        this.character = character;
        this.tweens = tweens;
        for (int i = 0; i < LegCount; i++)
        {
            int leg = i;
            var end = legEnds[i];
            tweens[i].SetEase(Ease.Linear).SetAutoKill(false)
                .OnComplete(() => Advance(leg))
                .OnUpdate(() => Face(end))
                .Pause();
        }
    }

    /// <summary>The leg that plays next or is playing.</summary>
    public Tween currentTween => tweens[current];

    public int CurrentLeg => current;

    /// <summary>How many legs were started.</summary>
    public int PlayTimes { get; set; }

    public event Action? OnHesit;

    /// <summary>Asks to play the current leg.</summary>
    public abstract void Play();

    /// <summary>Ends the trip for good: every leg is killed.</summary>
    public void Pause()
    {
        for (int i = 0; i < tweens.Length; i++) tweens[i].Kill();
    }

    public void FireHeist() => OnHesit?.Invoke();

    /// <summary>Runs when a leg is about to play, before it reads where it starts from.</summary>
    public void WhenLegStarts(int leg, Action action) => legStarting[leg] += action;

    /// <summary>Runs when a leg completes, after the trip has moved on to the next leg.</summary>
    public void WhenLegCompletes(int leg, Action action) => legCompleted[leg] += action;

    /// <summary>
    /// Counts and plays the current leg, running its start actions first. A completed leg plays again only with
    /// <paramref name="rewindCompleted"/>: it is put back at its start (after the start actions, so it starts from
    /// where the robber now stands in its new parent).
    /// </summary>
    protected void StartCurrent(bool rewindCompleted)
    {
        PlayTimes++;
        var leg = tweens[current];
        if (leg.IsComplete && !rewindCompleted) return;
        legStarting[current]?.Invoke();
        if (leg.IsComplete) leg.Rewind();
        leg.Play();
    }

    private void Advance(int leg)
    {
        current = (leg + 1) % LegCount;
        Play();
        legCompleted[leg]?.Invoke();
    }

    private void Face(Vector3 localEnd)
    {
        var look = localEnd - character.LocalPosition;
        look.Y = 0f;
        if (look.LengthSquared() < 1e-6f) return;
        character.LocalRotation = MathX.LookRotation(look);
    }
}
