namespace Zeltor.PickPocket;

public sealed partial class Victim
{
    /// <summary>A frozen victim: it stays where it is and remembers the state that was interrupted.</summary>
    public sealed class EmptyState : IState
    {
        public IState? NextState { get; set; }

        public IState Tick(float deltaTIme) => this;

        public void Start()
        {
        }
    }
}
