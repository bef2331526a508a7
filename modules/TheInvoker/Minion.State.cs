namespace Zeltor.TheInvoker;

public sealed partial class Minion
{
    /// <summary>What a minion is doing.</summary>
    public enum State
    {
        Idle = 0,
        Ragdool = 1,
        Running = 2,
        Fighting = 3,
        Flying = 4,
    }
}
