using Zeltor.Platform;

namespace Zeltor.TheInvoker;

public sealed partial class Minion
{
    /// <summary>Put on each body part of a minion: tells the minion of every collision of that part.</summary>
    public sealed class BodyPart : Behaviour
    {
        public event Action? OnCollides;

        protected override void OnCollisionEnter(Collision collision) => OnCollides?.Invoke();
    }
}
