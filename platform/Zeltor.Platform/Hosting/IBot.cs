namespace Zeltor.Platform;

/// <summary>An input policy that plays a scene through the input model only; it may look at the scene as a player looks at the screen.</summary>
public interface IBot : IInputSource
{
}
