/*
 * Builds one fish template per species out of primitive shapes, placing the parts from the
 * species' length and girth. BuildAll runs Build over the table and returns the templates keyed by
 * name, and their Animators share one swim graph that is made on first use. Build also adds the
 * components that matter after the catch: FishingStage sends a netted fish to its place through
 * Settle, and being collected sets off Landing.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>
/// The fish templates, one per species: a body of primitives facing +z with a tail that beats through the fish's own
/// swim clip, a dynamic body that only the net and the hulls stop, and what it needs to be delivered.
/// </summary>
internal static class FishBuilder
{
    /// <summary>Height the fish swim at, just under the surface.</summary>
    public const float SwimDepth = -0.12f;

    /// <summary>
    /// Name serves as the template's name and as its key in BuildAll, so it must be unique: a
    /// repeat would replace the earlier template.
    /// </summary>
    public sealed record Species(string Name, float Length, float Girth, Color Back, Color Belly, Color Fin, bool Stripes);

    public static readonly Species Sardine = new("Fish.Sardine", 0.5f, 0.16f, Color.FromHex("#60A5FA"), Color.FromHex("#E2E8F0"), Color.FromHex("#93C5FD"), false);
    public static readonly Species Mackerel = new("Fish.Mackerel", 0.65f, 0.2f, Color.FromHex("#0F766E"), Color.FromHex("#CCFBF1"), Color.FromHex("#134E4A"), true);
    public static readonly Species Snapper = new("Fish.Snapper", 0.7f, 0.28f, Color.FromHex("#F87171"), Color.FromHex("#FEE2E2"), Color.FromHex("#B91C1C"), false);
    public static readonly Species Tuna = new("Fish.Tuna", 0.95f, 0.32f, Color.FromHex("#1E3A8A"), Color.FromHex("#E5E7EB"), Color.FromHex("#FACC15"), false);

    /// <summary>
    /// Has to stay below the four species: static fields are initialised in the order they are
    /// written, so further up this array would hold nulls.
    /// </summary>
    public static readonly Species[] All = [Sardine, Mackerel, Snapper, Tuna];

    private static AnimatorGraph? swimGraph;

    /// <summary>The one swim graph every fish plays: the tail sweeps from side to side.</summary>
    public static AnimatorGraph SwimGraph
    {
        get
        {
            if (swimGraph != null) return swimGraph;
            var clip = new AnimationClip("Swim", 0.5f, loop: true);
            // The curve finds its target by the name "Tail", which must match the child made in
            // Build. The first and last keys are equal, so the loop joins without a jump.
            clip.Curve("Tail", CurveProperty.LocalRotation)
                .KeyEuler(0f, new Vector3(0f, -28f, 0f))
                .KeyEuler(0.25f, new Vector3(0f, 28f, 0f))
                .KeyEuler(0.5f, new Vector3(0f, -28f, 0f));
            var graph = new AnimatorGraph("Fish");
            graph.BaseLayer.AddState("Swim", clip);
            swimGraph = graph;
            return graph;
        }
    }

    public static Dictionary<string, SceneObject> BuildAll()
    {
        var templates = new Dictionary<string, SceneObject>();
        foreach (var s in All) templates[s.Name] = Build(s);
        return templates;
    }

    public static SceneObject Build(Species s)
    {
        var root = SceneObject.CreateTemplate(s.Name);
        root.Layer = FishingLayers.Fish;
        var bt = root.Transform;
        float l = s.Length, g = s.Girth;
        KitShapes.Sphere(bt, "Back", new Vector3(0f, g * 0.12f, 0f), new Vector3(g, g * 0.9f, l), s.Back).CastShadows = false;
        KitShapes.Sphere(bt, "Belly", new Vector3(0f, -g * 0.18f, l * 0.04f), new Vector3(g * 0.85f, g * 0.6f, l * 0.8f), s.Belly).CastShadows = false;
        var fin = KitShapes.Box(bt, "Dorsal fin", new Vector3(0f, g * 0.55f, -l * 0.05f), new Vector3(0.02f, g * 0.5f, l * 0.3f), s.Fin);
        fin.Transform.LocalRotation = MathX.Euler(-20f, 0f, 0f);
        fin.CastShadows = false;
        // One dark band through the head shows an eye on each side.
        KitShapes.Box(bt, "Eyes", new Vector3(0f, g * 0.15f, l * 0.33f), new Vector3(g * 0.84f, 0.05f, 0.05f), SeaColors.Eye).CastShadows = false;
        if (s.Stripes)
        {
            for (int i = 0; i < 3; i++)
                KitShapes.Box(bt, "Stripe", new Vector3(0f, g * 0.42f, l * (0.15f - i * 0.15f)), new Vector3(g * 0.7f, 0.02f, 0.04f), SeaColors.Eye).CastShadows = false;
        }
        // This empty object is the tail's hinge. The blade is 0.28 of the body length long and
        // shifted back by half that, so its front edge lies on the hinge and it swings from the
        // body rather than about its own middle.
        var tail = new SceneObject("Tail", bt);
        tail.Transform.LocalPosition = new Vector3(0f, 0f, -l * 0.45f);
        var blade = KitShapes.Box(tail.Transform, "Blade", new Vector3(0f, 0f, -l * 0.14f), new Vector3(0.03f, g * 1.2f, l * 0.28f), s.Fin);
        blade.CastShadows = false;
        var animator = root.AddComponent<Animator>();
        animator.Graph = SwimGraph;

        var rb = root.AddComponent<RigidBody>();
        rb.UseGravity = false;
        rb.Mass = 0.3f;
        rb.Drag = 4f;
        rb.Constraints = RigidBodyConstraints.FreezePositionY | RigidBodyConstraints.FreezeRotation;
        var collider = root.AddComponent<SphereCollider>();
        // The larger of the girth and 0.35 of the length. The snapper takes its girth (0.28
        // against 0.245); the other three take the length, such as the sardine with 0.175 against
        // 0.16.
        collider.Radius = MathF.Max(g, l * 0.35f);
        var fish = root.AddComponent<Fish>();
        fish.animator = animator;
        var collectable = root.AddComponent<Collectable>();
        root.AddComponent<Settle>();
        var landing = root.AddComponent<Landing>();
        collectable.onCollcted.AddPersistentListener(landing, static l => l.Fly());
        return root;
    }
}
