namespace Zeltor;

/// <summary>A scene-wired event with an integer argument.</summary>
public sealed class IntEvent : GenericEvent<int>
{
}
