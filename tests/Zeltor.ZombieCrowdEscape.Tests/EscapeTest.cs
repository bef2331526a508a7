using System.Numerics;
using Zeltor.TestSupport;

namespace Zeltor.ZombieCrowdEscape.Tests;

/// <summary>
/// Drives the real ZombieCrowdEscape scene headless over street pieces of the test's choosing, through the input model
/// as a player would: a tap to start, a held drag on the joystick to run.
/// </summary>
public abstract class EscapeTest : SceneTest<ZombieCrowdEscapeModule>
{
    /// <summary>Where the thumb goes down to steer: low on the screen, clear of the HUD.</summary>
    protected static readonly Vector2 StickBase = new(270f, 260f);

    protected ZombieStage Stage => Find<ZombieStage>();

    protected PlayerController Gunman => Stage.player!;

    protected CrowdController Crowd => Stage.crowd!;

    protected Gun PlayerGun => Stage.playerGun!;

    protected Joystick Joystick => Find<Joystick>();

    /// <summary>Opens a street of the given pieces between the start and the evacuation point, on level 2 (no hint) unless asked.</summary>
    protected void OpenOn(int level = 2, params string[] blocks)
    {
        WriteRecipe("Street.Start", "Street.Evac", blocks);
        Open(level: level);
        TapToPlay();
    }

    /// <summary>Holds the stick deflected by <paramref name="deflection"/> (a share of its radius, screen x and y) for some frames.</summary>
    protected void Steer(Vector2 deflection, int frames, bool release = true)
    {
        var to = StickBase + deflection * Joystick.RadiusPixels;
        Script.Press(StickBase).Do(frames, (ref InputFrame f, int _) =>
        {
            f.Pointer = to;
            f.SetButton(PointerButton.Primary, true);
        });
        if (release) Script.Release();
        RunScript(0);
    }

    /// <summary>Counts how often a scene event is raised.</summary>
    protected static Func<int> Count(SceneEvent e)
    {
        int n = 0;
        e.AddListener(() => n++);
        return () => n;
    }

    /// <summary>Brings a zombie out of the scene's pool at a point on the street (feet on the ground).</summary>
    protected Enemy ZombieAt(float x, float z, float speed = 0f)
    {
        var zombie = Stage.zombiePools[0].Rent<Enemy>(new Vector3(x, 0.85f, z), Quaternion.Identity);
        zombie.speed = speed;
        return zombie;
    }

    /// <summary>Brings a survivor out of the scene's pool, waiting at a point on the street.</summary>
    protected Follower SurvivorAt(float x, float z)
    {
        var survivor = Stage.survivorPools[0].Rent<Follower>(new Vector3(x, 0.85f, z), Quaternion.Identity);
        return survivor;
    }

    /// <summary>Survivors brought right up to the gunman, stepped until they have joined the crowd.</summary>
    protected void Followers(int count)
    {
        var at = Gunman.Transform.Position;
        for (int i = 0; i < count; i++) SurvivorAt(at.X - 1f + i * 0.8f, at.Z - 0.9f);
        Assert.True(StepUntil(() => Crowd.Followers.Count == count, 30), $"{Crowd.Followers.Count} of {count} survivors joined");
    }

    /// <summary>Holds the gamepad stick (which steers the on-screen joystick while no finger is down) for some frames.</summary>
    protected void Stick(Vector2 stick, int frames)
    {
        Script.Do(frames, (ref InputFrame f, int _) => f.Stick = stick);
        RunScript(0);
    }

    /// <summary>Counts a gun's shots.</summary>
    protected static Func<int> Shots(Gun gun) => Count(gun.onShoot);

    /// <summary>A target on the zombies' layer that projectiles fly through: every shot at it misses.</summary>
    protected static void Decoy(float x, float z)
    {
        var decoy = new SceneObject("Decoy") { Layer = 7 };
        decoy.Transform.Position = new Vector3(x, 0.85f, z);
        var c = decoy.AddComponent<SphereCollider>();
        c.Radius = 0.4f;
        c.IsTrigger = true;
    }
}
