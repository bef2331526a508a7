namespace Zeltor.Platform;

/// <summary>Something the cameras draw: its materials (shared or its own copies), world bounds and whether a camera sees it.</summary>
public abstract class Renderer : Behaviour
{
    [Setting]
    private Material?[] sharedMaterials = [null];

    // Slots whose material this renderer copied for itself; a copy of the renderer shares them until it asks for its own.
    private ulong ownSlots;

    internal RenderWorld? World;

    private bool visible;
    private int visibleEpoch = -1;

    /// <summary>True while at least one enabled camera sees the renderer's bounds (the cameras as of the last pass, after late updates).</summary>
    public bool IsVisible
    {
        get
        {
            if (World == null || !IsActiveAndEnabled) return false;
            var check = World.Visibility;
            if (visibleEpoch != check.Epoch)
            {
                visible = check.Sees(this);
                visibleEpoch = check.Epoch;
            }
            return visible;
        }
    }

    /// <summary>What this renderer's object was last told (became visible or invisible).</summary>
    internal bool NotifiedVisible;

    /// <summary>Draws the renderer in shadow passes (the backend may ignore it).</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>The material of slot 0 as it is, shared with every renderer that uses it.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set => SetSlot(0, value);
    }

    /// <summary>This renderer's own copy of slot 0, made the first time it is asked for; changing it changes no other renderer.</summary>
    public Material Material
    {
        get => OwnMaterial(0);
        set => SetSlot(0, value);
    }

    public int MaterialCount => sharedMaterials.Length;

    /// <summary>A copy of the material list as it is (shared materials).</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])sharedMaterials.Clone();
        set
        {
            sharedMaterials = value is { Length: > 0 } ? (Material?[])value.Clone() : [null];
            ownSlots = 0;
        }
    }

    /// <summary>A copy of the material list with every slot made this renderer's own; assigning writes the list back as given.</summary>
    public Material[] Materials
    {
        get
        {
            var list = new Material[sharedMaterials.Length];
            for (int i = 0; i < list.Length; i++) list[i] = OwnMaterial(i);
            return list;
        }
        set
        {
            sharedMaterials = value is { Length: > 0 } ? (Material?[])value.Clone() : [null];
            // Materials handed in as the list are taken as this renderer's own.
            ownSlots = ulong.MaxValue;
        }
    }

    /// <summary>The material drawn in a slot (no copy); the backend reads this.</summary>
    public Material? GetSharedMaterial(int slot) => (uint)slot < (uint)sharedMaterials.Length ? sharedMaterials[slot] : null;

    /// <summary>World-space box around what is drawn.</summary>
    public abstract Bounds Bounds { get; }

    protected internal override void OnEnable() => Engine.Require().Render.AddRenderer(this);

    protected internal override void OnDisable()
    {
        World?.RemoveRenderer(this);
        NotifiedVisible = false;
    }

    private Material OwnMaterial(int slot)
    {
        if (slot >= sharedMaterials.Length) Array.Resize(ref sharedMaterials, slot + 1);
        ulong bit = slot < 64 ? 1UL << slot : 0;
        var m = sharedMaterials[slot];
        if (m != null && (ownSlots & bit) != 0) return m;
        var copy = m == null ? new Material() : new Material(m) { Name = m.Name + " (Instance)" };
        sharedMaterials[slot] = copy;
        ownSlots |= bit;
        return copy;
    }

    private void SetSlot(int slot, Material? value)
    {
        if (slot >= sharedMaterials.Length) Array.Resize(ref sharedMaterials, slot + 1);
        sharedMaterials[slot] = value;
        if (slot < 64) ownSlots &= ~(1UL << slot);
    }
}
