using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.TruckHeist;

public sealed partial class HeistControllerV2
{
    /// <summary>The robber's trip: a leg plays when the controller's condition allows it, and each leg plays once.</summary>
    public sealed class HeistSet : HeistSetBase
    {
        public readonly PlayCondition condition;

        public HeistSet(Transform character, Tween[] tweens, PlayCondition condition, Vector3[] legEnds)
            : base(character, tweens, legEnds) => this.condition = condition;

        public override void Play()
        {
            if (currentTween.IsPlaying || !condition()) return;
            StartCurrent(rewindCompleted: false);
        }
    }
}
