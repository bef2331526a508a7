using System.Numerics;
using System.Text.Json;
using Zeltor.Platform;

namespace Zeltor.TestSupport;

/// <summary>
/// Drives a module's real scene headless the way a player would: write level recipes and content to a scratch
/// folder, open the scene through a game context, tap to play, find objects on the screen through the scene camera,
/// step until a state or a condition. Any error the engine logs on the test's thread fails the test (at the step that
/// logged it), unless the test said it expects it.
/// </summary>
[Collection(EngineCollection.Name)]
public abstract class SceneTest<TModule> : IDisposable where TModule : IGameModule, new()
{
    /// <summary>The store key of the level being played.</summary>
    public const string LevelKey = "LEVEL";

    private readonly ScratchFolder scratch;
    private readonly LoggedErrors errors = new();
    private GameContext? context;

    protected SceneTest()
    {
        Module = new TModule();
        scratch = new ScratchFolder("zeltor-" + Module.Name.ToLowerInvariant() + "-");
        ContentRoot = Path.Combine(scratch.Path, "content");
        ModuleContent = Path.Combine(ContentRoot, Module.Name);
        DataDir = Path.Combine(scratch.Path, "data");
        Directory.CreateDirectory(ModuleContent);
        ServiceContainer.ResetForTests();
    }

    protected IGameModule Module { get; }

    /// <summary>The scratch content root the scene reads unless opened on the shipped content.</summary>
    protected string ContentRoot { get; }

    /// <summary>The module's folder in <see cref="ContentRoot"/> (recipes go to its Levels/ folder).</summary>
    protected string ModuleContent { get; }

    protected string DataDir { get; }

    protected GameContext Context => context ?? throw new InvalidOperationException("open the scene first");

    protected Engine Engine => Context.Engine;

    /// <summary>The input the scene reads unless a bot was put in its place.</summary>
    protected ScriptedInput Script { get; } = new();

    public float FrameDelta { get; set; } = 1f / 60f;

    protected GameStateManager States => Find<GameStateManager>();

    protected GameState State => States.GameState;

    protected Camera Camera => Camera.Main ?? throw new InvalidOperationException("the scene has no main camera");

    /// <summary>Every error line the engine logged on this test's thread.</summary>
    protected IReadOnlyList<string> Errors => errors.All;

    /// <summary>Error lines containing <paramref name="fragment"/> are what this test is about; they do not fail it.</summary>
    protected void ExpectLoggedError(string fragment) => errors.Expect(fragment);

    /// <summary>Writes a one-recipe level set: a recipe for level 1 up made of these ground, slices and end.</summary>
    protected void WriteRecipe(string startGround, string endGround, params string[] requireds) =>
        WriteRecipe("Test", new { minLevel = 1, startGround, endGround, requireds });

    /// <summary>Writes a level recipe (any object that serialises to the recipe's fields) to the module's Levels/ folder.</summary>
    protected void WriteRecipe(string name, object recipe) => WriteContent(Path.Combine("Levels", name + ".json"), recipe);

    /// <summary>Writes a content file of the module; an object is written as JSON, a string as it stands.</summary>
    protected void WriteContent(string relativePath, object content)
    {
        var path = Path.Combine(ModuleContent, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content as string ?? JsonSerializer.Serialize(content));
    }

    /// <summary>Copies folders of the module's shipped content (not its levels, unless named) into the scratch content.</summary>
    protected void CopyShippedContent(params string[] folders)
    {
        foreach (var folder in folders)
        {
            var from = Path.Combine(RepositoryPaths.Content, Module.Name, folder);
            var to = Path.Combine(ModuleContent, folder);
            Directory.CreateDirectory(to);
            foreach (var file in Directory.GetFiles(from))
                File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        }
    }

    /// <summary>
    /// Opens a scene of the module (its first when null) on the scratch content, or on the shipped content when
    /// <paramref name="shipped"/>, with this stored level, and runs its first frames. <paramref name="beforeLoad"/>
    /// may set the store or the input before the scene is built.
    /// </summary>
    protected void Open(string? scene = null, int level = 1, int seed = 1, bool shipped = false, Action<Engine>? beforeLoad = null, int frames = 2)
    {
        if (context != null) throw new InvalidOperationException("the scene is already open");
        context = GameContext.Open(typeof(TModule).Assembly.GetName().Name!, scene, new GameContextOptions
        {
            Seed = seed,
            DataDir = DataDir,
            ContentRoot = shipped ? RepositoryPaths.Content : ContentRoot,
            // The test reads the module's own types, so the module loads beside it rather than in a context of its own.
            Isolated = false,
            Headless = true,
            BeforeLoad = c =>
            {
                c.Engine.Input.Source = Script;
                c.Engine.Store.SetInt(LevelKey, level);
                beforeLoad?.Invoke(c.Engine);
            },
        });
        errors.ThrowIfAny("while the scene was built");
        Step(frames);
    }

    /// <summary>Taps the screen (by default low in the middle, where the ready window says "Tap to play") and expects PLAYING.</summary>
    protected void TapToPlay(Vector2? at = null)
    {
        Assert.Equal(GameState.READY, State);
        Tap(at ?? new Vector2(Script.ScreenWidth * 0.5f, Script.ScreenHeight * 0.8f));
        Step();
        Assert.Equal(GameState.PLAYING, State);
    }

    /// <summary>A tap at a screen point, played out.</summary>
    protected void Tap(Vector2 at)
    {
        Script.Tap(at);
        RunScript();
    }

    /// <summary>Taps the centre of the active button whose caption is <paramref name="caption"/>.</summary>
    protected void TapButton(string caption)
    {
        foreach (var button in EngineObject.FindObjectsOfType<Button>())
        {
            if (button.GetComponentInChildren<UIText>()?.Text != caption || button.GetComponent<RectTransform>() is not { } rect) continue;
            var r = rect.ScreenRect;
            Tap(new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f));
            return;
        }
        throw new InvalidOperationException($"no active button reads \"{caption}\"");
    }

    /// <summary>Lets the module's bot (or <paramref name="bot"/>) play from now on.</summary>
    protected void UseBot(IBot? bot = null) =>
        Engine.Input.Source = bot ?? Context.CreateBot() ?? throw new InvalidOperationException($"{Module.Name} has no bot");

    /// <summary>Gives the input back to <see cref="Script"/>.</summary>
    protected void UseScript() => Engine.Input.Source = Script;

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Context.Frame(FrameDelta);
            errors.ThrowIfAny($"by frame {Engine.Time.FrameCount}");
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    protected bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Steps until the game is in <paramref name="state"/>; fails the test if it is not within <paramref name="maxFrames"/>.</summary>
    protected void StepUntilState(GameState state, int maxFrames)
    {
        if (!StepUntil(() => State == state, maxFrames))
            Assert.Fail($"the game did not reach {state} within {maxFrames} frames (it is {State})");
    }

    /// <summary>Steps until the level is won or lost and says which; fails the test if neither happens within <paramref name="maxFrames"/>.</summary>
    protected GameState StepUntilEnded(int maxFrames)
    {
        if (!StepUntil(() => State is GameState.WIN or GameState.GAME_OVER, maxFrames))
            Assert.Fail($"the level did not end within {maxFrames} frames (it is {State})");
        return State;
    }

    /// <summary>Plays the queued script to its end, then <paramref name="extraFrames"/> more.</summary>
    protected void RunScript(int extraFrames = 1, int maxFrames = 100_000)
    {
        for (int i = 0; i < maxFrames && !Script.IsIdle; i++) Step();
        Step(extraFrames);
    }

    /// <summary>Where a world point is on the screen, through the scene camera.</summary>
    protected Vector2 ScreenOf(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    protected Vector2 ScreenOf(Component component) => ScreenOf(component.Transform.Position);

    protected static T Find<T>() where T : class =>
        EngineObject.FindFirstObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in the scene");

    protected IReadOnlyList<SdkEvent> AnalyticsEvents => AnalyticsLog.Events(Engine);

    public void Dispose()
    {
        try
        {
            context?.Dispose();
        }
        finally
        {
            errors.Dispose();
            ServiceContainer.ResetForTests();
            scratch.Dispose();
            GC.SuppressFinalize(this);
        }
        // Errors logged while the scene closed (an OnDestroy that throws) fail the test too.
        errors.ThrowIfAny("while the scene closed");
    }
}
