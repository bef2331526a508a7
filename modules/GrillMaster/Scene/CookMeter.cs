using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.GrillMaster;

/// <summary>
/// Two bars floating over a piece of food once it has been on the grill: the lower one, marked with a flame, for the
/// face on the grill, the upper one for the face looking up. Each grows with its face's cooking time and takes its
/// colour, so the hidden face can be read without turning the piece over.
/// </summary>
public sealed class CookMeter : Behaviour
{
    public const float Width = 1.2f;
    public static readonly Vector3 Offset = new(0f, 0.6f, 0.45f);

    public FoodPiece? food;
    public Transform? downFill;
    public Transform? upFill;
    public Material? downColor;
    public Material? upColor;
    public Quaternion facing = Quaternion.Identity;
    public Transform? bars;

    /// <summary>Rises from the piece while it cooks; thick and dark once a face is close to burning.</summary>
    public ParticleSystem? sizzle;

    public static readonly Color Steam = new(0.95f, 0.95f, 0.95f, 0.45f);
    public static readonly Color Scorch = new(0.2f, 0.18f, 0.17f, 0.75f);

    /// <summary>The share of the overcooked time past which the smoke warns that a face is about to burn.</summary>
    public const float WarnShare = 0.8f;

    private bool shown;
    private bool cooking;

    public static CookMeter Build(Transform parent, FoodPiece food)
    {
        var root = new SceneObject("Cook meter", parent);
        var meter = root.AddComponent<CookMeter>();
        meter.food = food;
        var bars = KitShapes.Empty(root.Transform, "bars", Vector3.Zero).Transform;
        meter.bars = bars;
        meter.downFill = Bar(bars, "grill face", -0.12f, out meter.downColor);
        meter.upFill = Bar(bars, "top face", 0.12f, out meter.upColor);
        var card = KitShapes.Box(bars, "card", new Vector3(-0.07f, 0f, 0.03f), new Vector3(Width + 0.42f, 0.56f, 0.02f), Color.FromHex("#FFFBEB"));
        card.CastShadows = false;
        var flame = KitShapes.Cone(bars, "flame", new Vector3(-Width * 0.5f - 0.15f, -0.12f, 0f), 0.16f, 0.22f, Backyard.Ember);
        flame.CastShadows = false;
        meter.facing = GrillLayout.ScreenFacing;
        bars.SceneObject.SetActive(false);
        meter.sizzle = Sizzle(root.Transform);
        food.onStartCooking.AddListener(meter.StartCooking);
        food.onStopCooking.AddListener(meter.StopCooking);
        return meter;
    }

    private static ParticleSystem Sizzle(Transform root)
    {
        var p = KitShapes.Empty(root, "sizzle", -Offset).AddComponent<ParticleSystem>();
        p.Transform.LocalRotation = MathX.Euler(-90f, 0f, 0f);
        p.PlayOnAwake = false;
        p.EmissionRate = 5f;
        p.StartLifetimeMin = 0.6f;
        p.StartLifetimeMax = 1.1f;
        p.StartSpeedMin = 0.5f;
        p.StartSpeedMax = 0.9f;
        p.StartSizeMin = 0.12f;
        p.StartSizeMax = 0.22f;
        p.EndSizeMultiplier = 2.5f;
        p.ShapeRadius = 0.25f;
        p.ConeAngle = 10f;
        p.StartColor = Steam;
        p.MaxParticles = 24;
        return p;
    }

    private void StartCooking()
    {
        cooking = true;
        sizzle?.Play();
    }

    private void StopCooking()
    {
        cooking = false;
        sizzle?.Stop();
    }

    private static Transform Bar(Transform bars, string name, float y, out Material? color)
    {
        var back = KitShapes.Box(bars, name + " back", new Vector3(0f, y, 0.01f), new Vector3(Width + 0.08f, 0.2f, 0.02f), Color.FromHex("#1F2937"));
        back.CastShadows = false;
        var pivot = KitShapes.Empty(bars, name, new Vector3(-Width * 0.5f, y, -0.01f)).Transform;
        var fill = KitShapes.Box(pivot, "fill", new Vector3(Width * 0.5f, 0f, 0f), new Vector3(Width, 0.13f, 0.02f), Color.White);
        fill.CastShadows = false;
        color = new Material("Cook meter " + name) { Unlit = true };
        fill.SharedMaterial = color;
        pivot.LocalScale = new Vector3(0.001f, 1f, 1f);
        return pivot;
    }

    protected override void LateUpdate()
    {
        if (food == null || food.IsDestroyed)
        {
            Destroy(SceneObject);
            return;
        }
        var down = food.CurrentSide;
        var up = food.OtherSide;
        if (!shown)
        {
            if (down.cookTime <= 0f && up.cookTime <= 0f) return;
            shown = true;
            bars!.SceneObject.SetActive(true);
        }
        Transform.Position = food.Transform.Position + Offset;
        bars!.Rotation = facing;
        Show(downFill, downColor, down.cookTime);
        Show(upFill, upColor, up.cookTime);
        if (cooking && sizzle != null && food.overcookedTime > 0f)
        {
            bool warn = down.cookTime / food.overcookedTime > WarnShare;
            sizzle.StartColor = warn ? Scorch : Steam;
            sizzle.EmissionRate = warn ? 16f : 5f;
        }
    }

    private void Show(Transform? fill, Material? color, float cookTime)
    {
        if (fill == null || food == null) return;
        float share = food.overcookedTime > 0f ? Math.Clamp(cookTime / food.overcookedTime, 0f, 1f) : 1f;
        fill.LocalScale = new Vector3(MathF.Max(0.001f, share), 1f, 1f);
        color?.SetColor(Material.BaseColor, food.gradient.Evaluate(share));
    }
}
