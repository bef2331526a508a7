/*
 * Holds the GLSL for lit surfaces and feeds its uniforms. The constructor compiles one of two
 * vertex stages with the shared fragment stage and looks up the uniform locations. SetFrame then
 * uploads the sun, ambient light, fog and point lights once per frame, and SetObject the values of
 * the next object before it is drawn. An instanced and a plain LitShader are separate programs
 * with their own uniforms, so both calls must be made on each one in use.
 */
using System.Numerics;
using Raylib_cs;

namespace Zeltor.Platform.Desktop;

/// <summary>
/// The lit surface shader: a directional sun with a soft highlight, hemispheric ambient light, up to four point
/// lights, emission, an unlit switch, texture offset / scale, and fog (linear, exponential or exponential-squared).
/// Lighting is worked out in our world space; only the projection sees the GL view. The instanced form takes each
/// copy's world matrix from a vertex attribute, so many equal meshes of one material go out in one draw call.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// The fragment stage declares its two light arrays with a literal 4, so a change here must be
    /// made there too.
    /// </summary>
    public const int MaxPointLights = 4;

    /// <summary>
    /// The attribute names, mvp, matModel and matNormal are raylib's default names, which it binds
    /// by itself when loading and drawing; renaming one would break that link. uvTransform carries
    /// the offset in xy and the scale in zw.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec3 worldPos;
        out vec3 worldNormal;
        out vec4 tint;
        out vec2 uv;
        void main()
        {
            worldPos = (matModel * vec4(vertexPosition, 1.0)).xyz;
            worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            tint = vertexColor;
            uv = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The copy's matrix is applied here, so mvp must hold only what follows it, view and
    /// projection. Example for the normal: with a scale of (2, 1, 1), the normal (1, 1, 0) is
    /// divided to (0.25, 1, 0) and multiplied back to (0.5, 1, 0), the same as the inverse
    /// transpose gives. Its outputs must match the other vertex stage, as both feed one fragment
    /// stage.
    /// </summary>
    private const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 uvTransform;
        out vec3 worldPos;
        out vec3 worldNormal;
        out vec4 tint;
        out vec2 uv;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            worldPos = world.xyz;
            // Parts are scaled unevenly, so the normal needs the inverse transpose; for a turn and a scale that is the
            // matrix itself with the normal divided by each axis' squared scale (no inverse per vertex).
            mat3 m = mat3(instanceTransform);
            vec3 scale2 = vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]));
            worldNormal = m * (vertexNormal / max(scale2, vec3(1e-8)));
            tint = vertexColor;
            uv = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Normals are flipped on back faces, so both sides of a surface are lit. Ambient light is
    /// scaled by 0.95 facing up, 0.7 sideways and 0.45 down. A point light falls off with the
    /// square of the remaining range: at distance 5 of range 10 it gives a quarter. Unlit surfaces
    /// skip the lighting but still get emission and fog. fogParams holds density, start and end;
    /// linear fog from 10 to 50 leaves half the colour visible at distance 30. Alpha comes from
    /// texture, material and vertex colour alone.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec3 worldPos;
        in vec3 worldNormal;
        in vec4 tint;
        in vec2 uv;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 emission;
        uniform float unlit;
        uniform int fogMode;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        uniform int pointCount;
        uniform vec4 pointPositions[4];
        uniform vec3 pointColors[4];
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, uv) * colDiffuse * tint;
            vec3 n = normalize(worldNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 toView = normalize(viewPosition - worldPos);
            vec3 toSun = -sunDirection;
            float diffuse = max(dot(n, toSun), 0.0);
            // Sky light from above, a dimmer bounce from the ground below.
            vec3 ambient = ambientColor * mix(0.45, 0.95, 0.5 + 0.5 * n.y);
            float highlight = pow(max(dot(n, normalize(toView + toSun)), 0.0), 48.0) * 0.25 * diffuse;
            vec3 light = ambient + sunColor * (diffuse * 0.78);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 d = pointPositions[i].xyz - worldPos;
                float dist = length(d);
                float fall = clamp(1.0 - dist / max(pointPositions[i].w, 0.001), 0.0, 1.0);
                light += pointColors[i] * max(dot(n, d / max(dist, 0.0001)), 0.0) * fall * fall;
            }
            // A faint rim keeps silhouettes readable against the background.
            float rim = pow(1.0 - max(dot(n, toView), 0.0), 3.0) * 0.12;
            vec3 lit = base.rgb * light + sunColor * highlight + rim * ambientColor;
            vec3 color = mix(lit, base.rgb, unlit) + emission;
            float dist = length(viewPosition - worldPos);
            float visible = 1.0;
            if (fogMode == 1) visible = clamp((fogParams.z - dist) / max(fogParams.z - fogParams.y, 0.0001), 0.0, 1.0);
            else if (fogMode == 2) visible = exp(-fogParams.x * dist);
            else if (fogMode == 3) visible = exp(-(fogParams.x * dist) * (fogParams.x * dist));
            finalColor = vec4(mix(fogColor, color, visible), base.a);
        }
        """;

    /// <summary>
    /// Uniform locations, looked up once in the constructor because finding them by name for each
    /// draw would be slower. They belong to this program and cannot be used with another instance.
    /// </summary>
    private readonly int sunDirection, sunColor, ambientColor, viewPosition, emission, unlit;
    private readonly int fogMode, fogColor, fogParams, pointCount, pointPositions, pointColors, uvTransform;
    /// <summary>
    /// Reused for each SetFrame call, so sending the lights allocates nothing.
    /// </summary>
    private readonly Vector4[] pointPositionBuffer = new Vector4[MaxPointLights];
    private readonly Vector3[] pointColorBuffer = new Vector3[MaxPointLights];

    public LitShader(bool instanced = false)
    {
        Shader = Raylib.LoadShaderFromMemory(instanced ? InstancedVertex : Vertex, Fragment);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the lit shader did not compile (see the log)");
        // The native instanced draw feeds the per-copy matrices to the attribute at the model-matrix slot.
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        // The names must match the GLSL declarations exactly; an unknown name gives location -1,
        // and setting it has no effect.
        sunDirection = Location("sunDirection");
        sunColor = Location("sunColor");
        ambientColor = Location("ambientColor");
        viewPosition = Location("viewPosition");
        emission = Location("emission");
        unlit = Location("unlit");
        fogMode = Location("fogMode");
        fogColor = Location("fogColor");
        fogParams = Location("fogParams");
        pointCount = Location("pointCount");
        pointPositions = Location("pointPositions");
        pointColors = Location("pointColors");
        uvTransform = Location("uvTransform");
    }

    public Shader Shader { get; }

    /// <summary>The GLSL texts, for a baseline that draws with the same shader.</summary>
    public static (string Vertex, string Fragment) Sources => (Vertex, Fragment);

    /// <summary>Sets what is the same for every object of the frame.</summary>
    public void SetFrame(Engine engine, Vector3 cameraPosition)
    {
        var render = engine.Render;
        var sun = render.Sun;
        // This is the direction the light travels, which the fragment stage negates to point at
        // the sun. Without a sun, a fixed slanting light from above and a warm white colour are
        // used.
        Vector3 dir = sun != null ? MathX.SafeNormalize(sun.Transform.Forward) : Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f));
        var sc = sun != null ? sun.Color * sun.Intensity : new Color(0.9f, 0.88f, 0.82f);
        Set(sunDirection, dir);
        Set(sunColor, new Vector3(sc.R, sc.G, sc.B));
        var s = render.Settings;
        Set(ambientColor, new Vector3(s.AmbientColor.R, s.AmbientColor.G, s.AmbientColor.B));
        Set(viewPosition, cameraPosition);
        // The numbers are those the fragment stage tests: 0 matches none of its branches and
        // leaves the surface fully visible, and a mode other than linear or exponential becomes 3,
        // exponential-squared.
        int mode = !s.Fog ? 0 : s.FogMode switch { FogMode.Linear => 1, FogMode.Exponential => 2, _ => 3 };
        SetInt(fogMode, mode);
        Set(fogColor, new Vector3(s.FogColor.R, s.FogColor.G, s.FogColor.B));
        Set(fogParams, new Vector3(s.FogDensity, s.FogStartDistance, s.FogEndDistance));

        int n = 0;
        var lights = render.Lights;
        // Takes the first four point lights in list order, with no sorting by distance or
        // brightness; other light types use up no slot.
        for (int i = 0; i < lights.Count && n < MaxPointLights; i++)
        {
            var l = lights[i];
            if (l.Type != LightType.Point) continue;
            var p = l.Transform.Position;
            // The range travels in w, where the fragment stage reads it for the falloff.
            pointPositionBuffer[n] = new Vector4(p, l.Range);
            var c = l.Color * l.Intensity;
            pointColorBuffer[n] = new Vector3(c.R, c.G, c.B);
            n++;
        }
        SetInt(pointCount, n);
        // The whole array is sent even when fewer lights are set. Slots past n may hold values of
        // an earlier frame, but the shader loop stops at pointCount.
        fixed (Vector4* pp = pointPositionBuffer) Raylib.SetShaderValueV(Shader, pointPositions, pp, ShaderUniformDataType.Vec4, MaxPointLights);
        fixed (Vector3* pc = pointColorBuffer) Raylib.SetShaderValueV(Shader, pointColors, pc, ShaderUniformDataType.Vec3, MaxPointLights);
    }

    /// <summary>Sets what differs per object: emission, unlit and the texture offset / scale.</summary>
    public void SetObject(Color emissionColor, bool isUnlit, Vector2 uvOffset, Vector2 uvScale)
    {
        // Only RGB is sent, so the emission colour's alpha has no effect.
        Set(emission, new Vector3(emissionColor.R, emissionColor.G, emissionColor.B));
        float u = isUnlit ? 1f : 0f;
        Raylib.SetShaderValue(Shader, unlit, &u, ShaderUniformDataType.Float);
        // Offset first and scale second, matching the xy and zw that the vertex stages read.
        var t = new Vector4(uvOffset, uvScale.X, uvScale.Y);
        Raylib.SetShaderValue(Shader, uvTransform, &t, ShaderUniformDataType.Vec4);
    }

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>
    /// The parameter is a copy on the stack, so its address can be passed without pinning.
    /// </summary>
    private void Set(int location, Vector3 v) => Raylib.SetShaderValue(Shader, location, &v, ShaderUniformDataType.Vec3);

    private void SetInt(int location, int v) => Raylib.SetShaderValue(Shader, location, &v, ShaderUniformDataType.Int);

    /// <summary>
    /// Frees the GPU program, so it must run while the window's graphics context still exists.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);
}
