using Zeltor.Platform;

namespace Zeltor.FakeShop;

/// <summary>What a built job tells the stage: how much must be painted, how much may go astray, and which extra touches the customer checks.</summary>
public sealed class JobInfo : Behaviour
{
    public float coverage = 0.6f;
    public float mess = 0.4f;
    public bool badge;
    public bool label;
}
