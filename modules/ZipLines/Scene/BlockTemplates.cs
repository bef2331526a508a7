/*
 * Creates the level's building blocks as named templates when BuildAll runs. BuildStart makes the
 * opening roof; Block makes the others from a shared skeleton of building, pad and friends, with
 * rail, fires and moving crate switched by flags. Each template root carries a LevelSlice whose
 * edge marks the far end of its roof. Positions are local to the template: for Block pieces the
 * roof spans z 6 to 24 and lies 1.5 below the origin. The finish blocks also hand their friends to
 * CloseUps, which gives each one its own camera.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>
/// The level pieces the recipes name. Each block is a gap and a building one step lower: a landing pad for the hook at
/// its front, a slice of friends on its roof and, unless it is the last, a rail along the roof to its far edge.
/// </summary>
internal static class BlockTemplates
{
    public const float Gap = 6f;
    public const float Length = 18f;
    public const float Drop = 1.5f;
    /// <summary>
    /// Centre of the pad, z 8. With a depth of 2.6 the pad covers z 6.7 to 9.3, so it stays on the
    /// roof that begins at Gap.
    /// </summary>
    public const float PadZ = Gap + 2f;
    public const string Start = "Start";

    private static readonly Vector3 PadSize = new(3.4f, 0.1f, 2.6f);

    public static void BuildAll()
    {
        BuildStart();
        Block("Block.Easy", rail: true, 0, slice =>
        {
            FriendBuilder.Build(slice, "Friend A", new Vector3(-1.6f, 0f, 15f));
            FriendBuilder.Build(slice, "Friend B", new Vector3(1.8f, 0f, 17.5f));
        });
        Block("Block.Patrol", rail: true, 1, slice =>
        {
            // A patrol point uses the same group-local frame as the start position, so here the
            // two differ only in x and lie 5 units apart across the roof.
            FriendBuilder.Build(slice, "Friend A", new Vector3(-2.5f, 0f, 14.5f), [new Vector3(2.5f, 0f, 14.5f)]);
            FriendBuilder.Build(slice, "Friend B", new Vector3(0f, 0f, 18f));
            FriendBuilder.Build(slice, "Friend C", new Vector3(2.6f, 0f, 16.5f));
        });
        Block("Block.Stalker", rail: true, 2, slice =>
        {
            FriendBuilder.Build(slice, "Stalker", new Vector3(0.8f, 0f, 13.8f), stalker: true);
            FriendBuilder.Build(slice, "Friend A", new Vector3(-2.2f, 0f, 17f));
            FriendBuilder.Build(slice, "Friend B", new Vector3(2.4f, 0f, 18.5f), [new Vector3(-1f, 0f, 18.5f)]);
        }, movingCrate: true);
        Block("Block.Fire", rail: true, 3, slice =>
        {
            FriendBuilder.Build(slice, "Friend A", new Vector3(-1.8f, 0f, 16f), [new Vector3(1.8f, 0f, 16f)]);
            FriendBuilder.Build(slice, "Friend B", new Vector3(2.2f, 0f, 18.5f));
        }, fires: true);
        Block("Finish.Easy", rail: false, 1, slice =>
        {
            // Build returns the friend so that CloseUps can place its camera by the friend's
            // starting position and target it.
            CloseUps(slice, FriendBuilder.Build(slice, "Friend A", new Vector3(-1.5f, 0f, 15.5f)));
            CloseUps(slice, FriendBuilder.Build(slice, "Friend B", new Vector3(1.5f, 0f, 16.5f), [new Vector3(-0.5f, 0f, 16.5f)]));
        }, fires: true);
        Block("Finish.Crowd", rail: false, 2, slice =>
        {
            CloseUps(slice, FriendBuilder.Build(slice, "Friend A", new Vector3(-2.6f, 0f, 14.5f), [new Vector3(2.6f, 0f, 14.5f)]));
            CloseUps(slice, FriendBuilder.Build(slice, "Friend B", new Vector3(0f, 0f, 17f)));
            CloseUps(slice, FriendBuilder.Build(slice, "Stalker", new Vector3(-1.2f, 0f, 13.5f), stalker: true));
            CloseUps(slice, FriendBuilder.Build(slice, "Friend C", new Vector3(2.5f, 0f, 18.5f), [new Vector3(-2.5f, 0f, 18.5f)]));
        }, fires: true, movingCrate: true);
    }

    private static void BuildStart()
    {
        var t = SceneObject.CreateTemplate(Start);
        var slice = t.AddComponent<LevelSlice>();
        // Runs from z -9 to 0 with the roof at y 0, so the edge sits exactly at the template's
        // origin.
        Building(t.Transform, 0f, -9f, 9f, 0);
        slice.edge = KitShapes.Empty(t.Transform, "Edge", Vector3.Zero).Transform;
        var spawn = KitShapes.Empty(t.Transform, "Spawn", new Vector3(0f, 0f, -0.8f));
        spawn.AddComponent<PlayerSpawner>();
    }

    private static void Block(string name, bool rail, int style, Action<Transform> friends, bool fires = false, bool movingCrate = false)
    {
        var t = SceneObject.CreateTemplate(name);
        var slice = t.AddComponent<LevelSlice>();
        float top = -Drop;
        Building(t.Transform, top, Gap, Length, style);
        Pad(t.Transform, new Vector3(0f, top, PadZ));

        // The group is lowered to the roof but not moved in z. A friend at y 0 therefore stands on
        // the roof, while its z still counts from the block's origin: z 15 is 9 units in from the
        // front wall.
        var group = KitShapes.Empty(t.Transform, "Friends", new Vector3(0f, top, 0f));
        group.AddComponent<FriendsSliceController>();
        friends(group.Transform);

        if (rail) Rail(t.Transform, top);
        if (fires) Fires(t.Transform, top);
        if (movingCrate) MovingCrate(t.Transform, top);
        // The edge is at y -1.5 and z 6 + 18 = 24, the roof's far end. It must follow Gap, Length
        // and Drop, as the building does.
        slice.edge = KitShapes.Empty(t.Transform, "Edge", new Vector3(0f, top, Gap + Length)).Transform;
    }

    private static void Building(Transform parent, float top, float startZ, float length, int style)
    {
        // Only the parity of style matters: 0 and 2 get the warm pair of colours, 1 and 3 the
        // alternate pair.
        var wall = style % 2 == 0 ? Palette.Wall : Palette.WallAlt;
        var roof = style % 2 == 0 ? Palette.Roof : Palette.RoofAlt;
        const float height = 40f;
        const float width = 9f;
        float midZ = startZ + length * 0.5f;
        // The block stops 0.12 below top and the roof slab fills that gap. For top -1.5 the block
        // ends at -1.62 and the slab reaches from -1.62 to -1.5, so top is the visible roof
        // surface.
        var block = KitShapes.Shape(PrimitiveShape.Box, parent, "Building", new Vector3(0f, top - height * 0.5f - 0.12f, midZ), new Vector3(width, height, length), wall);
        KitShapes.AddBoxCollider(block.SceneObject, Vector3.One, Vector3.Zero);
        KitShapes.Shape(PrimitiveShape.Box, parent, "Roof", new Vector3(0f, top - 0.06f, midZ), new Vector3(width + 0.3f, 0.12f, length + 0.3f), roof);
        // Stepping by 2 visits only -1 and 1, giving one parapet at x -4.5 and one at x 4.5.
        for (int side = -1; side <= 1; side += 2)
            KitShapes.Shape(PrimitiveShape.Box, parent, "Parapet", new Vector3(side * (width * 0.5f), top + 0.2f, midZ), new Vector3(0.3f, 0.4f, length + 0.3f), Palette.Parapet);
        // Five rows of three windows on the front wall, the lowest row centred 11.2 below top.
        // Each pane is centred 0.02 in front of the wall and is 0.06 thick, so it sticks out 0.05
        // and does not share a plane with the wall.
        for (int row = 0; row < 5; row++)
            for (int col = -1; col <= 1; col++)
                KitShapes.Shape(PrimitiveShape.Box, parent, "Window", new Vector3(col * 2.6f, top - 1.6f - row * 2.4f, startZ - 0.02f), new Vector3(1.3f, 1.4f, 0.06f), Palette.Window);
        // Stands 2 units before the far edge, at z 22 on a Block piece. The rail ends at x 0,
        // clear of the vent's side at x -2.5.
        var vent = KitShapes.Shape(PrimitiveShape.Box, parent, "Vent", new Vector3(-3.2f, top + 0.45f, startZ + length - 2f), new Vector3(1.4f, 0.9f, 1.2f), Palette.Parapet);
        KitShapes.AddBoxCollider(vent.SceneObject, Vector3.One, Vector3.Zero);
    }

    private static void Pad(Transform parent, Vector3 position)
    {
        // The layers are stacked by small height steps so that none hides the next. The ring's top
        // is at 0.06 and the pad's at 0.09, and the mark spans 0.09 to 0.11. The ring is 0.4 wider
        // and deeper, which leaves a border of 0.2 on each side.
        var ring = KitShapes.Shape(PrimitiveShape.Box, parent, "Pad ring", position + new Vector3(0f, 0.01f, 0f), PadSize + new Vector3(0.4f, 0f, 0.4f), Palette.PadRing);
        ring.CastShadows = false;
        var pad = KitShapes.Shape(PrimitiveShape.Box, parent, "Pad", position + new Vector3(0f, 0.04f, 0f), PadSize, Palette.Pad);
        // The pad alone is put on the Roof layer here; the building keeps its own layer, so a mask
        // for Roof separates the pad from the rest of the roof.
        pad.SceneObject.Layer = ZipLayers.Roof;
        KitShapes.AddBoxCollider(pad.SceneObject, Vector3.One, Vector3.Zero);
        KitShapes.Shape(PrimitiveShape.Box, parent, "Pad mark", position + new Vector3(0f, 0.1f, 0f), new Vector3(0.5f, 0.02f, 1.6f), Palette.PadRing);
    }

    private static void Rail(Transform parent, float top)
    {
        // The rail's origin is at z 14, and its points are local to it. The far point's z is 24 -
        // 0.8 - 14 = 9.2, which is z 23.2 in the block, just short of the edge. Creating the far
        // point first does no harm, because Rail sorts its points by world z.
        var rail = KitShapes.Empty(parent, "Rail", new Vector3(0f, top, PadZ + 6f));
        rail.AddComponent<Rail>();
        KitShapes.Empty(rail.Transform, "Point far", new Vector3(0f, 0.05f, Gap + Length - 0.8f - (PadZ + 6f))).AddComponent<WayPoint>();
        KitShapes.Empty(rail.Transform, "Point near", new Vector3(1f, 0.05f, 0f)).AddComponent<WayPoint>();
        // The strip is only the visible mark: it runs from z 9.5 to 23.5, so it is 14 long and
        // centred at 16.5. It keeps x 1 all the way, while the walked line drifts from x 1 to x 0.
        float from = PadZ + 1.5f;
        float to = Gap + Length - 0.5f;
        KitShapes.Shape(PrimitiveShape.Box, parent, "Rail strip", new Vector3(1f, top + 0.02f, (from + to) * 0.5f), new Vector3(0.25f, 0.04f, to - from), Palette.Rail).CastShadows = false;
    }

    private static void Fires(Transform parent, float top)
    {
        var slice = KitShapes.Empty(parent, "Fires", new Vector3(0f, top, 0f));
        slice.AddComponent<OnFireSlice>();
        // The group sits at the slice's origin, so fire positions read like friend positions: y 0
        // is the roof and z counts from the block's origin.
        var group = KitShapes.Empty(slice.Transform, "Fire group", Vector3.Zero);
        group.AddComponent<FireGroup>();
        FireAt(group.Transform, new Vector3(-3.1f, 0f, 11.5f));
        FireAt(group.Transform, new Vector3(3.1f, 0f, 12.5f));
    }

    private static void FireAt(Transform parent, Vector3 position)
    {
        var o = KitShapes.Empty(parent, "Fire", position);
        KitShapes.Shape(PrimitiveShape.Box, o.Transform, "Embers", new Vector3(0f, 0.1f, 0f), new Vector3(0.8f, 0.2f, 0.8f), new Color(0.35f, 0.2f, 0.15f));
        // The collider belongs to the fire object itself, beside the Fire component, and not to
        // the embers. A 0.9 cube centred at 0.45 rests its lower face on the roof.
        KitShapes.AddBoxCollider(o, new Vector3(0.9f, 0.9f, 0.9f), new Vector3(0f, 0.45f, 0f));
        var fire = o.AddComponent<Fire>();
        fire.hp = 12;
        fire.fireParticles = Flames(o.Transform);
        fire.smokeParticles = Smoke(o.Transform, new Vector3(0f, 0.9f, 0f), 6f);
    }

    private static ParticleSystem Flames(Transform parent)
    {
        var p = KitShapes.Empty(parent, "Flames", new Vector3(0f, 0.2f, 0f)).AddComponent<ParticleSystem>();
        p.Transform.LocalRotation = MathX.Euler(-90f, 0f, 0f);
        // At 26 particles a second living at most 0.8 seconds, about 21 are alive at once. Raising
        // the rate or the lifetime raises that number in proportion.
        p.EmissionRate = 26f;
        p.StartLifetimeMin = 0.4f;
        p.StartLifetimeMax = 0.8f;
        p.StartSpeedMin = 1f;
        p.StartSpeedMax = 2f;
        p.StartSizeMin = 0.25f;
        p.StartSizeMax = 0.45f;
        // Flames shrink as they age: one that starts at 0.45 ends at 0.09.
        p.EndSizeMultiplier = 0.2f;
        p.StartColor = Palette.Fire;
        p.ShapeRadius = 0.3f;
        p.ConeAngle = 15f;
        return p;
    }

    /// <summary>
    /// The parent may be null, and localPosition is then a world position. The rate is the caller's
    /// choice; a fire uses 6, which with lifetimes up to 1.6 seconds keeps about 10 puffs alive.
    /// </summary>
    public static ParticleSystem Smoke(Transform? parent, Vector3 localPosition, float rate)
    {
        var p = KitShapes.Empty(parent, "Smoke", localPosition).AddComponent<ParticleSystem>();
        p.Transform.LocalRotation = MathX.Euler(-90f, 0f, 0f);
        p.EmissionRate = rate;
        p.StartLifetimeMin = 1f;
        p.StartLifetimeMax = 1.6f;
        p.StartSpeedMin = 0.6f;
        p.StartSpeedMax = 1.2f;
        p.StartSizeMin = 0.3f;
        p.StartSizeMax = 0.5f;
        // Smoke spreads where flames shrink: a puff that starts at 0.5 ends at 1.
        p.EndSizeMultiplier = 2f;
        p.StartColor = Palette.Smoke;
        p.ConeAngle = 20f;
        return p;
    }

    private static void MovingCrate(Transform parent, float top)
    {
        // The lane stays still and holds both the crate and its end point. If the end point were a
        // child of the crate, it would move along with it and never be reached.
        var lane = KitShapes.Empty(parent, "Crate lane", new Vector3(0f, top, 0f));
        var crate = KitShapes.Shape(PrimitiveShape.Box, lane.Transform, "Moving crate", new Vector3(-3.2f, 0.45f, 12.2f), new Vector3(0.9f, 0.9f, 0.9f), Palette.Crate);
        KitShapes.AddBoxCollider(crate.SceneObject, Vector3.One, Vector3.Zero);
        var body = crate.SceneObject.AddComponent<RigidBody>();
        // A kinematic body is moved by script and not by forces, so the crate keeps its lane when
        // something hits it.
        body.IsKinematic = true;
        var mover = crate.SceneObject.AddComponent<MovableComponent>();
        mover.movementSpeed = 1.5f;
        // The end point differs from the start only in x, from -3.2 to 3.2. At speed 1.5 those 6.4
        // units take a little over 4 seconds.
        mover.movementPoints = [KitShapes.Empty(lane.Transform, "Crate end", new Vector3(3.2f, 0.45f, 12.2f)).Transform];
    }

    private static void CloseUps(Transform slice, Friend friend)
    {
        // Copies the friend's starting position, so slice must be the friend's own parent for the
        // two to coincide. The object is a sibling of the friend and does not follow its patrol.
        var o = KitShapes.Empty(slice, "Close-up " + friend.Name, friend.Transform.LocalPosition);
        var closeUp = o.AddComponent<CloseUp>();
        closeUp.target = friend.SceneObject;
        var cam = new SceneObject("Close-up camera", o.Transform);
        cam.Transform.LocalPosition = new Vector3(2.2f, 1.9f, -2.6f);
        // LookAt works from the camera's current position, so the local position has to be set
        // first. The aim point is 0.5 above the close-up's origin.
        cam.Transform.LookAt(o.Transform.Position + new Vector3(0f, 0.5f, 0f));
        var camera = cam.AddComponent<Camera>();
        camera.Depth = 5f;
        camera.FieldOfView = 50f;
        camera.BackgroundColor = Palette.Sky;
        // The camera starts inactive and draws nothing until its object is activated.
        cam.SetActive(false);
        closeUp.camera = camera;
    }
}
