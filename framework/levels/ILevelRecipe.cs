using Zeltor.Platform;

namespace Zeltor;

/// <summary>Builds one level and returns its root object.</summary>
public interface ILevelRecipe
{
    SceneObject CreateLevel<T>(out T payload) where T : class, ILevelPayload;
}
