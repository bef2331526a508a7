using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.TruckHeist;

/// <summary>A truck with a stack of load slots: filled from the bottom, emptied from the top, spilled when traffic hits it.</summary>
public sealed class Truck : Behaviour
{
    /// <summary>Mass the truck gets when a hit turns it into a loose body.</summary>
    public const float BrokenMass = 500f;

    /// <summary>Velocity change backwards along the road and spin about world right given by a hit.</summary>
    public const float HitPushBack = 40f;
    public const float HitSpin = 10f;

    /// <summary>The load objects in loading order.</summary>
    public Transform[] slots = [];

    /// <summary>How many slots are filled at the start.</summary>
    public int payload;

    /// <summary>Upward velocity change given to spilled load objects.</summary>
    public float bagsForce = 50f;

    /// <summary>Reverses the order of <see cref="slots"/> when the truck is created.</summary>
    public bool reverse;

    public int loadIndex = -1;
    public bool breaked;

    private RigidBody? body;

    public event Action? OnBreak;

    public bool HasPayload => loadIndex >= 0;

    /// <summary>How many slots are filled now.</summary>
    public int Count => loadIndex + 1;

    protected override void OnCreate()
    {
        body = GetComponent<RigidBody>();
        slots ??= [];
        loadIndex = Math.Clamp(payload - 1, -1, slots.Length - 1);
        if (reverse)
        {
            // A copy: an instantiated truck may share its slot array with the template it came from.
            slots = (Transform[])slots.Clone();
            Array.Reverse(slots);
        }
        for (int i = 0; i < slots.Length; i++)
            if (slots[i] != null) slots[i].SceneObject.SetActive(i <= loadIndex);
    }

    /// <summary>Fills the next free slot; false when the truck is full or its load has spilled.</summary>
    public bool Load()
    {
        if (slots.Length == 0 || loadIndex + 1 >= slots.Length) return false;
        loadIndex++;
        slots[loadIndex].SceneObject.SetActive(true);
        return true;
    }

    /// <summary>Takes the top load object off (hidden); false when the truck is empty or its load has spilled.</summary>
    public bool Unload(out Transform? crate)
    {
        if (loadIndex < 0 || slots.Length == 0)
        {
            crate = null;
            return false;
        }
        crate = slots[loadIndex];
        crate.SceneObject.SetActive(false);
        loadIndex--;
        return true;
    }

    /// <summary>Throws every load object off: each is let loose, the ones with a body kicked upward; the truck keeps no slots.</summary>
    public void UnloadAll()
    {
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            if (slot == null) continue;
            slot.SetParent(null, true);
            var slotBody = slot.GetComponent<RigidBody>();
            if (slotBody == null) continue;
            slotBody.IsKinematic = false;
            slotBody.AddForce(Vector3.UnitY * bagsForce, ForceMode.VelocityChange);
        }
        slots = [];
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (breaked) return;
        var other = collision.RigidBody;
        if (other == null || other.GetComponent<Vehicle>() == null) return;
        breaked = true;
        if (body != null)
        {
            body.IsKinematic = false;
            body.Mass = BrokenMass;
        }
        Transform.SetParent(null, true);
        UnloadAll();
        if (body != null)
        {
            body.AddForce(MathX.Forward * -HitPushBack, ForceMode.VelocityChange);
            body.AddTorque(MathX.Right * HitSpin, ForceMode.VelocityChange);
        }
        OnBreak?.Invoke();
    }
}
