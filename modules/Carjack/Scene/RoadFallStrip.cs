using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>
/// A thin obstacle ("BadObject") lying on the road surface around the thief, moved along with him: a thief who misses
/// every car and lands on the road dies. It covers only the stretch he can land on, so the physics never tests the
/// whole road's traffic against it.
/// </summary>
public sealed class RoadFallStrip : Behaviour
{
    public const float Height = 0.35f;
    public const float Width = 120f;
    public const float Length = 30f;

    public Transform? follow;

    private RigidBody? body;

    protected override void OnCreate() => body = GetComponent<RigidBody>();

    protected override void FixedUpdate()
    {
        if (follow == null || body == null) return;
        body.MovePosition(new Vector3(0f, Height / 2f, follow.Position.Z));
    }

    /// <summary>Builds the strip: a kinematic body with a trigger box, tagged as an obstacle.</summary>
    public static RoadFallStrip Build()
    {
        var o = new SceneObject("Road fall strip") { Tag = Thief.BadObjectTag };
        o.Transform.Position = new Vector3(0f, Height / 2f, 0f);
        var body = o.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var trigger = o.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(Width, Height, Length);
        return o.AddComponent<RoadFallStrip>();
    }
}
