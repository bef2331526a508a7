using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>
/// Copies of one template made ahead of time and reused: <see cref="Rent"/> places and activates a copy,
/// <see cref="Return"/> deactivates it (out of physics, its routines and timed calls stopped) and puts it back as the
/// template has it. For what spawns in bursts: crowds, fighters, projectiles. The pool lives on an object of the scene
/// and goes with it; copies still out when the scene unloads are destroyed with the scene.
/// </summary>
public sealed class TemplatePool : Behaviour
{
    /// <summary>Where pools keep their copies, far below any level: the first pool here, the next ones further along X.</summary>
    public static readonly Vector3 ParkOrigin = new(0f, -1000f, 0f);

    private const float ParkSpacing = 100f;

    private readonly Stack<PooledCopy> free = new();
    private readonly List<PooledCopy> warming = new();
    private int warmTarget;
    private int warmPerFrame;
    private int trialCopies;
    private int trialFrames;
    private int trialRounds;
    private int trialGap;
    private int framesLeft;

    /// <summary>The template the copies are made from.</summary>
    public SceneObject? template;

    /// <summary>Copies made so far (free, rented and trying out).</summary>
    public int Created { get; private set; }

    /// <summary>Copies waiting in the pool.</summary>
    public int Available => free.Count;

    /// <summary>Copies out of the pool.</summary>
    public int Rented => Created - free.Count - warming.Count;

    /// <summary>True once the prewarm and the trial run asked for are done.</summary>
    public bool Warm => Created >= warmTarget && trialRounds == 0 && warming.Count == 0;

    /// <summary>
    /// A pool of <paramref name="template"/> on a new scene object. <paramref name="prewarm"/> copies are made ahead,
    /// <paramref name="perFrame"/> each frame from the next one on (all at once now when 0), so a big pool does not make
    /// the level's first frame long.
    /// </summary>
    public static TemplatePool Create(SceneObject template, int prewarm = 0, int perFrame = 0, string? name = null)
    {
        var holder = new SceneObject(name ?? template.Name + " pool");
        // Each pool parks its copies in a place of its own, so copies of two pools trying out never meet.
        holder.Transform.Position = ParkOrigin + new Vector3(ParkSpacing * FindObjectsOfType<TemplatePool>(includeInactive: true).Count, 0f, 0f);
        var pool = holder.AddComponent<TemplatePool>();
        pool.template = template;
        if (perFrame <= 0) pool.Prewarm(prewarm);
        else pool.PrewarmOverFrames(prewarm, perFrame);
        return pool;
    }

    /// <summary>Makes copies now until the pool holds <paramref name="count"/> in all.</summary>
    public void Prewarm(int count)
    {
        while (Created < count) free.Push(MakeCopy(Transform, Transform.Position, Quaternion.Identity, inactive: true));
    }

    /// <summary>Makes copies a few per frame, until the pool holds <paramref name="count"/> in all.</summary>
    public void PrewarmOverFrames(int count, int perFrame)
    {
        warmTarget = Math.Max(warmTarget, count);
        warmPerFrame = Math.Max(1, perFrame);
        Enabled = !Warm;
    }

    /// <summary>
    /// Once the prewarm is done, brings <paramref name="copies"/> copies into play at the pool's parking place for
    /// <paramref name="frames"/> frames and puts them back, <paramref name="rounds"/> times <paramref name="gap"/> frames
    /// apart, without telling their <see cref="IPoolable"/> hooks. Their Start runs here, and the code that brings a copy
    /// into play (activation, physics, animation) is run often enough for the runtime to finish compiling it before the
    /// first real burst, which would otherwise pay for that in one long frame.
    /// </summary>
    public void TryOut(int copies, int frames = 3, int rounds = 1, int gap = 20)
    {
        trialCopies = Math.Max(0, copies);
        trialFrames = Math.Max(1, frames);
        trialRounds = trialCopies > 0 ? Math.Max(0, rounds) : 0;
        trialGap = Math.Max(0, gap);
        framesLeft = 0;
        Enabled = !Warm;
    }

    protected override void Update()
    {
        if (Created < warmTarget)
        {
            Prewarm(Math.Min(warmTarget, Created + warmPerFrame));
            if (Created < warmTarget) return;
        }
        if (warming.Count > 0)
        {
            if (--framesLeft > 0) return;
            for (int i = 0; i < warming.Count; i++)
                if (!warming[i].IsDestroyed) Park(warming[i]);
            warming.Clear();
            framesLeft = trialGap;
        }
        else if (trialRounds > 0 && --framesLeft <= 0)
        {
            for (int i = 0; i < trialCopies && free.Count > 0; i++)
            {
                var copy = free.Pop();
                if (copy.IsDestroyed) continue;
                warming.Add(copy);
                copy.SceneObject.SetActive(true);
            }
            trialRounds--;
            framesLeft = trialFrames;
        }
        // Warm: nothing more to do each frame.
        if (Warm) Enabled = false;
    }

    /// <summary>A copy placed at <paramref name="position"/> and <paramref name="rotation"/> in the world (under <paramref name="parent"/> if given), active, with its <see cref="IPoolable"/> hooks told.</summary>
    public SceneObject Rent(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (template == null) throw new InvalidOperationException($"pool '{SceneObject.Name}' has no template");
        PooledCopy? copy = null;
        while (free.Count > 0 && copy == null)
        {
            copy = free.Pop();
            if (copy.IsDestroyed)
            {
                Created--;
                copy = null;
                continue;
            }
            var t = copy.Transform;
            t.SetParent(parent, false);
            t.Position = position;
            t.Rotation = rotation;
            copy.SceneObject.SetActive(true);
        }
        // The pool ran dry: a new copy now costs a spike, so size the prewarm for the biggest burst.
        copy ??= MakeCopy(parent, position, rotation, inactive: false);
        copy.Rented = true;
        copy.NotifyRent();
        return copy.SceneObject;
    }

    /// <summary>Rents a copy and returns its component of type <typeparamref name="T"/>.</summary>
    public T Rent<T>(Vector3 position, Quaternion rotation, Transform? parent = null) where T : class =>
        Rent(position, rotation, parent).GetComponent<T>() ?? throw new InvalidOperationException($"template '{template?.Name}' has no {typeof(T).Name}");

    /// <summary>Puts a rented copy back: hooks told, deactivated, reset to the template. Returning twice, or an object of another pool, is ignored.</summary>
    public void Return(SceneObject copy)
    {
        var mark = copy.GetComponent<PooledCopy>();
        if (mark == null || mark.Pool != this || !mark.Rented || copy.IsDestroyed) return;
        mark.Rented = false;
        mark.NotifyReturn();
        Park(mark);
    }

    /// <summary>
    /// Returns <paramref name="obj"/> to its pool after <paramref name="delay"/> seconds, or destroys it after that delay
    /// when it did not come from a pool, so code that clears objects away works on pooled and plain ones alike.
    /// </summary>
    public static void Release(SceneObject obj, float delay = 0f)
    {
        var mark = obj.GetComponent<PooledCopy>();
        if (mark?.Pool != null && !mark.Pool.IsDestroyed) mark.ReturnAfter(delay);
        else Destroy(obj, delay);
    }

    internal void Forget() => Created--;

    private void Park(PooledCopy copy)
    {
        var obj = copy.SceneObject;
        obj.SetActive(false);
        copy.Transform.SetParent(Transform, false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.ResetToTemplate();
        free.Push(copy);
    }

    private PooledCopy MakeCopy(Transform? parent, Vector3 position, Quaternion rotation, bool inactive)
    {
        var obj = Instantiate(template!, position, rotation, parent);
        var mark = obj.AddComponent<PooledCopy>();
        mark.Bind(this, template!);
        Created++;
        if (inactive) obj.SetActive(false);
        return mark;
    }
}
