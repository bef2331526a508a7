/*
 * Stores a surface's look as fixed properties plus three lists that hold further colours, texture
 * placements and numbers by name. The by-name methods first test for the reserved names of their
 * own kind and pass those to the fixed properties, so a value set either way reads back the same.
 * Other names go to the matching list, where a write replaces the existing entry or appends a new
 * one. Reads of an unset name return a default instead of throwing.
 */
using System.Numerics;

namespace Zeltor.Platform;

/// <summary>Surface look of a renderer: a shader name and colour, texture-offset and number properties by name. Shared by every renderer that uses it.</summary>
public sealed class Material
{
    /// <summary>The main colour; "_Color" names the same property.</summary>
    public const string BaseColor = "_BaseColor";
    public const string ColorAlias = "_Color";
    public const string EmissionColorName = "_EmissionColor";
    public const string MainTex = "_MainTex";

    /// <summary>
    /// Reserved colour names never land here, because SetColor sends them to the properties. A name
    /// occurs at most once per list, but the same name may also stand in the other two.
    /// </summary>
    private readonly List<(string Name, Color Value)> colors = new();
    private readonly List<(string Name, Vector2 Offset, Vector2 Scale)> textures = new();
    private readonly List<(string Name, float Value)> floats = new();

    public Material(string name = "Material", string shader = "Lit")
    {
        Name = name;
        Shader = shader;
    }

    /// <summary>A copy with the same shader and every property value.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Shader = source.Shader;
        Color = source.Color;
        EmissionColor = source.EmissionColor;
        MainTexture = source.MainTexture;
        MainTextureOffset = source.MainTextureOffset;
        MainTextureScale = source.MainTextureScale;
        Transparent = source.Transparent;
        Unlit = source.Unlit;
        // AddRange fills this material's own lists, so later by-name writes to either material
        // leave the other alone. Properties are copied one by one above; a new one must be added
        // there or copies keep its default.
        colors.AddRange(source.colors);
        textures.AddRange(source.textures);
        floats.AddRange(source.floats);
    }

    public string Name { get; set; }

    public string Shader { get; set; }

    /// <summary>The main colour ("_BaseColor" / "_Color").</summary>
    public Color Color { get; set; } = Color.White;

    public Color EmissionColor { get; set; } = Color.Black;

    public Texture2D? MainTexture { get; set; }

    /// <summary>Texture offset of "_MainTex" in texture units (wraps).</summary>
    public Vector2 MainTextureOffset { get; set; }

    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>Drawn with alpha blending after the opaque objects.</summary>
    public bool Transparent { get; set; }

    /// <summary>Drawn without lighting (flat colour).</summary>
    public bool Unlit { get; set; }

    /// <summary>
    /// Reserved names count as present even on a new material; any other name does so only after a
    /// setter has stored it.
    /// </summary>
    public bool HasProperty(string name) =>
        IsMainColor(name) || name == EmissionColorName || name == MainTex || IndexOf(colors, name) >= 0 || IndexOf(textures, name) >= 0 || IndexOf(floats, name) >= 0;

    public void SetColor(string name, Color value)
    {
        if (IsMainColor(name)) Color = value;
        else if (name == EmissionColorName) EmissionColor = value;
        else Set(colors, name, value);
    }

    /// <summary>The colour property's value; black when the material has no such property.</summary>
    public Color GetColor(string name)
    {
        if (IsMainColor(name)) return Color;
        if (name == EmissionColorName) return EmissionColor;
        int i = IndexOf(colors, name);
        // Black may also be a stored value; HasProperty tells the two cases apart.
        return i < 0 ? Color.Black : colors[i].Value;
    }

    public void SetTextureOffset(string name, Vector2 offset)
    {
        if (name == MainTex)
        {
            MainTextureOffset = offset;
            return;
        }
        int i = IndexOf(textures, name);
        // A first offset is paired with scale (1, 1), and a later one keeps the stored scale, so
        // offset and scale can be set in either order.
        if (i < 0) textures.Add((name, offset, Vector2.One));
        else textures[i] = (name, offset, textures[i].Scale);
    }

    public Vector2 GetTextureOffset(string name)
    {
        if (name == MainTex) return MainTextureOffset;
        int i = IndexOf(textures, name);
        return i < 0 ? Vector2.Zero : textures[i].Offset;
    }

    public void SetTextureScale(string name, Vector2 scale)
    {
        if (name == MainTex)
        {
            MainTextureScale = scale;
            return;
        }
        int i = IndexOf(textures, name);
        if (i < 0) textures.Add((name, Vector2.Zero, scale));
        else textures[i] = (name, textures[i].Offset, scale);
    }

    /// <summary>
    /// Reserved names are not checked here: SetFloat("_Color", 1) adds a number entry and leaves
    /// Color as it was.
    /// </summary>
    public void SetFloat(string name, float value) => Set(floats, name, value);

    /// <summary>The number property's value; 0 when absent.</summary>
    public float GetFloat(string name)
    {
        int i = IndexOf(floats, name);
        return i < 0 ? 0f : floats[i].Value;
    }

    public override string ToString() => Name;

    private static bool IsMainColor(string name) => name == BaseColor || name == ColorAlias;

    /// <summary>
    /// Linear scan with case-sensitive comparison; returns -1 when the name is missing.
    /// </summary>
    private static int IndexOf<T>(List<(string Name, T Value)> list, string name)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].Name == name) return i;
        return -1;
    }

    /// <summary>
    /// Needs its own overload because three-field entries don't match the (Name, Value) tuple of
    /// the generic one.
    /// </summary>
    private static int IndexOf(List<(string Name, Vector2 Offset, Vector2 Scale)> list, string name)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].Name == name) return i;
        return -1;
    }

    /// <summary>
    /// Replaces the whole tuple in place, which keeps names unique.
    /// </summary>
    private static void Set<T>(List<(string Name, T Value)> list, string name, T value)
    {
        int i = IndexOf(list, name);
        if (i < 0) list.Add((name, value));
        else list[i] = (name, value);
    }
}
