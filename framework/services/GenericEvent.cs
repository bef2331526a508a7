using Zeltor.Platform;

namespace Zeltor;

/// <summary>A scene-wired event with one argument of type T.</summary>
public class GenericEvent<T> : SceneEvent<T>
{
}
