using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>
/// A field of loose sand drawn as one height-field mesh: <see cref="Dig"/> presses a bowl into it and darkens the sand
/// it turns over, so trenches show where diggers went. The mesh is edited in place and handed to the renderer at most
/// once a frame; nothing is allocated after it is built.
/// </summary>
public sealed class SandSurface : Behaviour
{
    /// <summary>Width (x) and length (z) of the field, centred on the object.</summary>
    public Vector2 size = new(16f, 32f);

    /// <summary>Grid vertices per unit.</summary>
    public float resolution = 3f;

    /// <summary>Height of untouched sand above the object.</summary>
    public float top = 0.45f;

    /// <summary>Height of the bottom of a fully dug hole.</summary>
    public float bottom = 0.04f;

    public Color sandColor = Color.FromHex("#F2D291");
    public Color dugColor = Color.FromHex("#B98A4E");

    /// <summary>How much the untouched sand's shade varies, so the field reads as a surface and not a flat colour.</summary>
    public float ripple = 0.06f;

    private Mesh? mesh;
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Color[] colors = [];
    private int columns;
    private int rows;
    private float step;
    private bool changed;
    private int dirtyMinX, dirtyMaxX, dirtyMinZ, dirtyMaxZ;

    public Mesh? Mesh => mesh;

    /// <summary>The sand's height at a world point (the untouched top outside the field).</summary>
    public float HeightAt(Vector3 world)
    {
        if (!ToGrid(world, out float gx, out float gz)) return Transform.Position.Y + top;
        int x = Math.Clamp((int)MathF.Round(gx), 0, columns - 1);
        int z = Math.Clamp((int)MathF.Round(gz), 0, rows - 1);
        return Transform.Position.Y + vertices[z * columns + x].Y;
    }

    /// <summary>Presses a bowl of <paramref name="radius"/> into the sand at <paramref name="world"/>; deeper sand is never raised.</summary>
    public void Dig(Vector3 world, float radius)
    {
        if (mesh == null) Build();
        if (!(radius > 0f)) return;
        ToGrid(world, out float cx, out float cz);
        float r = radius / step;
        int x0 = Math.Max(0, (int)MathF.Floor(cx - r)), x1 = Math.Min(columns - 1, (int)MathF.Ceiling(cx + r));
        int z0 = Math.Max(0, (int)MathF.Floor(cz - r)), z1 = Math.Min(rows - 1, (int)MathF.Ceiling(cz + r));
        if (x0 > x1 || z0 > z1) return;
        bool any = false;
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float dx = x - cx, dz = z - cz;
                float d2 = (dx * dx + dz * dz) / (r * r);
                if (d2 >= 1f) continue;
                int i = z * columns + x;
                float h = bottom + (top - bottom) * d2;
                if (h >= vertices[i].Y) continue;
                vertices[i].Y = h;
                float dug = Math.Clamp((top - h) / (top - bottom), 0f, 1f);
                colors[i] = Color.Lerp(Shade(x, z), dugColor, dug);
                any = true;
            }
        }
        if (!any) return;
        if (!changed)
        {
            dirtyMinX = x0;
            dirtyMaxX = x1;
            dirtyMinZ = z0;
            dirtyMaxZ = z1;
            changed = true;
            return;
        }
        dirtyMinX = Math.Min(dirtyMinX, x0);
        dirtyMaxX = Math.Max(dirtyMaxX, x1);
        dirtyMinZ = Math.Min(dirtyMinZ, z0);
        dirtyMaxZ = Math.Max(dirtyMaxZ, z1);
    }

    /// <summary>The share of the field that has been dug below its top, for tests and stats.</summary>
    public float DugShare()
    {
        if (mesh == null) return 0f;
        int dug = 0;
        for (int i = 0; i < vertices.Length; i++)
            if (vertices[i].Y < top - 1e-4f) dug++;
        return (float)dug / vertices.Length;
    }

    protected override void OnCreate()
    {
        if (mesh == null) Build();
    }

    protected override void LateUpdate()
    {
        if (!changed || mesh == null) return;
        changed = false;
        RecalculateNormals(dirtyMinX - 1, dirtyMaxX + 1, dirtyMinZ - 1, dirtyMaxZ + 1);
        mesh.MarkChanged();
    }

    private void Build()
    {
        step = 1f / MathF.Max(0.25f, resolution);
        columns = Math.Max(2, (int)MathF.Ceiling(size.X / step) + 1);
        rows = Math.Max(2, (int)MathF.Ceiling(size.Y / step) + 1);
        int n = columns * rows;
        vertices = new Vector3[n];
        normals = new Vector3[n];
        colors = new Color[n];
        var uv = new Vector2[n];
        float sx = size.X / (columns - 1), sz = size.Y / (rows - 1);
        step = MathF.Min(sx, sz);
        for (int z = 0; z < rows; z++)
        {
            for (int x = 0; x < columns; x++)
            {
                int i = z * columns + x;
                vertices[i] = new Vector3(-size.X * 0.5f + x * sx, top, -size.Y * 0.5f + z * sz);
                normals[i] = Vector3.UnitY;
                colors[i] = Shade(x, z);
                uv[i] = new Vector2((float)x / (columns - 1), (float)z / (rows - 1));
            }
        }
        var triangles = new int[(columns - 1) * (rows - 1) * 6];
        int t = 0;
        for (int z = 0; z < rows - 1; z++)
        {
            for (int x = 0; x < columns - 1; x++)
            {
                int a = z * columns + x, b = a + 1, c = a + columns, d = c + 1;
                // Wound so the front faces look up.
                triangles[t++] = a;
                triangles[t++] = c;
                triangles[t++] = b;
                triangles[t++] = b;
                triangles[t++] = c;
                triangles[t++] = d;
            }
        }
        mesh = new Mesh("Sand surface") { Vertices = vertices, Triangles = triangles, Normals = normals, Uv = uv, Colors = colors };
        var renderer = GetComponent<MeshRenderer>() ?? AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial ??= new Material("Sand") { Color = Color.White };
        renderer.CastShadows = false;
    }

    private Color Shade(int x, int z)
    {
        // A fixed ripple pattern (no randomness, so replays draw the same field).
        float wave = MathF.Sin(x * 0.9f + z * 0.35f) * 0.5f + MathF.Sin(z * 0.55f - x * 0.2f) * 0.5f;
        float k = 1f + wave * ripple;
        return new Color(sandColor.R * k, sandColor.G * k, sandColor.B * k, sandColor.A);
    }

    private bool ToGrid(Vector3 world, out float gx, out float gz)
    {
        var local = world - Transform.Position;
        float sx = size.X / (columns - 1), sz = size.Y / (rows - 1);
        gx = (local.X + size.X * 0.5f) / sx;
        gz = (local.Z + size.Y * 0.5f) / sz;
        return gx >= 0f && gz >= 0f && gx <= columns - 1 && gz <= rows - 1;
    }

    private void RecalculateNormals(int x0, int x1, int z0, int z1)
    {
        x0 = Math.Max(0, x0);
        z0 = Math.Max(0, z0);
        x1 = Math.Min(columns - 1, x1);
        z1 = Math.Min(rows - 1, z1);
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float hl = vertices[z * columns + Math.Max(0, x - 1)].Y, hr = vertices[z * columns + Math.Min(columns - 1, x + 1)].Y;
                float hd = vertices[Math.Max(0, z - 1) * columns + x].Y, hu = vertices[Math.Min(rows - 1, z + 1) * columns + x].Y;
                normals[z * columns + x] = Vector3.Normalize(new Vector3(hl - hr, 2f * step, hd - hu));
            }
        }
    }
}
