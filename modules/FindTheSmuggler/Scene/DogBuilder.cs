/*
 * Assembles the dog in one call: a kinematic root with an unscaled sphere collider, a scaled model
 * under it, and the two behaviours that use them. Head, tail and legs hang on empty pivots,
 * because DogLook overwrites those pivots' rotations each frame and the boxes below must keep
 * their own offsets and tilts. GuardBuilder calls Build, then takes the root's body for the guard
 * and places the leash start from its position.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>The sniffer dog: a tan and black shepherd built from boxes on a kinematic body, in a blue K9 vest, its origin at body height.</summary>
internal static class DogBuilder
{
    /// <summary>
    /// The root's Y whatever height the caller passes, since Build reads only X and Z of its
    /// position; the 0.3 collider therefore ends 0.05 above y = 0.
    /// </summary>
    public const float BodyHeight = 0.35f;

    public static readonly Color Fur = Color.FromHex("#C08446");
    public static readonly Color Saddle = Color.FromHex("#3B2A1A");
    public static readonly Color Vest = Color.FromHex("#1D4ED8");
    public static readonly Color Collar = Color.FromHex("#DC2626");

    public static Dog Build(Vector3 at, GuardController guard)
    {
        var o = new SceneObject("Dog") { Layer = SmugglerLayers.Dog };
        o.Transform.Position = new Vector3(at.X, BodyHeight, at.Z);
        var body = o.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var collider = o.AddComponent<SphereCollider>();
        collider.Radius = 0.3f;

        var model = KitShapes.Empty(o.Transform, "model", Vector3.Zero).Transform;
        // Scales all the boxes but not the collider on the root: the 0.7 torso becomes 0.91 long.
        // DogLook replaces the model's local position, so an offset set here would be lost.
        model.LocalScale = new Vector3(1.3f);
        KitShapes.Box(model, "torso", new Vector3(0f, 0.05f, 0f), new Vector3(0.3f, 0.27f, 0.7f), Fur);
        KitShapes.Box(model, "saddle", new Vector3(0f, 0.17f, -0.05f), new Vector3(0.31f, 0.06f, 0.5f), Saddle);
        KitShapes.Box(model, "vest", new Vector3(0f, 0.1f, 0.08f), new Vector3(0.33f, 0.2f, 0.3f), Vest);
        KitShapes.Box(model, "vest patch", new Vector3(0f, 0.205f, 0.08f), new Vector3(0.18f, 0.015f, 0.16f), Color.FromHex("#FACC15"));
        KitShapes.Box(model, "collar", new Vector3(0f, 0.16f, 0.3f), new Vector3(0.2f, 0.06f, 0.08f), Collar);
        var head = KitShapes.Empty(model, "head", new Vector3(0f, 0.26f, 0.38f));
        KitShapes.Box(head.Transform, "skull", Vector3.Zero, new Vector3(0.24f, 0.22f, 0.24f), Fur);
        KitShapes.Box(head.Transform, "snout", new Vector3(0f, -0.05f, 0.17f), new Vector3(0.13f, 0.11f, 0.16f), Saddle);
        KitShapes.Box(head.Transform, "nose", new Vector3(0f, -0.02f, 0.255f), new Vector3(0.06f, 0.05f, 0.02f), Color.FromHex("#111111"));
        for (int side = -1; side <= 1; side += 2)
        {
            var ear = KitShapes.Box(head.Transform, "ear", new Vector3(side * 0.08f, 0.16f, -0.03f), new Vector3(0.07f, 0.14f, 0.05f), Saddle);
            ear.Transform.LocalRotation = MathX.Euler(0f, 0f, side * -12f);
            KitShapes.Box(head.Transform, "eye", new Vector3(side * 0.065f, 0.04f, 0.121f), new Vector3(0.04f, 0.04f, 0.01f), Color.FromHex("#111111"));
        }
        var tail = KitShapes.Empty(model, "tail", new Vector3(0f, 0.14f, -0.35f));
        // The tilt sits on the box, not the pivot, so wagging the pivot does not erase it.
        var tailBox = KitShapes.Box(tail.Transform, "tail piece", new Vector3(0f, 0.06f, -0.1f), new Vector3(0.06f, 0.06f, 0.26f), Saddle);
        tailBox.Transform.LocalRotation = MathX.Euler(-30f, 0f, 0f);
        var legs = new Transform[4];
        int k = 0;
        for (int side = -1; side <= 1; side += 2)
            for (int end = -1; end <= 1; end += 2)
            {
                var hip = KitShapes.Empty(model, "leg", new Vector3(side * 0.1f, -0.05f, end * 0.24f));
                KitShapes.Box(hip.Transform, "leg piece", new Vector3(0f, -0.13f, 0f), new Vector3(0.08f, 0.28f, 0.08f), Fur);
                KitShapes.Box(hip.Transform, "paw", new Vector3(0f, -0.27f, 0.02f), new Vector3(0.09f, 0.04f, 0.12f), Saddle);
                // The order is (-X, back), (-X, front), (+X, back), (+X, front). DogLook swings 0
                // and 3 against 1 and 2, which pairs the legs diagonally; reordering these loops
                // breaks the trot.
                legs[k++] = hip.Transform;
            }

        var dog = o.AddComponent<Dog>();
        dog.human = guard;
        dog.sniffMask = SmugglerLayers.BagMask;
        // Added after Dog because DogLook's OnCreate fetches it with GetComponent, and without it
        // LateUpdate returns at once.
        var look = o.AddComponent<DogLook>();
        look.model = model;
        look.head = head.Transform;
        look.tail = tail.Transform;
        look.legs = legs;
        return dog;
    }
}
