/*
 * Draws contact shadows, line strips and particles as textured quads through rlgl's immediate
 * batch. Each public method filters its renderers by visibility and the camera's layer mask, then
 * emits quads between Begin and End, which switch the shared GL state and put it back. Shadows and
 * particles go through Spot, while lines build their own quads from the direction to the eye. The
 * quads leave the depth buffer unwritten, so the solid meshes must already be drawn for depth
 * testing to hide what lies behind them.
 */
using System.Numerics;
using Raylib_cs;

namespace Zeltor.Platform.Desktop;

/// <summary>
/// What is drawn after the lit meshes, through the native batch: soft contact shadows under objects, line strips
/// facing the camera, and particles as camera-facing soft spots.
/// </summary>
internal sealed class EffectsPass(TextureCache textures)
{
    private const float ShadowStrength = 0.42f;
    /// <summary>
    /// Scratch list of ground candidates, refilled on each DrawContactShadows call and kept as a
    /// field to avoid allocating per frame.
    /// </summary>
    private readonly List<MeshRenderer> receivers = new();

    /// <summary>
    /// A blurred dark disc on the ground under each object. The ground under an object is the highest flat, wide mesh
    /// whose top lies below the object and whose extent covers its centre; objects with no such ground cast none.
    /// </summary>
    public void DrawContactShadows(RenderWorld world, Camera camera)
    {
        receivers.Clear();
        var list = world.MeshRenderers;
        int mask = camera.CullingMask;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (r.Mesh == null || !r.IsActiveAndEnabled) continue;
            var e = r.Bounds.Extents;
            // Extents are half sizes, so this asks for a height of at most a fifth of the longer
            // side and a footprint of at least one square unit (4 * 0.25).
            if (e.Y <= 0.2f * MathF.Max(e.X, e.Z) && e.X * e.Z >= 0.25f) receivers.Add(r);
        }
        if (receivers.Count == 0) return;

        Begin(textures.SoftSpot.Id);
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (!r.CastShadows || !r.IsVisible || r.Mesh == null || (mask & (1 << r.SceneObject.Layer)) == 0) continue;
            // A ground candidate casts no shadow itself, even when it lies above another one.
            if (receivers.Contains(r)) continue;
            var b = r.Bounds;
            var c = b.Center;
            var e = b.Extents;
            float bottom = c.Y - e.Y;
            float ground = float.NegativeInfinity;
            for (int k = 0; k < receivers.Count; k++)
            {
                var rb = receivers[k].Bounds;
                float top = rb.Center.Y + rb.Extents.Y;
                // The 0.05 tolerance lets an object sunk slightly into its ground still find it;
                // the second test keeps the highest top found so far.
                if (top > bottom + 0.05f || top <= ground) continue;
                if (MathF.Abs(c.X - rb.Center.X) > rb.Extents.X || MathF.Abs(c.Z - rb.Center.Z) > rb.Extents.Z) continue;
                ground = top;
            }
            if (float.IsNegativeInfinity(ground)) continue;
            float height = bottom - ground;
            // A flat piece lying on the ground (a road marking, a pad) is a decal: it has no contact shadow.
            if (height < 0.1f && e.Y <= 0.2f * MathF.Max(e.X, e.Z)) continue;
            float radius = MathF.Max(e.X, e.Z) * 1.25f + 0.05f;
            // Fades with height relative to size. A unit cube floating 1 above the ground has
            // radius 0.675 and fade 1 - 1 / 2.525, about 0.60; its radius then grows to about 0.77
            // and its alpha is about 0.25.
            float fade = Math.Clamp(1f - height / (radius * 3f + 0.5f), 0f, 1f);
            if (fade <= 0.01f) continue;
            // Higher objects cast a wider, fainter shadow.
            radius *= 1f + 0.35f * (1f - fade);
            // The disc is lifted 0.015 above the ground so that the two surfaces do not flicker
            // against each other in the depth test.
            Spot(new Vector3(c.X, ground + 0.015f, c.Z), Vector3.UnitX * radius, Vector3.UnitZ * radius, new Color(0f, 0f, 0.05f, ShadowStrength * fade));
        }
        End();
    }

    /// <summary>
    /// Turns each segment into one quad widened sideways to face the camera. Width and colour are
    /// sampled by segment index, not by length: with five points and no loop, the second segment
    /// runs from 0.25 to 0.5.
    /// </summary>
    public void DrawLines(RenderWorld world, Camera camera)
    {
        var lines = world.LineRenderers;
        if (lines.Count == 0) return;
        var eye = camera.Transform.Position;
        int mask = camera.CullingMask;
        // The default texture is plain white, so the vertex colours come out unchanged.
        Begin(Rlgl.GetTextureIdDefault());
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (!line.IsVisible || (mask & (1 << line.SceneObject.Layer)) == 0) continue;
            int n = line.PositionCount;
            int segments = line.Loop ? n : n - 1;
            for (int s = 0; s < segments; s++)
            {
                float t0 = segments == 0 ? 0f : s / (float)segments;
                float t1 = segments == 0 ? 1f : (s + 1) / (float)segments;
                var a = line.GetWorldPosition(s);
                // The remainder closes a loop: its last segment runs from point n - 1 back to
                // point 0.
                var b = line.GetWorldPosition((s + 1) % n);
                var along = b - a;
                // The cross product is perpendicular both to the segment and to the view from its
                // midpoint, which turns the quad's flat side to the eye.
                var side = MathX.SafeNormalize(Vector3.Cross(along, eye - (a + b) * 0.5f));
                var sa = side * (line.WidthAt(t0) * 0.5f);
                var sb = side * (line.WidthAt(t1) * 0.5f);
                var ca = line.ColorAt(t0).ToRaylib();
                var cb = line.ColorAt(t1).ToRaylib();
                Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A);
                Rlgl.TexCoord2f(0, 0);
                Rlgl.Vertex3f(a.X - sa.X, a.Y - sa.Y, a.Z - sa.Z);
                Rlgl.TexCoord2f(0, 1);
                Rlgl.Vertex3f(a.X + sa.X, a.Y + sa.Y, a.Z + sa.Z);
                Rlgl.Color4ub(cb.R, cb.G, cb.B, cb.A);
                Rlgl.TexCoord2f(1, 1);
                Rlgl.Vertex3f(b.X + sb.X, b.Y + sb.Y, b.Z + sb.Z);
                Rlgl.TexCoord2f(1, 0);
                Rlgl.Vertex3f(b.X - sb.X, b.Y - sb.Y, b.Z - sb.Z);
            }
        }
        End();
    }

    public void DrawParticles(RenderWorld world, Camera camera)
    {
        var systems = world.ParticleSystems;
        if (systems.Count == 0) return;
        // Quads spanned by the camera's own right and up axes face the screen, so one pair serves
        // all particles.
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        int mask = camera.CullingMask;
        Begin(textures.SoftSpot.Id);
        for (int i = 0; i < systems.Count; i++)
        {
            var ps = systems[i];
            if (!ps.IsVisible || (mask & (1 << ps.SceneObject.Layer)) == 0) continue;
            // Without a material the tint is white, which leaves the particle's own colour as it
            // is.
            var tint = ps.GetSharedMaterial(0)?.Color ?? Color.White;
            for (int p = 0; p < ps.ParticleCount; p++)
            {
                float half = ps.SizeOf(p) * 0.5f;
                Spot(ps.WorldPosition(p), right * half, up * half, ps.ColorOf(p) * tint);
            }
        }
        End();
    }

    private static void Begin(uint texture)
    {
        // Flushes geometry queued earlier, which would otherwise be drawn under the state set
        // below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        // The quads must be flushed before culling and depth writes return, or they would be drawn
        // with the restored state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Emits one quad around the centre; halfU and halfV are half edges, so its full size is twice
    /// their length.
    /// </summary>
    private static void Spot(Vector3 centre, Vector3 halfU, Vector3 halfV, Color color)
    {
        var c = color.ToRaylib();
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Corner(centre - halfU - halfV, 0, 0);
        Corner(centre - halfU + halfV, 0, 1);
        Corner(centre + halfU + halfV, 1, 1);
        Corner(centre + halfU - halfV, 1, 0);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
