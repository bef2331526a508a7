using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.LetsBeCriminals;

/// <summary>
/// A police car on the player's layer, solid, so a getaway car that meets it is ambushed. The ones waiting in the
/// cross street race out to block the road once the boss is tagged; a heist may also have one standing across the
/// road from the start.
/// </summary>
public sealed class PoliceCar : Behaviour
{
    public const float RespondTime = 0.7f;

    public Siren? siren;

    private bool responded;

    public bool Responded => responded;

    /// <summary>Drives out along the cross street and turns across the road at <paramref name="block"/>, siren on.</summary>
    public void Respond(Vector3 block, Vector3 via)
    {
        if (responded) return;
        responded = true;
        if (siren != null) siren.Enabled = true;
        Span<Vector3> path = [via, block];
        Transform.TweenPath(path, RespondTime, PathType.CatmullRom, PathMode.Full3D).SetEase(Ease.OutQuad);
        Transform.TweenRotate(MathX.Euler(0f, block.X < 0f ? 90f : -90f, 0f), RespondTime).SetEase(Ease.InQuad);
    }

    public static PoliceCar Build(Transform? parent, Vector3 at, Quaternion rotation, string name = "Police car")
    {
        var o = KitProps.Car(parent, at, Color.FromHex("#F8FAFC"), name, solid: true);
        o.Layer = CriminalsLayers.Player;
        o.Transform.LocalRotation = rotation;
        var t = o.Transform;
        KitShapes.Box(t, "door stripe left", new Vector3(-0.91f, 0.62f, 0f), new Vector3(0.02f, 0.22f, 3.2f), Color.FromHex("#1D4ED8"));
        KitShapes.Box(t, "door stripe right", new Vector3(0.91f, 0.62f, 0f), new Vector3(0.02f, 0.22f, 3.2f), Color.FromHex("#1D4ED8"));
        KitShapes.Box(t, "bonnet", new Vector3(0f, 0.905f, 1.35f), new Vector3(1.6f, 0.02f, 1.1f), Color.FromHex("#111827"));
        KitShapes.Box(t, "light bar", new Vector3(0f, 1.45f, -0.3f), new Vector3(1.1f, 0.1f, 0.3f), PropColors.Trim);
        var red = KitShapes.Box(t, "lamp red", new Vector3(-0.3f, 1.55f, -0.3f), new Vector3(0.46f, 0.14f, 0.28f), Color.FromHex("#EF4444")).SceneObject;
        var blue = KitShapes.Box(t, "lamp blue", new Vector3(0.3f, 1.55f, -0.3f), new Vector3(0.46f, 0.14f, 0.28f), Color.FromHex("#3B82F6")).SceneObject;
        var siren = o.AddComponent<Siren>();
        siren.red = red;
        siren.blue = blue;
        siren.Enabled = false;
        var police = o.AddComponent<PoliceCar>();
        police.siren = siren;
        return police;
    }
}
