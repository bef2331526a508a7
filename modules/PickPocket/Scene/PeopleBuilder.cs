using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.PickPocket;

/// <summary>
/// The people of the square, from the kit's humanoid on a character controller: the masked thief in a dark hoodie with
/// a ring at its feet, and passers-by with a wallet or a phone sticking out of a back pocket and a coin floating
/// over the head while they still carry it.
/// </summary>
internal static class PeopleBuilder
{
    public const float Radius = 0.35f;
    public const float Height = 1.7f;

    /// <summary>Height of a person's origin (the capsule's centre) above the feet.</summary>
    public const float OriginHeight = Height * 0.5f;

    /// <summary>The back pocket on the hips bone, where the object rests.</summary>
    public static readonly Vector3 PocketOnHips = new(0.1f, -0.05f, -0.115f);

    /// <summary>How far above its rest the object counts as fully out.</summary>
    public const float PullHeight = 0.32f;

    /// <summary>Where the close-up camera stands, behind the victim and a little above the pocket.</summary>
    public static readonly Vector3 CloseUpPoint = new(0.1f, 0.3f, -2.3f);

    public static Thief Thief(Transform? parent)
    {
        var root = parent == null ? new SceneObject("Thief") : new SceneObject("Thief", parent);
        root.Tag = "Player";
        root.Layer = PickPocketLayers.Thief;
        var figure = Body(root, Plaza.Thief, out var look);
        var head = figure.Head!;
        KitShapes.Shape(PrimitiveShape.Sphere, head, "Beanie", new Vector3(0f, 0.24f, -0.01f), new Vector3(0.28f, 0.2f, 0.28f), Plaza.Beanie).CastShadows = false;
        KitShapes.Box(head, "Mask", new Vector3(0f, 0.16f, 0.06f), new Vector3(0.27f, 0.07f, 0.16f), Plaza.Mask).CastShadows = false;
        var ring = KitShapes.Shape(PrimitiveShape.Cylinder, figure.Transform, "Ring", new Vector3(0f, 0.02f, 0f), new Vector3(1.1f, 0.01f, 1.1f), Plaza.Ring);
        ring.CastShadows = false;

        var thief = root.AddComponent<Thief>();
        thief.animatorController = look;
        thief.victimsLayer = 1 << PickPocketLayers.Victim;
        return thief;
    }

    /// <summary>A victim in a shirt of the given colour, carrying a wallet (or a phone).</summary>
    public static Victim Victim(Transform parent, string name, Vector3 at, float yaw, Color shirt, bool phone)
    {
        var root = new SceneObject(name, parent) { Layer = PickPocketLayers.Victim };
        root.Transform.LocalPosition = at + new Vector3(0f, OriginHeight, 0f);
        root.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        var figure = Body(root, HumanoidColors.Civilian.WithShirt(shirt), out var look);

        // The object slides along the pocket's local x axis; pointing that axis down makes "more x" go into the pocket
        // and the rise to the complete point (a negative height difference) lift it out.
        var pocket = new SceneObject("Pocket", figure.Hips!);
        pocket.Transform.LocalPosition = PocketOnHips;
        pocket.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI * 0.5f);
        var item = new SceneObject(phone ? "Phone" : "Wallet", pocket.Transform);
        item.Transform.LocalPosition = new Vector3(-0.04f, 0f, 0f);
        if (phone)
        {
            KitShapes.Box(item.Transform, "Body", Vector3.Zero, new Vector3(0.17f, 0.09f, 0.02f), Plaza.Phone);
            KitShapes.Box(item.Transform, "Screen", new Vector3(0f, 0f, -0.012f), new Vector3(0.14f, 0.075f, 0.005f), Plaza.PhoneScreen).CastShadows = false;
        }
        else
        {
            KitShapes.Box(item.Transform, "Leather", Vector3.Zero, new Vector3(0.14f, 0.13f, 0.035f), Plaza.Wallet);
            KitShapes.Box(item.Transform, "Stitch", new Vector3(-0.03f, 0f, -0.019f), new Vector3(0.015f, 0.13f, 0.004f), Plaza.WalletStitch).CastShadows = false;
        }
        var complete = new SceneObject("Complete steal point", figure.Hips!);
        complete.Transform.LocalPosition = PocketOnHips + new Vector3(0f, PullHeight, 0f);
        var close = new SceneObject("Pick-pocket point", root.Transform);
        close.Transform.LocalPosition = CloseUpPoint;

        // The scratching hand goes to the pocket; the other hangs by the side.
        figure.RightHandTarget!.LocalPosition = new Vector3(0.05f, 0.92f, -0.2f);
        figure.LeftHandTarget!.LocalPosition = new Vector3(-0.28f, 0.72f, 0.02f);

        var coin = new SceneObject("Loot marker", figure.Transform);
        coin.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        var disc = KitShapes.Shape(PrimitiveShape.Cylinder, coin.Transform, "Coin", Vector3.Zero, new Vector3(0.34f, 0.04f, 0.34f), Plaza.Gold);
        disc.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        disc.CastShadows = false;
        var sign = coin.AddComponent<TextMesh>();
        sign.Text = "$";
        sign.LineHeight = 0.3f;
        sign.Bold = true;
        sign.Color = Plaza.GoldDark;
        sign.FaceCamera = true;
        coin.AddComponent<Spin>();

        var victim = root.AddComponent<Victim>();
        victim.stealObject = item.Transform;
        victim.completeStealPoint = complete.Transform;
        victim.pickPocketPoint = close.Transform;
        victim.animatorController = look;
        victim.rigController = figure.ArmsRig;
        victim.rigTarget = figure.RightHandTarget;
        var marker = root.AddComponent<LootMarker>();
        marker.victim = victim;
        marker.marker = coin;
        return victim;
    }

    private static HumanoidFigure Body(SceneObject root, HumanoidColors colors, out AnimatorController look)
    {
        var controller = root.AddComponent<CharacterController>();
        controller.Radius = Radius;
        controller.Height = Height;
        controller.StepOffset = 0.3f;
        var figure = HumanoidFigure.Build(root.Transform, colors, name: "Model");
        figure.Transform.LocalPosition = new Vector3(0f, -OriginHeight, 0f);
        look = figure.SceneObject.AddComponent<AnimatorController>();
        look.animator = figure.Animator;
        return figure;
    }
}
