using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Zeltor.Platform;

/// <summary>What kind of owner a physics body has.</summary>
internal enum BodyKind
{
    /// <summary>A <see cref="RigidBody"/> component and the colliders below it.</summary>
    Rigid,

    /// <summary>One collider with no body above it.</summary>
    Static,

    /// <summary>A character controller's own capsule, moved by the controller.</summary>
    Controller,
}

/// <summary>One body of the physics library and the scene side it belongs to: its owner transform, its colliders and the offset of its centre of mass.</summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(BodyKind kind, JBody body, Transform owner, RigidBody? rigid, Collider? solo)
    {
        Kind = kind;
        Body = body;
        Owner = owner;
        Rigid = rigid;
        Solo = solo;
        body.Tag = this;
    }

    public readonly BodyKind Kind;
    public readonly JBody Body;
    public readonly Transform Owner;
    public readonly RigidBody? Rigid;
    public readonly Collider? Solo;
    public readonly List<Collider> Colliders = new(1);

    /// <summary>Centre of mass relative to the owner's origin, in the owner's axes (world units).</summary>
    public Vector3 CenterOfMass;

    public bool ShapesDirty = true;

    /// <summary>Woken since the last step; the library still counts it asleep until that step begins.</summary>
    public bool WakeRequested;

    /// <summary>How far a character controller moved since the last step, given to its capsule as velocity for that step.</summary>
    public Vector3 ControllerMotion;

    /// <summary>Set while a controller's capsule carries a velocity through a step.</summary>
    public bool ControllerDriven;

    /// <summary>The gravity added to the velocity before the last step.</summary>
    public Vector3 GravityAdded;
    public bool InWorld = true;

    /// <summary>A static collider's body while the collider is switched off: kept, shapes and all, to come back without allocating.</summary>
    public bool Parked;

    /// <summary>Waiting in the world's removal list for the next sync.</summary>
    public bool RemovalQueued;

    /// <summary>The owner's transform version right after the physics last wrote or read it.</summary>
    public int SeenVersion = int.MinValue;

    /// <summary>Scale the shapes were built at (statics rebuild when it changes).</summary>
    public Vector3 BuiltScale;

    /// <summary>Depth of the owner in its hierarchy: parents are written back before their children.</summary>
    public int Depth;

    /// <summary>Velocity and angular velocity before the last step, for the relative velocity of new contacts.</summary>
    public Vector3 VelocityBefore;
    public Vector3 AngularVelocityBefore;

    public bool IsStatic => Kind == BodyKind.Static;

    /// <summary>The scene pose the body's centre of mass corresponds to.</summary>
    public Vector3 OriginFromBody(Vector3 bodyPosition, Quaternion bodyRotation) => bodyPosition - Vector3.Transform(CenterOfMass, bodyRotation);

    public Vector3 BodyFromOrigin(Vector3 origin, Quaternion rotation) => origin + Vector3.Transform(CenterOfMass, rotation);
}
