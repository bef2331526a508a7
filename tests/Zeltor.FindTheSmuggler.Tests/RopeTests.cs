/*
 * Builds ropes with RopeGenerator and checks the nodes, their joints and colliders, and the
 * skinned tube around them. Pieces stand one step apart, the step being the diameter times the
 * spacing, with a last piece on the end point. Each node owns a block of vertices, its centre
 * first and then its ring, so node k starts at k times (resolution + 1). The constructor opens the
 * rope scene for each test; the last test uses the scene's own rope, the others make theirs
 * through the Rope helper.
 */
using System.Numerics;
using RopeCreator;
using Zeltor.FindTheSmuggler;

namespace Zeltor.FindTheSmuggler.Tests;

/// <summary>The rope generator on its own, in the rope scene: where the pieces stand, what they carry, and the tube skinned to them.</summary>
public sealed class RopeTests : SceneTest<FindTheSmugglerModule>
{
    public RopeTests()
    {
        // The content has to be in place before the scene opens.
        CopyShippedContent("Levels", "Shifts");
        Open(FindTheSmugglerModule.RopeSceneName);
    }

    private static RopeObject Rope(Vector3 start, Vector3 end, float radius = 0.5f, float spacing = 1f, int resolution = 10, bool collision = false) =>
        RopeGenerator.Create(start, end, resolution, radius, null, spacing, drag: 0f, damper: 1f, hasCollision: collision);

    private static Mesh MeshOf(RopeObject rope) => rope.rope.GetComponent<SkinnedMeshRenderer>()!.SharedMesh!;

    /// <summary>
    /// With radius 0.25 and spacing 1 the step is 0.5, so a length of 1 gives 0, 0.5 and 1. A
    /// length of 3.5 with step 1 fills 0 to 3 and adds the end at 3.5. Even a length of zero gives
    /// two pieces, one for the start and one for the end.
    /// </summary>
    [Theory]
    // length, radius, spacing in diameters: the pieces' distances from the start
    [InlineData(3f, 0.5f, 1f, new[] { 0f, 1f, 2f, 3f })]
    [InlineData(3.5f, 0.5f, 1f, new[] { 0f, 1f, 2f, 3f, 3.5f })]
    [InlineData(1f, 0.25f, 1f, new[] { 0f, 0.5f, 1f })]
    [InlineData(0.3f, 0.5f, 1f, new[] { 0f, 0.3f })]
    [InlineData(0f, 0.5f, 1f, new[] { 0f, 0f })]
    public void Pieces_stand_a_step_apart_from_the_start_and_one_more_on_the_end(float length, float radius, float spacing, float[] distances)
    {
        var start = new Vector3(1f, 2f, -1f);
        var direction = Vector3.Normalize(new Vector3(1f, 0.5f, 2f));
        var rope = Rope(start, start + direction * length, radius, spacing);

        Assert.Equal(distances.Length, rope.nodes.Count);
        for (int i = 0; i < distances.Length; i++)
            Assert.Equal(distances[i], Vector3.Distance(start, rope.nodes[i].Transform.Position), 4);
        // Ten ring vertices and one centre make eleven for each piece.
        Assert.Equal(distances.Length * 11, MeshOf(rope).VertexCount);
        Assert.Equal("Rope", rope.rope.Name);
        Assert.All(rope.nodes, n => Assert.Same(rope.rope.Transform, n.Transform.Parent));
    }

    [Fact]
    public void Only_the_first_piece_is_kinematic_and_only_the_pieces_of_the_run_get_colliders()
    {
        var rope = Rope(Vector3.Zero, new Vector3(0f, 0f, 3.5f), collision: true);

        // A length of 3.5 gives four pieces in the run and one on the end. The first is kinematic
        // and so holds up its end of the rope.
        Assert.Equal([true, false, false, false, false], rope.nodes.Select(n => n.IsKinematic));
        Assert.Equal([true, true, true, true, false], rope.nodes.Select(n => n.GetComponent<SphereCollider>() != null));
        var sphere = rope.nodes[0].GetComponent<SphereCollider>()!;
        Assert.Equal(0.5f, sphere.Radius);
        // The sphere sits half a step ahead of its piece, in the middle of the gap to the next
        // one.
        Assert.Equal(new Vector3(0f, 0f, 0.5f), sphere.Center);
        Assert.All(rope.nodes, n => Assert.Equal(RopeGenerator.PieceMass, n.Mass, 5));
        Assert.Null(Rope(Vector3.Zero, Vector3.UnitZ * 2f).nodes[0].GetComponent<SphereCollider>());
    }

    [Fact]
    public void Each_joint_ties_a_piece_to_the_next_without_collision_and_the_end_piece_to_the_world()
    {
        var rope = Rope(Vector3.Zero, new Vector3(2.5f, 0f, 0f));
        var joints = rope.nodes.Select(n => n.GetComponent<Joint>()!).ToArray();

        // The loop stops one short, since the last piece has no next one and its joint has no
        // connected body.
        for (int i = 0; i + 1 < joints.Length; i++)
        {
            Assert.Same(rope.nodes[i + 1], joints[i].ConnectedBody);
            Assert.False(joints[i].EnableCollision);
            // Each piece looks at the next one, so its collider lies along the rope.
            Assert.Equal(1f, Vector3.Dot(rope.nodes[i].Transform.Forward, Vector3.UnitX), 4);
        }
        Assert.Null(joints[^1].ConnectedBody);
    }

    [Fact]
    public void Each_node_has_its_centre_and_ring_bound_wholly_to_its_own_bone()
    {
        var rope = Rope(Vector3.Zero, new Vector3(0f, 0f, 3f));
        var mesh = MeshOf(rope);
        var bones = rope.rope.GetComponent<SkinnedMeshRenderer>()!.Bones;

        Assert.Equal(4, bones.Length);
        for (int k = 0; k < 4; k++)
        {
            Assert.Same(rope.nodes[k].Transform, bones[k]);
            // The bind pose undoes the bone's placement at build time, so the tube keeps its shape
            // until a bone moves.
            Assert.Equal(bones[k]!.WorldToLocal, mesh.BindPoses[k]);
            Assert.Equal(bones[k]!.LocalPosition, mesh.Vertices[k * 11]);
            for (int i = 0; i < 11; i++) Assert.Equal(BoneWeight.Single(k), mesh.BoneWeights[k * 11 + i]);
        }
        // Three gaps of ten quads at six indices make 180, and two end caps of ten triangles add
        // 60, which gives the 240 here.
        Assert.Equal(6 * 10 * 4, mesh.Triangles.Length);
        Assert.Equal(new Vector2(mesh.Vertices[5].X, mesh.Vertices[5].Y), mesh.Uv[5]);
    }

    /// <summary>
    /// The directions straight up and straight down matter because a ring built from a fixed up
    /// axis would collapse there.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(-1f, 0.3f, 0.2f)]
    public void Rings_stand_across_the_rope_and_every_face_looks_outward(float x, float y, float z)
    {
        var direction = Vector3.Normalize(new Vector3(x, y, z));
        // The step is 0.4 times 2, or 0.8, so the pieces stand at 0, 0.8, 1.6 and 2. A resolution
        // of 6 gives seven vertices to each.
        var rope = Rope(Vector3.One, Vector3.One + direction * 2f, radius: 0.2f, spacing: 2f, resolution: 6);
        var mesh = MeshOf(rope);
        var v = mesh.Vertices;

        for (int k = 0; k < rope.nodes.Count; k++)
        {
            var centre = v[k * 7];
            for (int j = 1; j <= 6; j++)
            {
                var spoke = v[k * 7 + j] - centre;
                Assert.Equal(0.2f, spoke.Length(), 4);
                Assert.Equal(0f, Vector3.Dot(spoke, direction), 4);
            }
        }
        var t = mesh.Triangles;
        // The tube is convex, so a face looks outward exactly when its normal points away from the
        // rope's midpoint.
        var middle = Vector3.One + direction;
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = v[t[i]];
            var normal = Vector3.Cross(v[t[i + 1]] - a, v[t[i + 2]] - a);
            var centre = (a + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(normal, centre - middle) > 0f, $"triangle {i / 3} faces into the rope");
        }
    }

    [Fact]
    public void A_rope_along_z_starts_its_ring_on_x_and_turns_toward_y()
    {
        var rope = Rope(Vector3.Zero, Vector3.UnitZ, radius: 0.5f, resolution: 4);
        var v = MeshOf(rope).Vertices;
        Assert.Equal(new Vector3(0.5f, 0f, 0f), v[1]);
        // The quarter turn comes from a sine and cosine that are not exact in floating point, so
        // this one is compared by distance.
        Assert.Equal(0f, Vector3.Distance(new Vector3(0f, 0.5f, 0f), v[2]), 5);
    }

    /// <summary>
    /// A step of zero or less would never reach the end of the rope. A radius of zero gives such a
    /// step too, and NaN fails every comparison, so a plain test for zero or less would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, "radius")]
    [InlineData(-0.5f, 1f, "radius")]
    [InlineData(0.5f, 0f, "distanceBetweenNodes")]
    [InlineData(0.5f, -2f, "distanceBetweenNodes")]
    [InlineData(0.5f, float.NaN, "distanceBetweenNodes")]
    public void A_spacing_of_zero_or_less_is_refused_instead_of_building_for_ever(float radius, float spacing, string parameter)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => Rope(Vector3.Zero, Vector3.UnitZ * 3f, radius, spacing));
        Assert.Equal(parameter, e.ParamName);
    }

    [Fact]
    public void The_tube_is_skinned_to_where_the_pieces_are_each_frame()
    {
        // The step is 0.2 times 5, or 1, so there are three pieces, and the middle one is free to
        // fall away from where it was built.
        var rope = Rope(new Vector3(0f, 4f, 0f), new Vector3(2f, 4f, 0f), radius: 0.1f, spacing: 5f);
        var renderer = rope.rope.GetComponent<SkinnedMeshRenderer>()!;
        Step(2);
        int centreOfLast = (rope.nodes.Count - 1) * 11;
        Assert.Equal(0f, Vector3.Distance(rope.nodes[^1].Transform.Position, renderer.SkinnedVertices[centreOfLast]), 3);
        int centreOfMiddle = rope.nodes.Count / 2 * 11;
        Assert.Equal(0f, Vector3.Distance(rope.nodes[rope.nodes.Count / 2].Transform.Position, renderer.SkinnedVertices[centreOfMiddle]), 3);
    }

    [Fact]
    public void The_example_rope_sags_below_its_posts_and_swings_when_pushed()
    {
        TapToPlay();
        var swing = Find<RopeSwing>();
        var nodes = swing.rope!.nodes;
        // The rope is given four seconds to sag and come to rest, so that later movement comes
        // from the push.
        Step(Seconds(4f));
        var middle = nodes[nodes.Count / 2].Transform;
        Assert.True(middle.Position.Y < RopeExampleScene.LeftTop.Y - 0.8f, $"the rope's middle hangs at {middle.Position.Y}");
        Assert.All(nodes, n => Assert.True(MathX.IsFinite(n.Transform.Position)));

        float before = middle.Position.Z;
        Tap(new Vector2(270f, 480f));
        float reach = 0f;
        for (int i = 0; i < 40; i++)
        {
            Step();
            // A swing comes back, so the greatest distance over the 40 frames is kept instead of
            // the last one.
            reach = MathF.Max(reach, MathF.Abs(middle.Position.Z - before));
        }
        Assert.True(reach > 0.1f, $"a push moved the rope's middle only {reach} across");
    }

    /// <summary>
    /// The game steps 60 frames a second, so 4 seconds are 240 frames.
    /// </summary>
    private static int Seconds(float s) => (int)MathF.Round(s * 60f);
}
