using Zeltor.Platform;

namespace Zeltor.Carjack;

public sealed partial class Thief
{
    /// <summary>On the thief's spine: an obstacle kills him, a car touched in the air is grabbed (never the one just left).</summary>
    public sealed class CollisionHandler : Behaviour
    {
        public Thief? thief;

        protected override void OnTriggerEnter(Collider other)
        {
            var t = thief;
            if (t == null || t.Dead) return;
            if (other.CompareTag(BadObjectTag))
            {
                t.Die();
                Destroy(this);
                return;
            }
            // Only a thief in the air takes a car: before his first hold (a level loading around him) he takes none.
            if (t.grabed || !t.Leaping) return;
            var car = other.AttachedRigidBody?.GetComponent<Vehicle>();
            if (car == null || car == t.currentVehicle) return;
            t.Grab(car);
            var ragdoll = t.ragdollController;
            if (ragdoll == null) return;
            var p = ragdoll.Transform.Position;
            p.Y = car.RoofPosition.Y;
            ragdoll.Transform.Position = p;
        }
    }
}
