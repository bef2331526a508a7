using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.TheInvoker;

/// <summary>
/// Plays the street through the pointer only: as enemies come near, taps the street just in front
/// of the nearest one (where it will be when a minion lands) so the minion strikes it or meets it, as a player watching
/// the street would. Each enemy gets a fresh throw only once the last one had time to land.
/// </summary>
public sealed class TheInvokerBot : KitBot
{
    /// <summary>Enemies closer than this (along the street, ahead of the summoner) are worth a throw.</summary>
    public const float Reach = 13f;

    /// <summary>Frames between two taps.</summary>
    public const int TapGap = 20;

    /// <summary>Frames before the same enemy is aimed at again.</summary>
    public const int SameEnemyGap = 75;

    private readonly List<Enemy> enemies = new();
    private readonly Dictionary<Enemy, int> aimedAt = new();
    private Invoker? summoner;
    private int frame;
    private int lastTap = -1000;

    protected override void OnSceneLoaded()
    {
        summoner = null;
        enemies.Clear();
        aimedAt.Clear();
    }

    protected override void Play(ref InputFrame f, in InputFrame previous, InputState input)
    {
        frame++;
        f.SetButton(PointerButton.Primary, false);
        if (frame - lastTap < TapGap) return;
        if (summoner == null)
        {
            summoner = EngineObject.FindFirstObjectOfType<Invoker>();
            EngineObject.FindObjectsOfType(enemies);
            if (summoner == null) return;
        }
        var from = summoner.Transform.Position;
        Enemy? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < enemies.Count; i++)
        {
            var e = enemies[i];
            if (e.IsDestroyed || e.Died || !e.SceneObject.ActiveInHierarchy) continue;
            var p = e.Transform.Position;
            float ahead = p.Z - from.Z;
            if (ahead < -0.5f || ahead > Reach) continue;
            if (aimedAt.TryGetValue(e, out int at) && frame - at < SameEnemyGap) continue;
            float d = Vector3.DistanceSquared(p, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = e;
            }
        }
        if (best == null || ScreenOf(Lead(best, from)) is not { } screen) return;
        if (screen.X < 0f || screen.Y < 0f || screen.X > input.ScreenWidth || screen.Y > input.ScreenHeight) return;
        f.Pointer = screen;
        f.SetButton(PointerButton.Primary, true);
        lastTap = frame;
        aimedAt[best] = frame;
    }
    // Where the enemy will be when the minion gets there: a chasing enemy comes toward the summoner while the throw
    // winds up and flies; the minion is aimed at its shins, so it strikes the enemy or lands right in its way.
    private static Vector3 Lead(Enemy enemy, Vector3 summoner)
    {
        var p = enemy.Transform.Position;
        var toward = summoner - p;
        toward.Y = 0f;
        float distance = toward.Length();
        float flight = 0.3f + distance / 10f;
        float step = enemy.IsFighting || distance > enemy.range ? 0f : MathF.Min(enemy.moveSpeed * flight, distance * 0.5f);
        var lead = distance > 1e-4f ? toward / distance * (step + 0.2f) : Vector3.Zero;
        return new Vector3(p.X + lead.X, StreetTemplates.Surface + 0.25f, p.Z + lead.Z);
    }
}
