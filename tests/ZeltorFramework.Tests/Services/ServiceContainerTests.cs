/*
 * Tests how long the objects handed out by ServiceContainer live: across scene loads, for one
 * scene, or for a single call. Each test loads scenes, asks the container for the same type again,
 * and compares references. It also covers cached scene lookups, a second engine in the same
 * process, and singleton components that appear twice.
 */
namespace Zeltor.Tests.Services;

public sealed class ServiceContainerTests : FrameworkTest
{
    private sealed class SectionService : IService
    {
    }

    /// <summary>Asks for itself while being built the first time, as a service does through a chain of other services.</summary>
    private sealed class ReentrantService : IService
    {
        /// <summary>
        /// Static, so it outlasts a test and must be set to 0 before use; otherwise the constructor
        /// would not ask for itself.
        /// </summary>
        public static int Built;

        public ReentrantService()
        {
            if (Built++ == 0) ServiceContainer.Instance.GetSingle<ReentrantService>();
        }
    }

    private sealed class Marker : Behaviour
    {
    }

    private sealed class OnlyOne : SingletonBehaviour<OnlyOne>
    {
    }

    /// <summary>
    /// GetSingle keeps its instance over loads, GetSingleBySection only until the next load, and
    /// GetInstance builds a new object on each call.
    /// </summary>
    [Fact]
    public void LongLivedServicesSurviveSceneLoadsWhileSectionServicesAreRenewed()
    {
        Load("a", _ => { });
        var level = Container.GetSingle<LevelService>();
        var section = Container.GetSingleBySection<SectionService>();
        Assert.Same(section, Container.GetSingleBySection<SectionService>());

        Load("b", _ => { });

        Assert.Same(level, Container.GetSingle<LevelService>());
        Assert.NotSame(section, Container.GetSingleBySection<SectionService>());
        Assert.NotSame(Container.GetInstance<LevelService>(), Container.GetInstance<LevelService>());
    }

    /// <summary>
    /// The companion must sit in the persistent scene, since a load would destroy it along with an
    /// ordinary one.
    /// </summary>
    [Fact]
    public void TheContainersCompanionLivesInThePersistentSceneAcrossLoads()
    {
        Load("a", _ => { });
        var companion = Container.ContainerBehaviour;
        Load("a", _ => { });
        Assert.True(companion.IsAlive);
        Assert.Equal("ContainerBehaviour", companion.Name);
        Assert.True(companion.SceneObject.Scene.IsPersistent);
        Assert.Same(companion, ServiceContainer.ServiceContainerBehaviour.Current);
    }

    /// <summary>
    /// The first constructor raises Built to 1 and asks for the type again; the nested one raises
    /// it to 2 and stops. Two objects are built, but later requests must agree on one of them.
    /// </summary>
    [Fact]
    public void AServiceRequestedDuringItsOwnConstructionIsStillOneInstance()
    {
        ReentrantService.Built = 0;
        Load("a", _ => { });
        var first = Container.GetSingle<ReentrantService>();
        Assert.Same(first, Container.GetSingle<ReentrantService>());
        Assert.Equal(2, ReentrantService.Built);
    }

    /// <summary>
    /// A failed lookup is cached as well, so a Marker added later stays invisible until a load
    /// clears the cache. Code that adds components at run time has to allow for this.
    /// </summary>
    [Fact]
    public void GetFromSceneRemembersAbsenceUntilTheNextUnload()
    {
        Load("s", _ => { });
        Assert.Null(Container.GetFromScene<Marker>());

        var added = new SceneObject("late").AddComponent<Marker>();
        Assert.Null(Container.GetFromScene<Marker>());

        Load("s", _ => new SceneObject("early").AddComponent<Marker>());
        var found = Container.GetFromScene<Marker>();
        Assert.NotNull(found);
        Assert.NotSame(added, found);
        Assert.Same(found, Container.GetFromScene<Marker>());
    }

    [Fact]
    public void ASecondEngineInTheSameProcessStartsWithAFreshContainer()
    {
        Load("a", _ => new SceneObject("m").AddComponent<GameStateManager>());
        var first = Container;
        // Fills the lookup cache in the first engine, so a container carried over to the second
        // would return a dead component.
        Assert.NotNull(first.GetFromScene<GameStateManager>());
        Host.Dispose();

        using var next = new HeadlessHost();
        next.Load("a", _ => new SceneObject("m").AddComponent<GameStateManager>());
        Assert.NotSame(first, Container);
        Assert.True(Container.GetFromScene<GameStateManager>()!.IsAlive);
    }

    [Fact]
    public void ASingletonKeepsTheFirstAndFindsTheNextSceneOne()
    {
        Load("a", _ => new SceneObject("first").AddComponent<OnlyOne>());
        var first = OnlyOne.Instance;
        var copy = new SceneObject("copy");
        copy.AddComponent<OnlyOne>();
        // The duplicate takes its whole scene object down with it, not just the component.
        Assert.True(copy.IsDestroyed);
        Assert.Same(first, OnlyOne.Instance);

        // Loading again removes the first holder with its scene, and Instance must then move on to
        // the new one.
        Load("a", _ => new SceneObject("again").AddComponent<OnlyOne>());
        Assert.Equal("again", OnlyOne.Instance!.Name);
    }
}
