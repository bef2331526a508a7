using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.GrillMaster;

/// <summary>
/// A piece of food with two faces that cook apart: the face lying on the grill takes the cooking time, its colour runs
/// along the gradient from raw to burnt, and it reports once when it reaches the overcooked time. A flip hops the piece
/// over and swaps the cooking face. Every face gets its own copies of its tinted materials, given back when the piece
/// is destroyed.
/// </summary>
public sealed class FoodPiece : Behaviour
{
    /// <summary>The colour property the cooking tints.</summary>
    public static readonly string BaseColor = Material.BaseColor;

    public const float JumpHeight = 1f;
    public const float JumpTime = 0.5f;
    public const float TurnTime = 0.25f;

    public RendererSet upSide = new();
    public RendererSet downSide = new();

    /// <summary>Raw at 0, burnt at 1.</summary>
    public Gradient gradient = new(Color.FromHex("#E8677A"), Color.FromHex("#1C1917"));

    /// <summary>Seconds of cooking after which a face is overcooked.</summary>
    public float overcookedTime = 2f;

    public SceneEvent onStartCooking = new();
    public SceneEvent onStopCooking = new();
    public SceneEvent onOvercooked = new();
    public SceneEvent onFliped = new();

    // Materials this piece made, with what each slot showed before, so that destroying the piece gives them back.
    private readonly List<(Renderer Renderer, int Slot, Material? Original)> made = new();
    private static int liveMaterials;

    private RigidBody? rb;
    private RendererSet currentSide = null!;
    private Tween jump;
    private Tween turn;
    private int cookedStep = -1;

    /// <summary>Materials made by food pieces that are still alive, over every piece.</summary>
    public static int LiveMaterials => liveMaterials;

    /// <summary>The face lying on the grill: the one that cooks.</summary>
    public RendererSet CurrentSide => currentSide;

    /// <summary>The face looking up.</summary>
    public RendererSet OtherSide => ReferenceEquals(currentSide, upSide) ? downSide : upSide;

    public RigidBody? Body => rb;

    /// <summary>True while the flip's hop runs: the hop owns the body until it lands.</summary>
    public bool IsFlipping => jump.IsActive;

    /// <summary>True while a finger holds the piece.</summary>
    public bool Held { get; set; }

    protected override void OnCreate()
    {
        ConfigureRenderer(upSide);
        ConfigureRenderer(downSide);
        rb = GetComponent<RigidBody>();
        currentSide = downSide;
    }

    protected override void OnDestroy()
    {
        for (int i = 0; i < made.Count; i++)
        {
            // Even a renderer destroyed with the piece lets go, whoever still holds the renderer.
            var (renderer, slot, original) = made[i];
            Restore(renderer, slot, original);
        }
        liveMaterials -= made.Count;
        made.Clear();
    }

    /// <summary>
    /// Gives the face's listed slots materials of their own, copies of what they showed (every property, textures
    /// included), so that each piece and face can be tinted apart.
    /// </summary>
    public void ConfigureRenderer(RendererSet set)
    {
        var renderer = set.renderer;
        if (renderer == null) return;
        var materials = renderer.SharedMaterials;
        for (int i = 0; i < set.materialIndex.Length; i++)
        {
            int slot = set.materialIndex[i];
            if ((uint)slot >= (uint)materials.Length) continue;
            var original = materials[slot];
            var own = original == null ? new Material("Food") : new Material(original) { Name = original.Name + " (Food)" };
            materials[slot] = own;
            made.Add((renderer, slot, original));
            liveMaterials++;
        }
        renderer.SharedMaterials = materials;
    }

    /// <summary>Cooks the face on the grill for <paramref name="cookTime"/> seconds, up to the overcooked time.</summary>
    public void Cook(float cookTime)
    {
        var side = currentSide;
        if (side.cookTime >= overcookedTime) return;
        side.cookTime = Math.Clamp(side.cookTime + cookTime, 0f, overcookedTime);
        var color = gradient.Evaluate(side.cookTime / overcookedTime);
        if (side.cookTime >= overcookedTime) onOvercooked.Invoke();
        SetColor(color);
    }

    /// <summary>
    /// Cooks once for this physics step: a piece whose several colliders all lie in the grill is still one piece on
    /// the grill. False when it already cooked in this step.
    /// </summary>
    public bool CookOnce(int step, float cookTime)
    {
        if (step == cookedStep) return false;
        cookedStep = step;
        Cook(cookTime);
        return true;
    }

    /// <summary>Tints the listed slots of the face on the grill.</summary>
    public void SetColor(Color newColor) => Tint(currentSide, newColor);

    /// <summary>Turns the piece over with a hop in place: the other face goes down onto the grill.</summary>
    public void Flip()
    {
        currentSide = OtherSide;
        // A flip during a flip lands the first one at once, so the two hops never fight over the piece.
        if (jump.IsActive) jump.Complete();
        if (turn.IsActive) turn.Complete();
        if (rb != null) rb.IsKinematic = true;
        var t = Transform;
        jump = t.TweenJump(t.Position, JumpHeight, 1, JumpTime).SetOwner(SceneObject).OnComplete(Landed);
        turn = t.TweenRotate(t.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI), TurnTime).SetOwner(SceneObject);
        onFliped.Invoke();
    }

    public void FireStartCooking() => onStartCooking.Invoke();

    public void FireStopCooking() => onStopCooking.Invoke();

    private void Landed()
    {
        // A finger that took the piece during the hop keeps it.
        if (rb != null && !Held) rb.IsKinematic = false;
    }

    private static void Tint(RendererSet set, Color color)
    {
        var renderer = set.renderer;
        if (renderer == null) return;
        for (int i = 0; i < set.materialIndex.Length; i++) renderer.GetSharedMaterial(set.materialIndex[i])?.SetColor(BaseColor, color);
    }

    private static void Restore(Renderer renderer, int slot, Material? original)
    {
        var materials = renderer.SharedMaterials;
        if ((uint)slot >= (uint)materials.Length) return;
        materials[slot] = original;
        renderer.SharedMaterials = materials;
    }

    /// <summary>One cookable face: its renderer, the material slots that show the cooking colour, and how long it has cooked.</summary>
    public sealed class RendererSet
    {
        public Renderer? renderer;
        public int[] materialIndex = [0];
        public float cookTime;
    }
}
