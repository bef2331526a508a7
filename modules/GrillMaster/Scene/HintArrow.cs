using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.GrillMaster;

/// <summary>The first level's pointer: a big arrow bobbing over where the next move goes (the raw piece, the grill, the plate); hidden once the player has it.</summary>
public sealed class HintArrow : Behaviour
{
    public const float Height = 0.3f;
    public const float Bob = 0.2f;

    public Transform? target;
    public Vector3 point;
    private float phase;

    public static HintArrow Build()
    {
        var root = new SceneObject("Hint arrow");
        var arrow = root.AddComponent<HintArrow>();
        var color = Color.FromHex("#FACC15");
        // Laid flat on the screen, so it reads as an arrow from the camera's slant.
        var tip = KitShapes.Cone(root.Transform, "tip", new Vector3(0f, 0.25f, 0f), 0.55f, 0.5f, color);
        tip.Transform.LocalRotation = MathX.Euler(180f, 0f, 0f);
        tip.CastShadows = false;
        var shaft = KitShapes.Box(root.Transform, "shaft", new Vector3(0f, 0.75f, 0f), new Vector3(0.22f, 0.55f, 0.06f), color);
        shaft.CastShadows = false;
        var outline = KitShapes.Box(root.Transform, "shaft outline", new Vector3(0f, 0.75f, 0.03f), new Vector3(0.3f, 0.63f, 0.04f), Color.FromHex("#92400E"));
        outline.CastShadows = false;
        root.SetActive(false);
        return arrow;
    }

    /// <summary>Points at a moving thing (it follows it) or at a fixed point.</summary>
    public void Show(Transform? follow, Vector3 at)
    {
        target = follow;
        point = at;
        SceneObject.SetActive(true);
        Place();
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void LateUpdate()
    {
        phase += Time.DeltaTime * 5f;
        Place();
    }

    private void Place()
    {
        var at = target != null && !target.IsDestroyed ? target.Position : point;
        Transform.Rotation = GrillLayout.ScreenFacing;
        Transform.Position = at + new Vector3(0f, Height + Bob * MathF.Sin(phase), 0f);
    }
}
