using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.TruckHeist;

public sealed partial class HeistController
{
    /// <summary>A crew member's trip: it loops through its four legs for as long as the controller is heisting.</summary>
    public sealed class HeistSet : HeistSetBase
    {
        public readonly HeistController controller;

        public HeistSet(Transform character, Tween[] tweens, HeistController controller, Vector3[] legEnds)
            : base(character, tweens, legEnds) => this.controller = controller;

        public override void Play()
        {
            if (!controller.heisting || currentTween.IsPlaying) return;
            StartCurrent(rewindCompleted: true);
        }
    }
}
