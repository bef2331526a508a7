using System.Numerics;
using Zeltor;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>
/// A bar the fighters of both sides push: it moves toward the side with fewer pushers and scores in the goal zone it
/// enters. The first side to two goals ends the level.
/// </summary>
public sealed class PushBar : Behaviour
{
    public const string GoalTag = "Respawn";
    public const float PusherHeight = 0.08f;
    public const float PusherBackOff = 0.2f;

    /// <summary>Raised whenever any bar takes on a pusher.</summary>
    public static Action<Pusher>? OnAddPusher;

    /// <summary>Raised when one side reaches two goals: true when the player's side did. The scene's stage ends the level on it.</summary>
    public static event Action<bool>? MatchDecided;

    /// <summary>Goals of each side, shared by all bars; both return to 0 when one side reaches 2.</summary>
    public static int goalEnemy;
    public static int goalPlayer;

    private static readonly List<PushBar> Bars = new();
    private static Scene? goalsScene;

    public int pushLayer = LayerMask.AllLayers;
    public float forceByPlayer = 0.1f;
    public Collider? diskCollider;
    public float maxForce = 10f;
    public bool active = true;

    private readonly List<SceneObject> objects = new();
    private RigidBody? rb;
    private GameStateManager? gameStateManager;
    private Action<Pusher>? addPusherHandler;
    private Action<GameState>? stateHandler;
    private int playerLayer;

    /// <summary>The pushers attached to this bar.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>Every bar alive in the loaded scenes.</summary>
    public static IReadOnlyList<PushBar> All => Bars;

    protected override void OnCreate()
    {
        // The goal count belongs to one level: a goal left over from an earlier level must not count in this one.
        var scene = SceneObject.Scene;
        if (goalsScene != scene)
        {
            goalsScene = scene;
            goalPlayer = 0;
            goalEnemy = 0;
        }
        rb = GetComponent<RigidBody>();
        playerLayer = LayerMask.NameToLayer("Player");
        addPusherHandler = IgnoreDiskCollisions;
        OnAddPusher += addPusherHandler;
        Bars.Add(this);
    }

    protected override void Start()
    {
        gameStateManager = ServiceContainer.Instance.GetFromScene<GameStateManager>();
        stateHandler = GameStateHandler;
        gameStateManager?.onChangeGameState.AddListener(stateHandler);
    }

    protected override void OnDestroy()
    {
        OnAddPusher = null;
        Bars.Remove(this);
        Unsubscribe();
    }

    /// <summary>Attaches a fighter: it steps back a little, becomes kinematic and starts pushing this bar.</summary>
    public void AddPusher(Pusher pusher)
    {
        var obj = pusher.SceneObject;
        if (pusher.Pushing || objects.Contains(obj)) return;
        var t = pusher.Transform;
        t.Position -= t.Forward * PusherBackOff;
        var p = t.Position;
        t.Position = new Vector3(p.X, PusherHeight, p.Z);
        objects.Add(obj);
        if (pusher.AttachedRigidBody != null) pusher.AttachedRigidBody.IsKinematic = true;
        pusher.Push(this);
        Action? dropped = null;
        dropped = () =>
        {
            pusher.onDie.RemoveListener(dropped!);
            objects.Remove(obj);
        };
        pusher.onDie.AddListener(dropped);
        OnAddPusher?.Invoke(pusher);
    }

    protected override void FixedUpdate()
    {
        if (rb == null) return;
        int net = 0;
        for (int i = 0; i < objects.Count; i++) net += objects[i].Layer == playerLayer ? 1 : -1;
        float clamped = Math.Clamp(net, -maxForce, maxForce);
        rb.MovePosition(rb.Position + MathX.Forward * (clamped * forceByPlayer * Time.FixedDeltaTime));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!active) return;
        if (other.CompareTag(GoalTag))
        {
            Score(other);
            return;
        }
        var body = other.AttachedRigidBody;
        if (body == null || !LayerMask.Contains(pushLayer, body.SceneObject.Layer) || objects.Contains(other.SceneObject)) return;
        var pusher = body.GetComponent<Pusher>();
        if (pusher != null && !pusher.Pushing) AddPusher(pusher);
    }

    public void SavePlayers(bool celebrate) => Save(playerLayer, celebrate);

    public void SaveEnemies(bool celebrate) => Save(LayerMask.NameToLayer("Enemy"), celebrate);

    public void GameStateHandler(GameState state)
    {
        if (state == GameState.GAME_OVER)
        {
            Unsubscribe();
            active = false;
            SaveEnemies(true);
            SavePlayers(false);
        }
        else if (state == GameState.WIN)
        {
            Unsubscribe();
            active = false;
            SavePlayers(true);
            SaveEnemies(false);
        }
    }

    private void Score(Collider goal)
    {
        active = false;
        Enabled = false;
        for (int i = 0; i < objects.Count; i++)
        {
            var pusher = objects[i].GetComponent<Pusher>();
            if (pusher?.MainCollider != null && diskCollider != null) Physics.IgnoreCollision(diskCollider, pusher.MainCollider);
        }
        if (rb != null) rb.DetectCollisions = false;

        if (goal.SceneObject.Layer == playerLayer)
        {
            goalPlayer++;
            SavePlayers(true);
            if (goalPlayer >= 2) EndMatch(playerWon: true);
        }
        else
        {
            goalEnemy++;
            SaveEnemies(true);
            if (goalEnemy >= 2) EndMatch(playerWon: false);
        }
    }

    private static void EndMatch(bool playerWon)
    {
        goalPlayer = 0;
        goalEnemy = 0;
        MatchDecided?.Invoke(playerWon);
    }

    private void Save(int layer, bool celebrate)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            var pusher = obj.GetComponent<Pusher>();
            var body = obj.GetComponent<RigidBody>();
            if (obj.Layer == layer)
            {
                if (body != null) body.IsKinematic = true;
                if (celebrate) pusher?.Celebrate();
                else pusher?.Idle();
                obj.Transform.SetParent(null, true);
            }
            else
            {
                pusher?.Idle();
                if (body != null) body.IsKinematic = false;
            }
        }
    }

    private void IgnoreDiskCollisions(Pusher pusher)
    {
        if (diskCollider != null && pusher.MainCollider != null) Physics.IgnoreCollision(pusher.MainCollider, diskCollider);
    }

    private void Unsubscribe()
    {
        if (stateHandler != null) gameStateManager?.onChangeGameState.RemoveListener(stateHandler);
    }
}
