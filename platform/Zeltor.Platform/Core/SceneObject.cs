namespace Zeltor.Platform;

/// <summary>An object in a scene: a name, tag, layer, active flag, one transform and an ordered list of components.</summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private int layer;

    /// <summary>Creates an object in the scene that is being built or is active.</summary>
    public SceneObject(string name = "Object")
        : this(name, Engine.Require().Scenes.SceneForNewObjects, null)
    {
    }

    /// <summary>Creates an object under <paramref name="parent"/>, keeping the local placement at identity.</summary>
    public SceneObject(string name, Transform parent)
        : this(name, parent.SceneObject.Scene, parent)
    {
    }

    internal SceneObject(string name, Scene scene, Transform? parent, bool registerInScene = true)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        var engine = Engine.Require();
        Sequence = engine.Lifecycle.NextSequence();
        Transform.Sequence = Sequence;
        engine.Lifecycle.RegisterObject(this);
        if (parent != null)
        {
            Transform.SetParent(parent, false);
        }
        else if (registerInScene)
        {
            scene.AddRoot(this);
        }
        ActiveInHierarchy = ComputeActiveInHierarchy();
    }

    internal long Sequence;

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and camera layer, 0-31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "layer must be 0-31");
            if (layer == value) return;
            layer = value;
            // The physics world of this object's colliders refilters their contacts.
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not Collider { World: { } world }) continue;
                world.LayerChanged(this);
                break;
            }
        }
    }

    public Transform Transform { get; }

    public Scene Scene { get; private set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True for objects of a template hierarchy (never active, never run).</summary>
    public bool IsTemplate => Transform.Root.SceneObject.TemplateRoot;

    internal bool TemplateRoot;

    /// <summary>True while the object is on its scene's list of roots.</summary>
    internal bool OnRootList;

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActivity();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        if (IsDestroyed) throw new InvalidOperationException($"cannot add a component to destroyed object '{Name}'");
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} is not a component type that can be added", nameof(type));
        var c = (Component)Activator.CreateInstance(type)!;
        AttachComponent(c);
        return c;
    }

    internal void AttachComponent(Component c, bool runLifecycle = true)
    {
        c.Attach(this);
        var engine = Engine.Require();
        c.Sequence = engine.Lifecycle.NextSequence();
        components.Add(c);
        ComponentVersion++;
        engine.Lifecycle.RegisterComponent(c);
        if (runLifecycle && ActiveInHierarchy) engine.Lifecycle.Refresh(c);
    }

    internal void RemoveComponentEntry(Component c)
    {
        if (components.Remove(c)) ComponentVersion++;
    }

    /// <summary>Grows by one whenever a component is added or removed, so caches of what the object holds notice a swap (a count would not).</summary>
    internal int ComponentVersion { get; private set; }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Appends this object's components of type T to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>First T on this object or a descendant (depth first); inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var r = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (r != null) return r;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Appends all T on this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        // Indexed: a foreach over the read-only list would box its enumerator on every call.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>First T on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            if (!includeInactive && !t.SceneObject.ActiveInHierarchy) continue;
            var r = t.SceneObject.GetComponent<T>();
            if (r != null) return r;
        }
        return null;
    }

    /// <summary>First active object with this name in the loaded scenes.</summary>
    public static SceneObject? Find(string name) => Engine.Require().Scenes.FindObject(name);

    /// <summary>First active object with this tag in the loaded scenes.</summary>
    public static SceneObject? FindWithTag(string tag) => Engine.Require().Scenes.FindObjectWithTag(tag);

    /// <summary>Creates a template root: an inactive hierarchy outside every running scene, copied with Instantiate.</summary>
    public static SceneObject CreateTemplate(string name) => Engine.Require().Scenes.SceneForNewObjects.CreateTemplate(name);

    internal void OnParentChanged()
    {
        var parent = Transform.Parent;
        if (parent != null)
        {
            if (Transform.Parent!.SceneObject.Scene != Scene || Scene.IsRoot(this))
            {
                Scene.RemoveRoot(this);
                SetSceneRecursive(parent.SceneObject.Scene);
            }
        }
        else if (!Scene.IsRoot(this) && !TemplateRoot && !IsDestroyed)
        {
            Scene.AddRoot(this);
        }
        RefreshActivity();
    }

    internal void MoveToScene(Scene target)
    {
        if (Transform.Parent != null) Transform.SetParent(null, true);
        if (Scene == target) return;
        Scene.RemoveRoot(this);
        SetSceneRecursive(target);
        target.AddRoot(this);
        RefreshActivity();
    }

    private void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var c in Transform.Children) c.SceneObject.SetSceneRecursive(scene);
    }

    internal void RefreshActivity()
    {
        bool now = ComputeActiveInHierarchy();
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        var lifecycle = Engine.Require().Lifecycle;
        if (!now) lifecycle.ObjectDeactivated(this);
        foreach (var c in components) lifecycle.Refresh(c);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.RefreshActivity();
    }

    internal void CopyHeaderFrom(SceneObject original)
    {
        Tag = original.Tag;
        layer = original.layer;
        activeSelf = original.activeSelf;
    }

    internal void RecomputeActiveInHierarchy() => ActiveInHierarchy = ComputeActiveInHierarchy();

    private bool ComputeActiveInHierarchy()
    {
        if (!activeSelf || IsDestroyed) return false;
        var parent = Transform.Parent;
        if (parent != null) return parent.SceneObject.ActiveInHierarchy;
        return !TemplateRoot && Scene.IsLoaded;
    }

    public override string ToString() => Name;
}
