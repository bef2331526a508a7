using Zeltor.Platform;

namespace Zeltor;

public sealed partial class ServiceContainer
{
    /// <summary>The container's companion in the persistent scene: it empties the scene registries on every scene unload.</summary>
    public sealed class ServiceContainerBehaviour : Behaviour
    {
        private static ServiceContainerBehaviour? instance;
        private SceneManager? scenes;

        /// <summary>The first companion created in this game context.</summary>
        public static ServiceContainerBehaviour? Current => instance;

        protected override void OnCreate()
        {
            if (IsNullOrDestroyed(instance)) instance = this;
            DontDestroyOnLoad(this);
            scenes = Engine.Require().Scenes;
            scenes.SceneUnloaded += OnSceneUnloaded;
        }

        protected override void OnDestroy()
        {
            if (scenes != null) scenes.SceneUnloaded -= OnSceneUnloaded;
            scenes = null;
        }

        private static void OnSceneUnloaded(Scene scene) => ServiceContainer.Instance.Release();

        internal static void ResetForTests() => instance = null;
    }
}
