using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Redactor;

/// <summary>
/// The big top around the track: a sawdust floor with the clown's lane down the middle, striped ring curbs either
/// side (what flying bricks pile against), tiers of seats with the audience, striped tent walls, hanging pennants and
/// spotlight beams.
/// </summary>
internal static class CircusRing
{
    public const float Start = -10f;
    public const float End = 48f;
    public const float CurbX = 5.5f;

    public static void Build()
    {
        var root = new SceneObject("Big top").Transform;
        float length = End - Start;
        float mid = (Start + End) * 0.5f;
        var floor = KitShapes.Box(root, "Sawdust", new Vector3(0f, -0.5f, mid), new Vector3(40f, 1f, length + 20f), CircusColors.Sawdust);
        floor.SceneObject.AddComponent<BoxCollider>();
        KitShapes.Box(root, "Lane", new Vector3(0f, 0.005f, mid), new Vector3(3f, 0.01f, length), CircusColors.Track).CastShadows = false;
        for (int side = -1; side <= 1; side += 2)
        {
            KitShapes.Box(root, "Lane edge", new Vector3(side * 1.55f, 0.01f, mid), new Vector3(0.1f, 0.02f, length), CircusColors.Gold).CastShadows = false;
            Curb(root, side);
            Stands(root, side);
            TentWall(root, side);
        }
        for (float z = Start + 6f; z < End; z += 10f) Pennants(root, z);
        // The far end of the tent closes the view down the ring.
        KitShapes.Box(root, "Back canvas", new Vector3(0f, 5f, End + 2f), new Vector3(23f, 10f, 0.2f), CircusColors.Purple).CastShadows = false;
        for (float z = Start + 4f; z < End; z += 12f) Beam(root, z);
    }

    // Red and cream blocks along the lane at curb height: bricks knocked out of a wall come to rest against them.
    private static void Curb(Transform root, int side)
    {
        var curb = KitShapes.Empty(root, "Curb", new Vector3(side * CurbX, 0f, 0f));
        KitShapes.AddBoxCollider(curb, new Vector3(0.5f, 0.7f, End - Start), new Vector3(0f, 0.35f, (Start + End) * 0.5f));
        int i = 0;
        for (float z = Start; z < End; z += 2f, i++)
            KitShapes.Box(curb.Transform, "Block", new Vector3(0f, 0.35f, z + 1f), new Vector3(0.5f, 0.7f, 1.96f), i % 2 == 0 ? CircusColors.Red : CircusColors.Cream);
    }

    // Three tiers of seats with a row of spectators on each.
    private static void Stands(Transform root, int side)
    {
        float mid = (Start + End) * 0.5f;
        float length = End - Start;
        for (int tier = 0; tier < 3; tier++)
        {
            float x = side * (CurbX + 1.6f + tier * 1.3f);
            float top = 0.6f + tier * 0.7f;
            KitShapes.Box(root, "Tier", new Vector3(x, top * 0.5f, mid), new Vector3(1.3f, top, length), tier % 2 == 0 ? CircusColors.Seat : CircusColors.Purple);
            int n = 0;
            for (float z = Start + 0.8f + tier * 0.6f; z < End; z += 2.6f, n++)
            {
                var skin = CircusColors.Audience[(n + tier * 2) % CircusColors.Audience.Length];
                var shirt = CircusColors.Bricks[(n * 3 + tier + (side > 0 ? 1 : 0)) % CircusColors.Bricks.Length];
                var seat = new Vector3(x, top, z);
                KitShapes.Box(root, "Spectator", seat + new Vector3(0f, 0.3f, 0f), new Vector3(0.45f, 0.6f, 0.35f), shirt).CastShadows = false;
                KitShapes.Sphere(root, "Head", seat + new Vector3(0f, 0.78f, 0f), new Vector3(0.34f), skin).CastShadows = false;
            }
        }
    }

    // Tall red and cream stripes: the canvas of the tent.
    private static void TentWall(Transform root, int side)
    {
        int i = 0;
        for (float z = Start; z < End; z += 2.5f, i++)
            KitShapes.Box(root, "Canvas", new Vector3(side * 11.5f, 5f, z + 1.25f), new Vector3(0.2f, 10f, 2.5f), i % 2 == 0 ? CircusColors.Red : CircusColors.Cream).CastShadows = false;
    }

    // A string of little flags across the ring, high above the lane.
    private static void Pennants(Transform root, float z)
    {
        var line = KitShapes.Box(root, "Pennant line", new Vector3(0f, 6.2f, z), new Vector3(18f, 0.04f, 0.04f), CircusColors.Cream);
        line.CastShadows = false;
        for (int i = 0; i < 12; i++)
        {
            var flag = KitShapes.Cone(root, "Pennant", new Vector3(-8.25f + i * 1.5f, 5.9f, z), 0.5f, 0.55f, CircusColors.Bricks[i % CircusColors.Bricks.Length]);
            flag.Transform.LocalRotation = MathX.Euler(180f, 0f, 0f);
            flag.CastShadows = false;
        }
    }

    // A soft cone of light falling on the lane.
    private static void Beam(Transform root, float z)
    {
        var beam = KitShapes.Cone(root, "Spotlight", new Vector3(0f, 4.5f, z), 3.6f, 9f, Color.FromHex("#FFF6C8") with { A = 0.12f });
        beam.CastShadows = false;
        KitShapes.Cylinder(root, "Spot", new Vector3(0f, 0.02f, z), 3.4f, 0.01f, Color.FromHex("#FFF3B0")).CastShadows = false;
    }
}
