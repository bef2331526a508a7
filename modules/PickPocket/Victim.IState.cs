namespace Zeltor.PickPocket;

public sealed partial class Victim
{
    /// <summary>One step of a victim's wandering: ticked each physics step, it returns the state that runs next.</summary>
    public interface IState
    {
        IState? NextState { get; set; }

        IState Tick(float deltaTIme);

        void Start();
    }
}
