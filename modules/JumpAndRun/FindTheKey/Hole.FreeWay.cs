using Zeltor.Platform;

namespace Zeltor.FindTheKey;

public sealed partial class Hole
{
    /// <summary>On a hole's free-way volume: widens the hole to its full size once a runner has walked out of it.</summary>
    public sealed class FreeWay : Behaviour
    {
        public const string PlayerTag = "Player";
        public const float OpenDuration = 0.1f;

        protected override void OnTriggerExit(Collider other)
        {
            if (other.CompareTag(PlayerTag)) Transform.TweenScale(1f, OpenDuration).SetOwner(this);
        }
    }
}
