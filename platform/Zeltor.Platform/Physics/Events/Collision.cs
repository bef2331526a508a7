using System.Numerics;

namespace Zeltor.Platform;

/// <summary>
/// What a collision notification tells about the other side and the contact. The physics reuses one instance per
/// notification: read it inside the callback and copy what you keep.
/// </summary>
public sealed class Collision
{
    private readonly ContactPoint[] contacts = new ContactPoint[4];

    /// <summary>The other collider.</summary>
    public Collider? Collider { get; private set; }

    /// <summary>The other collider's body, or null when it is static.</summary>
    public RigidBody? RigidBody => Collider?.AttachedRigidBody;

    /// <summary>The other side's object: its body's object, else the collider's.</summary>
    public SceneObject? SceneObject => RigidBody?.SceneObject ?? Collider?.SceneObject;

    public Transform? Transform => SceneObject?.Transform;

    /// <summary>Velocity of the other side relative to this one at the contact, as they met.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>Total impulse the contact applied to this side in the last step.</summary>
    public Vector3 Impulse { get; private set; }

    public int ContactCount { get; private set; }

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount) throw new ArgumentOutOfRangeException(nameof(index), index, $"the collision has {ContactCount} contact points");
        return contacts[index];
    }

    /// <summary>Copies the contact points into <paramref name="buffer"/>; returns how many were copied.</summary>
    public int GetContacts(ContactPoint[] buffer)
    {
        int n = Math.Min(buffer.Length, ContactCount);
        Array.Copy(contacts, buffer, n);
        return n;
    }

    internal void Reset(Collider other, Vector3 relativeVelocity)
    {
        Collider = other;
        RelativeVelocity = relativeVelocity;
        Impulse = Vector3.Zero;
        ContactCount = 0;
    }

    internal void SetRelativeVelocity(Vector3 v) => RelativeVelocity = v;

    internal void AddContact(in ContactPoint point)
    {
        if (ContactCount == contacts.Length) return;
        contacts[ContactCount++] = point;
        Impulse += point.Normal * point.Impulse;
    }
}
