using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Demo;

/// <summary>Builds the orb garden: a lit lawn with blocks, pillars and trees, three glowing orbs, and the HUD.</summary>
public static class DemoScene
{
    private static readonly Color Sky = Color.FromHex("#9FD3F5");

    public static void Build(Scene scene)
    {
        RenderSettings.AmbientColor = new Color(0.46f, 0.5f, 0.6f);
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.ExponentialSquared;
        RenderSettings.FogColor = Sky;
        RenderSettings.FogDensity = 0.035f;

        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 52f;
        camera.BackgroundColor = Sky;
        cam.Transform.Position = new Vector3(0f, 9.5f, -11f);
        cam.Transform.LookAt(new Vector3(0f, 0f, 1.5f));

        var sun = new SceneObject("Sun");
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Intensity = 1.05f;
        sun.Transform.Rotation = MathX.Euler(new Vector3(55f, -35f, 0f));

        Shape("Lawn", PrimitiveShape.Plane, new Vector3(0f, 0f, 2f), new Vector3(1.6f, 1f, 2.2f), Color.FromHex("#7CCB6A"));
        Shape("Path", PrimitiveShape.Box, new Vector3(0f, 0.02f, 2f), new Vector3(2.2f, 0.04f, 20f), Color.FromHex("#E9D8A6"));
        Shape("Block", PrimitiveShape.Box, new Vector3(-3.2f, 0.6f, 1f), new Vector3(1.2f, 1.2f, 1.2f), Color.FromHex("#FF8C69"), 20f);
        Shape("Block", PrimitiveShape.Box, new Vector3(3.4f, 0.45f, 4.5f), new Vector3(0.9f, 0.9f, 0.9f), Color.FromHex("#6C8CFF"), -15f);
        Shape("Pillar", PrimitiveShape.Cylinder, new Vector3(2.8f, 1f, -0.5f), new Vector3(0.7f, 1f, 0.7f), Color.FromHex("#F6C453"));
        Shape("Pillar", PrimitiveShape.Capsule, new Vector3(-2.6f, 1f, 5.5f), new Vector3(0.8f, 1f, 0.8f), Color.FromHex("#C77DFF"));
        for (int i = 0; i < 4; i++) Tree(new Vector3(i % 2 == 0 ? -5.5f : 5.5f, 0f, 0.5f + i * 2.6f));

        var orbColors = new[] { Color.FromHex("#FFD23F"), Color.FromHex("#3BCEAC"), Color.FromHex("#EE4266") };
        var orbPlaces = new[] { new Vector3(-1.6f, 1.1f, 0.8f), new Vector3(1.8f, 1.3f, 2.6f), new Vector3(-0.4f, 1.2f, 5f) };
        var orbs = new Orb[orbPlaces.Length];
        for (int i = 0; i < orbs.Length; i++)
        {
            var o = Shape("Orb", PrimitiveShape.Sphere, orbPlaces[i], new Vector3(0.9f), orbColors[i]);
            o.GetComponent<MeshRenderer>()!.Material.EmissionColor = orbColors[i] * 0.35f;
            var orb = o.AddComponent<Orb>();
            orb.Home = orbPlaces[i];
            orb.Phase = i * 2.1f;
            orbs[i] = orb;
        }

        var sparkles = new SceneObject("Sparkles");
        var burst = sparkles.AddComponent<ParticleSystem>();
        burst.Looping = false;
        burst.PlayOnAwake = false;
        burst.EmissionRate = 0f;
        burst.Shape = ParticleShape.Sphere;
        burst.ShapeRadius = 0.3f;
        burst.StartLifetimeMin = 0.4f;
        burst.StartLifetimeMax = 0.8f;
        burst.StartSpeedMin = 2f;
        burst.StartSpeedMax = 4f;
        burst.StartSizeMin = 0.15f;
        burst.StartSizeMax = 0.3f;
        burst.GravityModifier = 0.6f;
        burst.EndSizeMultiplier = 0.2f;
        burst.ColorOverLifetime = new Gradient(new Color(1f, 0.95f, 0.6f, 1f), new Color(1f, 0.5f, 0.2f, 0f));

        var rules = new SceneObject("Game");
        var game = rules.AddComponent<OrbGame>();
        game.Orbs = orbs;
        game.Burst = burst;
        game.Sound = rules.AddComponent<AudioSource>();
        game.PopClip = AudioSynth.Sweep("pop", Waveform.Sine, 660f, 1320f, 0.14f, 0.45f);
        game.WinClip = AudioSynth.Mix("win",
            (AudioSynth.Tone("c", Waveform.Triangle, 523f, 0.18f, 0.4f), 0f),
            (AudioSynth.Tone("e", Waveform.Triangle, 659f, 0.18f, 0.4f), 0.12f),
            (AudioSynth.Tone("g", Waveform.Triangle, 784f, 0.3f, 0.4f), 0.24f));
        game.Hud = DemoUi.Build(game);
    }

    private static SceneObject Shape(string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, float turn = 0f)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.Transform.LocalScale = scale;
        if (turn != 0f) o.Transform.Rotation = MathX.Euler(new Vector3(0f, turn, 0f));
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.GetPrimitive(shape);
        r.Material.Color = color;
        return o;
    }

    private static void Tree(Vector3 at)
    {
        Shape("Trunk", PrimitiveShape.Cylinder, at + new Vector3(0f, 0.6f, 0f), new Vector3(0.3f, 0.6f, 0.3f), Color.FromHex("#8D5A3B"));
        Shape("Crown", PrimitiveShape.Cone, at + new Vector3(0f, 1.9f, 0f), new Vector3(1.5f, 1.9f, 1.5f), Color.FromHex("#2E9E5B"));
    }
}
