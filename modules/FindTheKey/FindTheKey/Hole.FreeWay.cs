using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FindTheKey;

public sealed partial class Hole
{
    /// <summary>
    /// On a hole's free-way volume: widens the hole to its full size once a digger has walked out of it. A sphere
    /// widens by its radius (the physics resizes it in place); any other volume by its scale.
    /// </summary>
    public sealed class FreeWay : Behaviour
    {
        public const string PlayerTag = "Player";
        public const float OpenDuration = 0.1f;

        private SphereCollider? sphere;
        private float fullRadius;
        private float openness = 1f;
        private bool opening;

        /// <summary>The share of its full size the volume has now (<see cref="ClosedScale"/> to 1).</summary>
        public float Openness => openness;

        internal void Measure(Collider volume)
        {
            sphere = volume as SphereCollider;
            if (sphere != null) fullRadius = sphere.Radius;
        }

        internal void Close()
        {
            opening = false;
            SetOpenness(ClosedScale);
        }

        protected override void OnTriggerExit(Collider other)
        {
            if (other.CompareTag(PlayerTag)) opening = true;
        }

        // The volume grows on the physics steps, so the diggers meet it at the same point of a run at any frame rate.
        protected override void FixedUpdate()
        {
            if (!opening) return;
            float step = (1f - ClosedScale) * Time.FixedDeltaTime / OpenDuration;
            SetOpenness(MathF.Min(1f, openness + step));
            if (openness >= 1f) opening = false;
        }

        private void SetOpenness(float value)
        {
            openness = value;
            if (sphere != null) sphere.Radius = fullRadius * value;
            else Transform.LocalScale = new Vector3(value);
        }
    }
}
