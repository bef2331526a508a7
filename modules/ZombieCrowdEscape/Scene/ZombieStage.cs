using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>
/// The street's rules around the level: the hordes and survivors of the level's pieces come out of their pools as the
/// gunman nears them; the gunman waits for the start tap; each zombie shot scores and each survivor rescued counts;
/// stepping into the evacuation zone wins and a zombie reaching the gunman loses (both wired on their events by the
/// scene). Either ending freezes the street.
/// </summary>
public sealed class ZombieStage : KitStage
{
    public const string LossBitten = "A zombie got you";

    /// <summary>How far ahead of the gunman the level's people are brought out.</summary>
    public const float SpawnAhead = 30f;

    /// <summary>People brought out per frame, so a big horde never makes one long frame.</summary>
    public const int SpawnsPerFrame = 6;

    public const int PointsPerZombie = 10;
    public const int PointsPerSurvivor = 50;

    public PlayerController? player;
    public CrowdController? crowd;
    public BiteCheck? bite;
    public Gun? playerGun;
    public Joystick? joystick;
    public EscapeHud? hud;
    public AnimatorController? playerLook;
    public TemplatePool[] zombiePools = [];
    public TemplatePool[] survivorPools = [];
    public TemplatePool? bullets;
    public ParticleSystem? splatter;
    public ParticleSystem? sparkle;

    private readonly List<HordeSpot> hordes = new();
    private readonly List<SurvivorSpot> survivorSpots = new();
    private readonly List<Enemy> zombies = new();
    private readonly List<Follower> survivors = new();
    private int nextHorde;
    private int hordeMember;
    private int nextSurvivor;
    private int zombieTotal;
    private int kills;
    private int rescued;
    private int spawnedZombies;
    private float evacZ;
    private float lastHitSound = -1f;

    /// <summary>Every zombie brought out so far, each copy once (dead ones included; a cleared copy may come out again).</summary>
    public IReadOnlyList<Enemy> Zombies => zombies;

    /// <summary>Every survivor brought out so far, rescued or waiting.</summary>
    public IReadOnlyList<Follower> Survivors => survivors;

    public int ZombieTotal => zombieTotal;

    public int SurvivorTotal => survivorSpots.Count;

    public int Kills => kills;

    public int RescuedCount => rescued;

    /// <summary>Where the evacuation zone is along the street.</summary>
    public float EvacZ => evacZ;

    /// <summary>True once every person of the level's pieces has been brought out.</summary>
    public bool AllSpawned => nextHorde >= hordes.Count && nextSurvivor >= survivorSpots.Count;

    /// <summary>Called once its settings are given: everyone waits for the start tap.</summary>
    public void Prepare() => Hold(true);

    protected override void OnLevelCreated()
    {
        hordes.Clear();
        survivorSpots.Clear();
        FindObjectsOfType(hordes);
        FindObjectsOfType(survivorSpots);
        SortByZ(hordes);
        SortByZ(survivorSpots);
        zombieTotal = 0;
        for (int i = 0; i < hordes.Count; i++) zombieTotal += Math.Max(0, hordes[i].count);
        // The pools fill a few copies a frame from now on, the nearest pieces first as they come out.
        Warm(zombiePools, zombieTotal, 2);
        Warm(survivorPools, survivorSpots.Count, 2);
        var evac = FindFirstObjectOfType<EvacuationPoint>();
        evacZ = evac != null ? evac.Transform.Position.Z : 0f;
        SetResult("0 survivors saved", 0);
        hud?.Begin(survivorSpots.Count);
        Spawn();
    }

    protected override void OnLevelStarted() => Hold(false);

    protected override void Update()
    {
        Spawn();
        if (hud == null || player == null) return;
        hud.SetDistance(evacZ - player.Transform.Position.Z);
        if (Playing && player.Direction != Vector3.Zero) hud.Moved();
    }

    protected override void OnStateChanged(GameState state)
    {
        hud?.Show(state == GameState.PLAYING);
        if (state is GameState.WIN or GameState.GAME_OVER) Freeze(state == GameState.WIN);
    }

    protected override void OnWon()
    {
        SetResult(Saved(rescued), rescued);
        Haptics.Success();
    }

    protected override void OnLost(string reason)
    {
        SetResult(Saved(rescued), rescued);
        Sound.Play(KitSounds.Hit);
        Haptics.Failure();
    }

    /// <summary>A zombie was shot down.</summary>
    public void Killed(ZombieCorpse corpse)
    {
        kills++;
        Score.Add(PointsPerZombie);
        if (splatter != null)
        {
            splatter.Transform.Position = corpse.Transform.Position;
            splatter.Emit(10);
        }
        // Many guns fire at once: one hit sound at a time keeps it a sound, not a roar.
        if (Time.GameTime - lastHitSound > 0.12f)
        {
            lastHitSound = Time.GameTime;
            Sound.Play(KitSounds.Pop);
        }
        if (kills % 5 == 1) Haptics.Light();
    }

    /// <summary>A survivor joined the crowd.</summary>
    public void Rescued(SurvivorCall call)
    {
        rescued++;
        Score.Add(PointsPerSurvivor);
        SetResult(Saved(rescued), rescued);
        hud?.SetSaved(rescued);
        if (sparkle != null)
        {
            sparkle.Transform.Position = call.Transform.Position;
            sparkle.Emit(20);
        }
        Sound.Play(KitSounds.Coin);
        Haptics.Medium();
    }

    private static string Saved(int n) => n == 1 ? "1 survivor saved" : n + " survivors saved";

    private void Spawn()
    {
        if (player == null) return;
        float reach = player.Transform.Position.Z + SpawnAhead;
        int budget = SpawnsPerFrame;
        while (budget > 0 && nextSurvivor < survivorSpots.Count && survivorSpots[nextSurvivor].Transform.Position.Z <= reach)
        {
            var pool = survivorPools[nextSurvivor % survivorPools.Length];
            if (!Ready(pool)) break;
            var at = survivorSpots[nextSurvivor].Transform.Position + new Vector3(0f, CharacterBuilder.OriginHeight, 0f);
            var survivor = pool.Rent<Follower>(at, Quaternion.Identity);
            Face(survivor.SceneObject, 180f + nextSurvivor * 37f % 60f - 30f);
            survivors.Add(survivor);
            nextSurvivor++;
            budget--;
        }
        while (budget > 0 && nextHorde < hordes.Count && hordes[nextHorde].Transform.Position.Z <= reach)
        {
            var horde = hordes[nextHorde];
            if (hordeMember >= horde.count)
            {
                nextHorde++;
                hordeMember = 0;
                continue;
            }
            var pool = zombiePools[spawnedZombies % zombiePools.Length];
            if (!Ready(pool)) break;
            var zombie = pool.Rent<Enemy>(Member(horde, hordeMember), Quaternion.Identity);
            zombie.speed = horde.speed;
            zombie.fieldView = horde.fieldView;
            Face(zombie.SceneObject, 180f + (spawnedZombies * 53f % 80f) - 40f);
            // A copy back from the pool after an earlier death is listed once.
            if (!zombies.Contains(zombie)) zombies.Add(zombie);
            hordeMember++;
            spawnedZombies++;
            budget--;
        }
    }

    // A copy waits in the pool, or the pool has finished filling and must make one now.
    private static bool Ready(TemplatePool pool) => pool.Available > 0 || pool.Warm;

    // Members stand on a sunflower spiral round the spot, inside the street.
    private static Vector3 Member(HordeSpot horde, int k)
    {
        float r = horde.radius * MathF.Sqrt((k + 0.5f) / Math.Max(1, horde.count));
        float a = k * 2.39996f;
        var at = horde.Transform.Position + new Vector3(r * MathF.Cos(a), CharacterBuilder.OriginHeight, r * MathF.Sin(a));
        at.X = Math.Clamp(at.X, -Street.WalkHalfWidth + 0.5f, Street.WalkHalfWidth - 0.5f);
        return at;
    }

    private static void Face(SceneObject person, float yaw)
    {
        var model = person.Transform.Find("Model");
        if (model != null) model.Rotation = MathX.Euler(0f, yaw, 0f);
    }

    private static void Warm(TemplatePool[] pools, int total, int perFrame)
    {
        if (pools.Length == 0) return;
        int each = (total + pools.Length - 1) / pools.Length;
        for (int i = 0; i < pools.Length; i++) pools[i].PrewarmOverFrames(each, perFrame);
    }

    private void Hold(bool hold)
    {
        if (player != null) player.Enabled = !hold;
        if (crowd != null) crowd.Enabled = !hold;
        if (bite != null) bite.Enabled = !hold;
        if (joystick != null) joystick.Enabled = !hold;
    }

    private void Freeze(bool won)
    {
        Hold(true);
        for (int i = 0; i < zombies.Count; i++)
        {
            var z = zombies[i];
            if (z.IsDestroyed || !z.SceneObject.ActiveInHierarchy || z.IsDead) continue;
            z.Enabled = false;
        }
        if (won)
        {
            playerLook?.SetState("Victory");
            var followers = crowd != null ? crowd.Followers : null;
            if (followers == null) return;
            for (int i = 0; i < followers.Count; i++)
            {
                var mover = followers[i].CharacterMover;
                if (mover == null) continue;
                mover.Enabled = false;
                mover.animatorController?.SetState("Victory");
            }
        }
        else playerLook?.SetState("Fall");
        if (player != null && player.characterMover != null) player.characterMover.Enabled = false;
    }

    private static void SortByZ<T>(List<T> items) where T : Component
    {
        for (int i = 1; i < items.Count; i++)
        {
            var item = items[i];
            float z = item.Transform.Position.Z;
            int j = i - 1;
            while (j >= 0 && items[j].Transform.Position.Z > z)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
