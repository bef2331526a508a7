/*
 * Reads the pointer each frame while the scene's state is PLAYING and drives Player with it.
 * Update first turns the character, then picks a mode from Player.IsOnEdge: hook on an edge, gun
 * elsewhere. A hook shot runs through ShootHook, HookArrived and the crossing sequence, with
 * hooking blocking further input until the hook lands. Near the end of the crossing TimeManager
 * slows time, and completion restores it.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>
/// Turns the pointer into the player's actions: on an edge a held pointer previews the hook line and a release fires the
/// hook at a roof; elsewhere holding opens the hose and a release shoots. The character keeps turning toward the
/// nearest enemy in view.
/// </summary>
public sealed class PlayerController : Behaviour
{
    public Player? player;
    public Transform? hook;
    public ZipLine? aimZipLine;
    public float triggerInterval = 0.2f;
    public float hookMovementTime = 1f;
    public float startSlowMotionPercentage = 0.8f;
    public int roofLayer;
    public int enemiesLayers;
    public TimeManager? timeManager;
    public GameStateManager? gameStateManager;
    public SceneEvent onHoseOpened = new();

    /// <summary>Raised when the player dies during play; the scene loses the level on it.</summary>
    public SceneEvent onFell = new();
    public SceneEvent onGunMode = new();
    public SceneEvent onZiplineMode = new();

    /// <summary>
    /// The overlap query fills this buffer in place, so at most 25 colliders are weighed per frame,
    /// and entries past the returned count may be left from earlier frames.
    /// </summary>
    private readonly Collider[] targets = new Collider[25];
    private GameStateManager? sceneStates;
    private float triggerTime;
    private bool hooking;
    private bool aiming;
    /// <summary>
    /// Set by a press seen during play; a release fires the hook or the gun only while this is
    /// true.
    /// </summary>
    private bool pressSeen;
    private Vector3 hookPoint;
    private Sequence crossing;
    private Action? hookArrived;
    private Action? crossingUpdate;
    private Action? crossingDone;

    public Player? Player => player;

    public Transform? Target { get; set; }

    public bool Hooking => hooking;

    public bool Aiming => aiming;

    public event Action<Transform>? OnChangeTarget;

    /// <summary>Raised after each shot the player fires.</summary>
    public event Action? OnThrow;

    protected override void OnCreate()
    {
        hookArrived = HookArrived;
        // Kept in a field so that CrossingUpdate can remove the same delegate that HookArrived
        // added.
        crossingUpdate = CrossingUpdate;
        crossingDone = CrossingDone;
        gameStateManager?.onChangeGameState.AddListener(OnOwnState);
        if (player != null) player.OnDie += PlayerDied;
        // The scene's manager decides whether Update runs, with the assigned one as fallback. When
        // both are the same object, it simply calls both handlers.
        sceneStates = ServiceContainer.Instance.GetFromScene<GameStateManager>() ?? gameStateManager;
        sceneStates?.onChangeGameState.AddListener(OnSceneState);
        // The listener hears only later changes, so the current state is read once here.
        Enabled = sceneStates?.GameState == GameState.PLAYING;
    }

    protected override void OnDestroy()
    {
        gameStateManager?.onChangeGameState.RemoveListener(OnOwnState);
        sceneStates?.onChangeGameState.RemoveListener(OnSceneState);
        if (player != null) player.OnDie -= PlayerDied;
    }

    private void OnOwnState(GameState state)
    {
        if (state != GameState.WIN && state != GameState.GAME_OVER) return;
        player?.Stop();
        Enabled = false;
    }

    private void OnSceneState(GameState state)
    {
        Enabled = state == GameState.PLAYING;
        // A press that began before play (the start tap) must not fire on its release.
        pressSeen = false;
    }

    // Only a death during play loses the level: once it is won or lost, later contacts change nothing.
    private void PlayerDied(Player dead)
    {
        if (sceneStates != null && sceneStates.GameState == GameState.PLAYING) onFell.Invoke();
    }

    public void MakeLockTo(Vector3 position) => player?.AimTo(position);

    protected override void Update()
    {
        if (player == null) return;
        // Recorded before the mode methods run and cleared after them, so they can still read it
        // in the frame of the release.
        if (Input.GetPointerDown()) pressSeen = true;
        LockTo(TryCheckEnemies());
        if (hooking) return;
        if (player.IsOnEdge)
        {
            // The field aiming remembers the current mode, so the event is raised on the change
            // from gun to hook and not every frame.
            if (aiming)
            {
                onZiplineMode.Invoke();
                aiming = false;
            }
            player.HideGun();
            player.ShowHook();
            ShootZipLine();
        }
        else
        {
            if (!aiming)
            {
                onGunMode.Invoke();
                aiming = true;
            }
            player.HideHook();
            player.ShowGun();
            Shoot();
        }
        if (Input.GetPointerUp()) pressSeen = false;
    }

    private int TryCheckEnemies() =>
        Physics.OverlapSphereNonAlloc(player!.Transform.Position, player.ViewDistance, targets, enemiesLayers, QueryTriggerInteraction.Collide);

    private void LockTo(int count)
    {
        var p = player!;
        if (count <= 0)
        {
            // With no enemy in view the character eases back to the identity rotation, while
            // Target keeps the last enemy.
            p.LockTo(Quaternion.Identity, Time.DeltaTime);
            return;
        }
        var position = p.Transform.Position;
        var nearest = targets[0];
        // Squared distances sort like real ones without the square root: an enemy 3 away gives 9
        // and beats one 4 away at 16. On a tie the earlier entry stays.
        float best = Vector3.DistanceSquared(nearest.Transform.Position, position);
        for (int i = 1; i < count; i++)
        {
            float d = Vector3.DistanceSquared(targets[i].Transform.Position, position);
            if (d < best)
            {
                best = d;
                nearest = targets[i];
            }
        }
        var target = nearest.Transform;
        if (target != Target)
        {
            Target = target;
            OnChangeTarget?.Invoke(target);
        }
        p.LockTo(MathX.LookRotation(target.Position - position), Time.DeltaTime);
    }

    private void ShootZipLine()
    {
        // Hidden first and shown again only while a held pointer meets a roof, so the preview
        // vanishes when the ray leaves it.
        if (aimZipLine != null) aimZipLine.SceneObject.SetActive(false);
        if (Input.GetPointer())
        {
            if (aimZipLine != null && TryGetRoofPoint(out var point))
            {
                aimZipLine.SceneObject.SetActive(true);
                aimZipLine.Build(player!.HookPosition, point);
            }
        }
        else if (Input.GetPointerUp() && pressSeen && TryGetRoofPoint(out var hit))
        {
            ShootHook(hit);
        }
    }

    private void Shoot()
    {
        // With an interval of 0.2, a pointer held from time 1.0 opens the hose at once and again
        // no sooner than 1.2.
        if (Input.GetPointer() && Time.GameTime >= triggerTime)
        {
            triggerTime = Time.GameTime + triggerInterval;
            onHoseOpened.Invoke();
        }
        else if (Input.GetPointerUp() && pressSeen)
        {
            player!.Shoot();
            OnThrow?.Invoke();
        }
    }

    private bool TryGetRoofPoint(out Vector3 point)
    {
        point = default;
        var camera = Camera.Main;
        if (camera == null) return false;
        if (!Physics.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit, float.PositiveInfinity, roofLayer)) return false;
        point = hit.Point;
        return true;
    }

    private void ShootHook(Vector3 hit)
    {
        var p = player!;
        // From here Update returns right after turning the character, so no second hook starts
        // before HookArrived clears the flag.
        hooking = true;
        hookPoint = hit;
        p.HideHook();
        if (hook != null)
        {
            hook.SceneObject.SetActive(true);
            hook.Position = p.GunPosition;
            hook.TweenMove(hit, hookMovementTime).SetEase(Ease.Linear).SetDelay(0.05f).OnComplete(hookArrived);
        }
        else
        {
            // Without a hook object the same wait is kept: 0.05 + 1 = 1.05 seconds by default.
            Tween.DelayedCall(0.05f + hookMovementTime, hookArrived!);
        }
    }

    private void HookArrived()
    {
        var p = player!;
        hooking = false;
        p.ShowGun();
        // HookTo clears IsOnEdge, so the next Update switches to gun mode and the player can shoot
        // while crossing.
        crossing = p.HookTo(hookPoint);
        crossing.AddCallback(TweenEvent.Update, crossingUpdate!);
        crossing.AddCallback(TweenEvent.Complete, crossingDone!);
        p.ShootZipLine(hookPoint);
        hook?.SceneObject.SetActive(false);
    }

    private void CrossingUpdate()
    {
        // By default this returns until the share reaches 0.8; the callback then removes itself,
        // so slow motion starts once per crossing.
        if (crossing.ElapsedShare(true) < startSlowMotionPercentage) return;
        crossing.RemoveCallback(TweenEvent.Update, crossingUpdate!);
        timeManager?.ActiveSlowMotion();
    }

    private void CrossingDone() => timeManager?.StopSlowMotion();
}
