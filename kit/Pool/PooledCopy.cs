using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>
/// Marks a copy made by a <see cref="TemplatePool"/> and remembers how to put it back as the template has it: the local
/// pose, layer and active flag of every part, the enabled flag of every behaviour and the settings of every body; its
/// timed calls, routines and tweens end.
/// </summary>
public sealed class PooledCopy : Behaviour
{
    private readonly List<IPoolable> hooks = new();
    private Transform[] parts = [];
    private Transform[] originals = [];
    private Behaviour[] behaviours = [];
    private bool[] enabled = [];
    private RigidBody[] bodies = [];
    private RigidBody[] bodyOriginals = [];
    private Action? returnLater;

    /// <summary>The pool this copy belongs to.</summary>
    public TemplatePool? Pool { get; private set; }

    /// <summary>True while the copy is out of the pool.</summary>
    public bool Rented { get; internal set; }

    internal void Bind(TemplatePool pool, SceneObject template)
    {
        Pool = pool;
        var own = new List<Transform>();
        var theirs = new List<Transform>();
        Pair(SceneObject.Transform, template.Transform, own, theirs);
        parts = own.ToArray();
        originals = theirs.ToArray();
        var b = new List<Behaviour>();
        var e = new List<bool>();
        var rb = new List<RigidBody>();
        var rbo = new List<RigidBody>();
        for (int i = 0; i < parts.Length; i++)
        {
            var mine = parts[i].SceneObject.Components;
            var source = originals[i].SceneObject.Components;
            for (int c = 0; c < mine.Count && c < source.Count; c++)
            {
                if (mine[c] is Behaviour mb && source[c] is Behaviour sb && mb.GetType() == sb.GetType() && mb != this)
                {
                    b.Add(mb);
                    e.Add(sb.Enabled);
                }
                if (mine[c] is RigidBody body && source[c] is RigidBody original)
                {
                    rb.Add(body);
                    rbo.Add(original);
                }
                if (mine[c] is IPoolable hook) hooks.Add(hook);
            }
        }
        behaviours = b.ToArray();
        enabled = e.ToArray();
        bodies = rb.ToArray();
        bodyOriginals = rbo.ToArray();
    }

    /// <summary>Returns the copy to its pool after <paramref name="delay"/> seconds of game time (at once for 0).</summary>
    public void ReturnAfter(float delay)
    {
        if (delay <= 0f)
        {
            Pool?.Return(SceneObject);
            return;
        }
        returnLater ??= () => Pool?.Return(SceneObject);
        Invoke(returnLater, delay);
    }

    protected override void OnDestroy()
    {
        // A copy destroyed while out (by the game, not with the scene) no longer counts as the pool's.
        if (Rented) Pool?.Forget();
        Rented = false;
    }

    internal void NotifyRent()
    {
        for (int i = 0; i < hooks.Count; i++) hooks[i].OnRent();
    }

    internal void NotifyReturn()
    {
        for (int i = 0; i < hooks.Count; i++) hooks[i].OnReturn();
        // Nothing of the last use may fire in the next one: timed calls and routines end here.
        CancelInvoke();
        StopAllRoutines();
        for (int i = 0; i < behaviours.Length; i++)
        {
            behaviours[i].CancelInvoke();
            behaviours[i].StopAllRoutines();
        }
    }

    /// <summary>Puts every part back as the template has it; the copy is inactive by now.</summary>
    internal void ResetToTemplate()
    {
        // The root's pose is set by the next rent; its children go back to the template's local poses.
        for (int i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            part.KillTweens();
            var original = originals[i];
            if (i > 0)
            {
                part.LocalPosition = original.LocalPosition;
                part.LocalRotation = original.LocalRotation;
                part.SceneObject.SetActive(original.SceneObject.ActiveSelf);
            }
            part.LocalScale = original.LocalScale;
            part.SceneObject.Layer = original.SceneObject.Layer;
        }
        for (int i = 0; i < behaviours.Length; i++) behaviours[i].Enabled = enabled[i];
        for (int i = 0; i < bodies.Length; i++)
        {
            var body = bodies[i];
            var original = bodyOriginals[i];
            body.IsKinematic = original.IsKinematic;
            body.UseGravity = original.UseGravity;
            body.DetectCollisions = original.DetectCollisions;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>Lists the parts of both hierarchies side by side, depth first, as long as their shapes agree.</summary>
    private static void Pair(Transform mine, Transform theirs, List<Transform> own, List<Transform> originals)
    {
        own.Add(mine);
        originals.Add(theirs);
        int n = Math.Min(mine.ChildCount, theirs.ChildCount);
        for (int i = 0; i < n; i++) Pair(mine.GetChild(i), theirs.GetChild(i), own, originals);
    }
}
