namespace Zeltor.GrillMaster;

/// <summary>Where a customer is in their visit.</summary>
public enum CustomerState
{
    /// <summary>Not come in yet.</summary>
    Outside,
    WalkingUp,

    /// <summary>At the counter with the order bubble up; patience runs.</summary>
    Waiting,
    Eating,
    Leaving,
    Gone,
}
