/*
 * Copies a hierarchy in stages that build on each other: CloneTree makes the objects and bare
 * components and fills the CopyMap, the copy plans then fill in fields through that map, and the
 * root is placed after that. Activity is worked out last, and components on active objects are
 * handed to Lifecycle.Refresh. All of this sits inside a lifecycle batch, so the creation and
 * enabling callbacks wait until the copies are complete and parented.
 */
using System.Numerics;

namespace Zeltor.Platform;

/// <summary>Deep-copies an object hierarchy with its components, remaps references inside it, then creates and enables the copies as one batch.</summary>
internal static class Instantiator
{
    private readonly record struct Pair(Component Original, Component Copy, CopyPlan Plan);

    public static SceneObject Instantiate(SceneObject original, Transform? parent, Vector3? position, Quaternion? rotation, bool worldPositionStays)
    {
        if (original.IsDestroyed) throw new InvalidOperationException($"cannot instantiate destroyed object '{original.Name}'");
        var engine = Engine.Require();
        var scene = parent?.SceneObject.Scene ?? engine.Scenes.SceneForNewObjects;
        var map = new CopyMap();
        var pairs = new List<Pair>();
        var objects = new List<SceneObject>();
        engine.Lifecycle.BeginBatch();
        try
        {
            var root = CloneTree(original, scene, null, map, pairs, objects);
            // This needs the whole tree cloned first: a component on the root may refer to one on
            // the last child, which is in the map only once CloneTree has returned.
            foreach (var p in pairs) p.Plan.Copy(p.Original, p.Copy, map);
            foreach (var p in pairs)
                if (p.Original is Behaviour ob)
                    ((Behaviour)p.Copy).SetEnabledSilently(ob.Enabled);

            // The root keeps the original's world placement unless a parent or a pose is given.
            root.Transform.LocalPosition = original.Transform.Position;
            root.Transform.LocalRotation = original.Transform.Rotation;
            root.Transform.LocalScale = original.Transform.LocalScale;
            if (parent != null)
            {
                // With an original at local x 1 under an unrotated, unscaled parent at 10, the
                // copy stands at 11 so far. Under a similar new parent at 5 it stays at 11 when
                // worldPositionStays is true; otherwise it takes local x 1 and ends at 6.
                if (worldPositionStays) root.Transform.SetParent(parent, true);
                else
                {
                    root.Transform.SetParent(parent, false);
                    root.Transform.CopyLocalFrom(original.Transform);
                }
            }
            if (position.HasValue) root.Transform.Position = position.Value;
            if (rotation.HasValue) root.Transform.Rotation = rotation.Value;

            // Activity of all copies is settled before any Refresh; the list holds parents ahead
            // of their children.
            foreach (var o in objects) o.RecomputeActiveInHierarchy();
            foreach (var o in objects)
                if (o.ActiveInHierarchy)
                    foreach (var c in o.Components)
                        engine.Lifecycle.Refresh(c);
            return root;
        }
        finally
        {
            // Ending the batch in finally keeps the depth balanced when a copy throws. In an
            // outermost call the queued callbacks run here, before the caller gets the root.
            engine.Lifecycle.EndBatch();
        }
    }

    /// <summary>The copy of <paramref name="original"/>: instantiating a component copies its own object, where it keeps its index.</summary>
    public static T MapComponent<T>(T original, SceneObject copyRoot) where T : Component =>
        (T)copyRoot.Components[IndexOf(original.SceneObject.Components, original)];

    private static int IndexOf(IReadOnlyList<Component> list, Component c)
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], c)) return i;
        throw new InvalidOperationException($"{c} is not on its object");
    }

    private static SceneObject CloneTree(SceneObject original, Scene scene, Transform? parentCopy, CopyMap map, List<Pair> pairs, List<SceneObject> objects)
    {
        var copy = new SceneObject(original.Name, scene, parentCopy, registerInScene: parentCopy == null);
        copy.CopyHeaderFrom(original);
        if (parentCopy != null) copy.Transform.CopyLocalFrom(original.Transform);
        map.Add(original, copy);
        // Transforms have no plan, but fields that refer to them still need remapping.
        map.Add(original.Transform, copy.Transform);
        objects.Add(copy);
        foreach (var c in original.Components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var plan = CopyPlan.For(c.GetType());
            var cc = plan.Create();
            // No lifecycle yet, as the fields still hold what the constructor gave them.
            copy.AttachComponent(cc, runLifecycle: false);
            map.Add(c, cc);
            pairs.Add(new Pair(c, cc, plan));
        }
        foreach (var child in original.Transform.Children)
            if (!child.SceneObject.IsDestroyed)
                CloneTree(child.SceneObject, scene, copy.Transform, map, pairs, objects);
        return copy;
    }
}
