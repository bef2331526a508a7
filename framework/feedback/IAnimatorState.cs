namespace Zeltor;

/// <summary>An animation state by name and by the state machine's hash of that name.</summary>
public interface IAnimatorState
{
    string Name { get; }

    int State { get; }
}
