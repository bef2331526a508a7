using Zeltor.Platform;

namespace Zeltor;

/// <summary>An animation state name with its hash, computed once.</summary>
public readonly record struct AnimatorState(string name, int state) : IAnimatorState
{
    public string Name => name;

    public int State => state;

    public static AnimatorState Create(string name) => new(name, Animator.StringToHash(name));
}
