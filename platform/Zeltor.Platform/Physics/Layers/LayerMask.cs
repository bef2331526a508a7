namespace Zeltor.Platform;

/// <summary>Layer names and bit masks of layers. Layers 0-31 always exist; "Default" (0), "Player", "Enemy", "HidePlayer" and "NoSelf" are named from the start.</summary>
public static class LayerMask
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    private static readonly string?[] Names = CreateNames();
    private static readonly object Gate = new();

    private static string?[] CreateNames()
    {
        var names = new string?[32];
        names[0] = "Default";
        names[6] = "Player";
        names[7] = "Enemy";
        names[8] = "HidePlayer";
        names[9] = "NoSelf";
        return names;
    }

    /// <summary>
    /// Puts the names back to those every game starts with: a name one game gives a layer ("Runner") must not stay
    /// for the next game opened in the process, where a lookup of the default name would find nothing and naming
    /// the layer again would be refused.
    /// </summary>
    internal static void RestoreDefaultNames()
    {
        var defaults = CreateNames();
        lock (Gate) Array.Copy(defaults, Names, Names.Length);
    }

    /// <summary>The layer with this name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        lock (Gate)
        {
            for (int i = 0; i < Names.Length; i++)
                if (string.Equals(Names[i], name, StringComparison.Ordinal)) return i;
        }
        return -1;
    }

    /// <summary>The name of a layer, or an empty text for an unnamed one.</summary>
    public static string LayerToName(int layer)
    {
        if (layer is < 0 or > 31) return "";
        lock (Gate) return Names[layer] ?? "";
    }

    /// <summary>Names a layer (content that needs more named layers calls this once).</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layer must be 0-31");
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        lock (Gate)
        {
            for (int i = 0; i < Names.Length; i++)
                if (i != layer && string.Equals(Names[i], name, StringComparison.Ordinal))
                    throw new ArgumentException($"layer name '{name}' is already used by layer {i}", nameof(name));
            Names[layer] = name;
        }
    }

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>True when <paramref name="layer"/> is in <paramref name="mask"/>.</summary>
    public static bool Contains(int mask, int layer) => (uint)layer < 32u && (mask & (1 << layer)) != 0;
}
