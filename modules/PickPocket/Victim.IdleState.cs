using Zeltor.Platform;

namespace Zeltor.PickPocket;

public sealed partial class Victim
{
    /// <summary>Stands still for a random rest, then starts the next state.</summary>
    public sealed class IdleState(FloatRange restTime, AnimatorController? animatorController, IState? nextState) : IState
    {
        private float resting;

        public IState? NextState { get; set; } = nextState;

        /// <summary>The game time at which the rest ends.</summary>
        public float Resting => resting;

        public IState Tick(float deltaTIme)
        {
            if (Time.GameTime < resting || NextState == null) return this;
            NextState.Start();
            return NextState;
        }

        public void Start()
        {
            resting = Time.GameTime + restTime.GetRandom();
            animatorController?.SetState("Idle");
        }
    }
}
