using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.PickPocket;

public sealed partial class Victim
{
    /// <summary>
    /// Walks toward a random point in reach. The step is the whole offset times the speed, so every walk lasts about
    /// 1/speed seconds whatever its length. The walk ends on reaching or passing its point, or when the way is blocked.
    /// </summary>
    public sealed class WalkingState(CharacterController? characterController, float speed, AnimatorController? animatorController,
        FloatRange moveRange, IState? nextState) : IState
    {
        /// <summary>Squared distance from the point inside which the walk has arrived.</summary>
        public const float ArriveDistanceSquared = 0.05f;

        /// <summary>A step that moves less than this share of what it asked for is blocked.</summary>
        public const float BlockedShare = 0.25f;

        private Vector3 moveTo;
        private Vector3 direction;

        public IState? NextState { get; set; } = nextState;

        public Vector3 MoveTo => moveTo;

        public Vector3 Direction => direction;

        public IState Tick(float deltaTIme)
        {
            if (characterController == null) return Next();
            var transform = characterController.Transform;
            var from = transform.Position;
            var step = direction * speed * deltaTIme;
            characterController.Move(step);
            if (direction.LengthSquared() > 0f) transform.Rotation = MathX.LookRotation(direction);
            var at = transform.Position;
            var left = moveTo - at;
            left.Y = 0f;
            bool arrived = left.LengthSquared() < ArriveDistanceSquared;
            // Past the point the remaining way turns against the walk: a long step overshoots instead of arriving.
            bool passed = Vector3.Dot(left, direction) <= 0f;
            var moved = at - from;
            moved.Y = 0f;
            bool blocked = moved.LengthSquared() < step.LengthSquared() * BlockedShare * BlockedShare;
            return arrived || passed || blocked ? Next() : this;
        }

        /// <summary>Sets the walk from a given offset, as <see cref="Start"/> does with a random one.</summary>
        public void Start(Vector3 offset)
        {
            animatorController?.SetState("Walk");
            var position = characterController != null ? characterController.Transform.Position : Vector3.Zero;
            moveTo = position + offset;
            direction = offset;
        }

        public void Start()
        {
            var circle = Rng.InsideUnitCircle * moveRange.GetRandom();
            Start(new Vector3(circle.X, 0f, circle.Y));
        }

        private IState Next()
        {
            if (NextState == null) return this;
            NextState.Start();
            return NextState;
        }
    }
}
