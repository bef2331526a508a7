using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.GrillMaster;

/// <summary>
/// Builds the pieces of food: a steak slab, a burger patty and a sausage, each an upper and a lower half that are its
/// two faces, on a rigid body that stays flat. A sausage lies on two colliders, one per half of its length.
/// </summary>
public static class FoodBuilder
{
    public const string UpName = "up face";
    public const string DownName = "down face";

    /// <summary>Half the thickness of each kind: where its centre rests above the surface it lies on.</summary>
    public static float HalfHeight(FoodKind kind) => kind switch
    {
        FoodKind.Steak => 0.11f,
        FoodKind.Burger => 0.1f,
        _ => 0.135f,
    };

    /// <summary>The colour of a face at a share of the overcooked time, raw to burnt.</summary>
    public static Gradient GradientFor(FoodKind kind)
    {
        var raw = kind switch
        {
            FoodKind.Steak => Color.FromHex("#E0606E"),
            FoodKind.Burger => Color.FromHex("#D4697A"),
            _ => Color.FromHex("#F2A0A0"),
        };
        var g = new Gradient();
        g.SetKeys(
            [
                new(raw, 0f), new(Color.FromHex("#C0503F"), 0.3f), new(Color.FromHex("#9A5A30"), 0.55f),
                new(Color.FromHex("#5C3518"), 0.78f), new(Color.FromHex("#141110"), 1f),
            ],
            [new(1f, 0f), new(1f, 1f)]);
        return g;
    }

    public static FoodPiece Build(FoodKind kind, Transform parent, Vector3 at, float overcookedTime)
    {
        var root = new SceneObject(kind + " piece", parent);
        // Built inactive: the piece sets up its faces' own materials when it first comes alive, with its faces known.
        root.SetActive(false);
        root.Layer = GrillLayout.FoodLayer;
        root.Transform.Position = at;
        var body = root.AddComponent<RigidBody>();
        body.Mass = 0.4f;
        body.Drag = 0.5f;
        body.AngularDrag = 2f;
        body.Constraints = RigidBodyConstraints.FreezeRotation;
        MeshRenderer up, down;
        var gradient = GradientFor(kind);
        var material = FaceMaterial(kind, gradient.Evaluate(0f));
        switch (kind)
        {
            case FoodKind.Steak:
                up = Face(root, PrimitiveShape.Box, UpName, new Vector3(0f, 0.055f, 0f), new Vector3(0.9f, 0.11f, 0.62f), material);
                down = Face(root, PrimitiveShape.Box, DownName, new Vector3(0f, -0.055f, 0f), new Vector3(0.9f, 0.11f, 0.62f), material);
                // The fat rim along one edge does not cook.
                KitShapes.Box(root.Transform, "fat", new Vector3(0f, 0f, 0.33f), new Vector3(0.82f, 0.2f, 0.06f), Color.FromHex("#F5E6D3"));
                KitShapes.AddBoxCollider(root, new Vector3(0.9f, 0.22f, 0.68f), Vector3.Zero);
                break;
            case FoodKind.Burger:
                up = Face(root, PrimitiveShape.Cylinder, UpName, new Vector3(0f, 0.05f, 0f), new Vector3(0.74f, 0.05f, 0.74f), material);
                down = Face(root, PrimitiveShape.Cylinder, DownName, new Vector3(0f, -0.05f, 0f), new Vector3(0.74f, 0.05f, 0.74f), material);
                KitShapes.AddBoxCollider(root, new Vector3(0.7f, 0.2f, 0.7f), Vector3.Zero);
                break;
            default:
                up = Face(root, PrimitiveShape.Capsule, UpName, new Vector3(0f, 0.035f, 0f), new Vector3(0.2f, 0.5f, 0.28f), material);
                down = Face(root, PrimitiveShape.Capsule, DownName, new Vector3(0f, -0.035f, 0f), new Vector3(0.2f, 0.5f, 0.28f), material);
                up.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
                down.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
                for (int side = -1; side <= 1; side += 2)
                {
                    var half = KitShapes.Empty(root.Transform, side < 0 ? "left half" : "right half", new Vector3(side * 0.25f, 0f, 0f));
                    half.Layer = GrillLayout.FoodLayer;
                    KitShapes.AddBoxCollider(half, new Vector3(0.5f, 0.27f, 0.28f), Vector3.Zero);
                }
                break;
        }
        var food = root.AddComponent<FoodPiece>();
        food.upSide = new FoodPiece.RendererSet { renderer = up };
        food.downSide = new FoodPiece.RendererSet { renderer = down };
        food.gradient = gradient;
        food.overcookedTime = overcookedTime;
        root.AddComponent<FoodTag>().kind = kind;
        root.SetActive(true);
        return food;
    }

    private static MeshRenderer Face(SceneObject root, PrimitiveShape shape, string name, Vector3 at, Vector3 size, Material material)
    {
        var r = KitShapes.Shape(shape, root.Transform, name, at, size, Color.White);
        r.SharedMaterial = material;
        return r;
    }

    private static readonly Material?[] FaceMaterials = new Material?[3];
    private static Texture2D? grain;

    /// <summary>The raw look of a kind, shared by its faces until a piece takes its own copies: a meat grain under the raw colour.</summary>
    private static Material FaceMaterial(FoodKind kind, Color raw)
    {
        ref var m = ref FaceMaterials[(int)kind];
        m ??= new Material(kind + " face") { Color = raw, MainTexture = Grain() };
        return m;
    }

    private static Texture2D Grain()
    {
        if (grain != null) return grain;
        grain = new Texture2D(32, 32, "Meat grain");
        for (int y = 0; y < grain.Height; y++)
            for (int x = 0; x < grain.Width; x++)
            {
                // Diagonal streaks, a little lighter and darker than the tint.
                float s = MathF.Sin((x + y * 0.6f) * 0.55f) * 0.5f + 0.5f;
                float v = 0.86f + 0.14f * s;
                grain.SetPixel(x, y, new Color(v, v * 0.97f, v * 0.95f, 1f));
            }
        grain.Apply();
        return grain;
    }
}
