namespace Zeltor.Platform;

/// <summary>A loaded scene: its root objects and the templates its content code built.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();
    private readonly List<SceneObject> templates = new();
    private readonly Dictionary<string, SceneObject> templatesByName = new(StringComparer.Ordinal);

    internal Scene(string name, bool persistent)
    {
        Name = name;
        IsPersistent = persistent;
    }

    public string Name { get; }

    /// <summary>The scene of objects that survive scene loads.</summary>
    public bool IsPersistent { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> RootObjects => roots;

    public IReadOnlyList<SceneObject> Templates => templates;

    /// <summary>Creates a template root owned by this scene and registered under its name.</summary>
    public SceneObject CreateTemplate(string name)
    {
        var t = new SceneObject(name, this, null, registerInScene: false) { TemplateRoot = true };
        t.RefreshActivity();
        templates.Add(t);
        templatesByName[name] = t;
        return t;
    }

    /// <summary>Registers an existing template root under another name (content files name templates).</summary>
    public void RegisterTemplate(string name, SceneObject template)
    {
        if (!template.IsTemplate) throw new ArgumentException($"'{template.Name}' is not a template", nameof(template));
        templatesByName[name] = template;
    }

    public SceneObject? FindTemplate(string name) => templatesByName.GetValueOrDefault(name);

    public bool HasTemplate(string name) => templatesByName.ContainsKey(name);

    // The object carries whether it is on a root list, so re-parenting (done for every object a copy creates)
    // never searches a scene's roots.
    internal bool IsRoot(SceneObject o) => o.OnRootList && o.Scene == this;

    internal void AddRoot(SceneObject o)
    {
        if (o.OnRootList) return;
        o.OnRootList = true;
        roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o)
    {
        if (!IsRoot(o)) return;
        o.OnRootList = false;
        roots.Remove(o);
    }

    internal void RemoveTemplate(SceneObject o)
    {
        templates.Remove(o);
        foreach (var pair in templatesByName)
            if (pair.Value == o)
            {
                templatesByName.Remove(pair.Key);
                break;
            }
    }

    /// <summary>Everything this scene owns, roots and templates, for unloading.</summary>
    internal void CollectOwned(List<SceneObject> into)
    {
        into.AddRange(roots);
        into.AddRange(templates);
    }

    internal void ClearTemplates()
    {
        templates.Clear();
        templatesByName.Clear();
    }

    public override string ToString() => Name;
}
