/*
 * Assembles the dog from boxes and hands its moving parts to the components that drive it. Build
 * puts the rigid body and trigger on a root object and the visible pieces under a scaled model
 * child, so DogGait can bob, lift and swing the look without moving the body. Head, tail, legs and
 * meter hang on empty pivots whose transforms go into DogGait's fields, and its LateUpdate then
 * poses them.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindTheContraband;

/// <summary>The sniffer dog: a brown box-built dog on a kinematic body, its origin at body height, with a sniff meter over its back.</summary>
internal static class DogBuilder
{
    /// <summary>The dog's origin height: its body's middle, level with the seats' objects within a unit.</summary>
    public const float BodyHeight = 0.35f;

    public static readonly Color Fur = Color.FromHex("#A0632E");
    public static readonly Color FurDark = Color.FromHex("#5B3416");
    public static readonly Color Vest = Color.FromHex("#1D4ED8");

    public static Dog Build(Vector3 at)
    {
        var o = new SceneObject("Dog");
        // Only X and Z of the given point count; its Y is dropped in favour of BodyHeight.
        o.Transform.Position = new Vector3(at.X, BodyHeight, at.Z);
        o.Layer = ContrabandLayers.Dog;
        var body = o.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var collider = o.AddComponent<SphereCollider>();
        collider.Radius = 0.3f;
        collider.IsTrigger = true;

        var model = KitShapes.Empty(o.Transform, "model", Vector3.Zero);
        var t = model.Transform;
        // The scale, the leg sizes, BodyHeight and DogGait.StandHeight belong together: a paw's
        // bottom is at -0.05 - 0.14 - 0.15 = -0.34, times 1.35 is -0.459, plus 0.12 and 0.35 gives
        // about 0.01 above the ground.
        t.LocalScale = new Vector3(1.35f);
        KitShapes.Box(t, "torso", new Vector3(0f, 0.05f, 0f), new Vector3(0.32f, 0.28f, 0.72f), Fur);
        KitShapes.Box(t, "vest", new Vector3(0f, 0.12f, -0.02f), new Vector3(0.34f, 0.2f, 0.36f), Vest);
        KitShapes.Box(t, "vest tag", new Vector3(0f, 0.23f, -0.02f), new Vector3(0.16f, 0.02f, 0.2f), Color.FromHex("#FACC15"));
        var head = KitShapes.Empty(t, "head", new Vector3(0f, 0.24f, 0.4f));
        KitShapes.Box(head.Transform, "skull", Vector3.Zero, new Vector3(0.26f, 0.24f, 0.26f), Fur);
        KitShapes.Box(head.Transform, "snout", new Vector3(0f, -0.05f, 0.18f), new Vector3(0.14f, 0.12f, 0.16f), FurDark);
        KitShapes.Box(head.Transform, "nose", new Vector3(0f, -0.02f, 0.265f), new Vector3(0.06f, 0.05f, 0.02f), Color.FromHex("#111111"));
        for (int side = -1; side <= 1; side += 2)
        {
            KitShapes.Box(head.Transform, "ear", new Vector3(side * 0.13f, 0.06f, -0.02f), new Vector3(0.05f, 0.18f, 0.12f), FurDark);
            KitShapes.Box(head.Transform, "eye", new Vector3(side * 0.07f, 0.05f, 0.131f), new Vector3(0.04f, 0.04f, 0.01f), Color.FromHex("#111111"));
        }
        var tail = KitShapes.Empty(t, "tail", new Vector3(0f, 0.14f, -0.36f));
        var tailBox = KitShapes.Box(tail.Transform, "tail piece", new Vector3(0f, 0.08f, -0.06f), new Vector3(0.06f, 0.06f, 0.24f), FurDark);
        // The tilt sits on the box, not on the pivot, because DogGait overwrites the pivot's
        // rotation when it wags the tail.
        tailBox.Transform.LocalRotation = MathX.Euler(-35f, 0f, 0f);
        var legs = new Transform[4];
        int k = 0;
        for (int side = -1; side <= 1; side += 2)
            for (int end = -1; end <= 1; end += 2)
            {
                // The order matters to DogGait, which swings legs 0 and 3 against 1 and 2. Here 0
                // is side -1, end -1 and 3 is side 1, end 1, so diagonal legs move together. The
                // piece hangs below the hip, so it swings from its top.
                var hip = KitShapes.Empty(t, "leg", new Vector3(side * 0.11f, -0.05f, end * 0.25f));
                KitShapes.Box(hip.Transform, "leg piece", new Vector3(0f, -0.14f, 0f), new Vector3(0.08f, 0.3f, 0.08f), Fur);
                legs[k++] = hip.Transform;
            }

        var dog = o.AddComponent<Dog>();
        dog.sniffMask = ContrabandLayers.SniffMask;
        var gait = o.AddComponent<DogGait>();
        gait.model = t;
        gait.head = head.Transform;
        gait.tail = tail.Transform;
        gait.legs = legs;
        gait.meter = Meter(t);
        return dog;
    }

    /// <summary>A bar over the dog's back: a dark track and a yellow fill that grows with the sniff.</summary>
    private static Transform Meter(Transform model)
    {
        var meter = KitShapes.Empty(model, "sniff meter", new Vector3(0f, 0.75f, 0f));
        KitShapes.Box(meter.Transform, "track", Vector3.Zero, new Vector3(0.84f, 0.14f, 0.04f), Color.FromHex("#1F2937"));
        // The pivot is at the fill's left edge, so scaling its X grows the bar rightwards only: at
        // share 0.5 it runs from -0.4 to 0. DogGait finds this pivot by its name, so a rename here
        // must be made there too.
        var pivot = KitShapes.Empty(meter.Transform, "fill pivot", new Vector3(-0.4f, 0f, -0.03f));
        KitShapes.Box(pivot.Transform, "fill", new Vector3(0.4f, 0f, 0f), new Vector3(0.8f, 0.1f, 0.04f), Color.FromHex("#FACC15"));
        meter.SetActive(false);
        return meter.Transform;
    }
}
