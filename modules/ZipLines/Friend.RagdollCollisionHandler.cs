using Zeltor.Platform;

namespace Zeltor.ZipLines;

public sealed partial class Friend
{
    /// <summary>Put on each ragdoll collider so a shot that reaches the limbs still brings the friend down, with a push.</summary>
    public sealed class RagdollCollisionHandler : Behaviour
    {
        public Friend? friend;
        public CharacterRagdollController? characterRagdoll;

        private RigidBody? rb;

        public RigidBody? Body => rb;

        protected override void OnCreate() => rb = GetComponent<RigidBody>();

        protected override void OnCollisionEnter(Collision collision)
        {
            var other = collision.Collider;
            if (friend == null || other == null || !other.CompareTag(ProjectileTag)) return;
            friend.HitRagdoll(collision, other);
        }
    }
}
