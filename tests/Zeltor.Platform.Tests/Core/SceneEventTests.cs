/*
 * Checks the order in which SceneEvent calls its listeners and how edits, destroyed targets and
 * RemoveAllListeners affect them. Handlers append text to the Log of a Target component, so order
 * and number of calls are compared as one list.
 */
namespace Zeltor.Platform.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class SceneEventTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public SceneEventTests() => host.Load("s", _ => { });

    public void Dispose() => host.Dispose();

    private sealed class Target : Behaviour
    {
        public readonly List<string> Log = new();
    }

    [Fact]
    public void HandlersRunInTheOrderAddedAndEditsMidCallAffectOnlyLaterCalls()
    {
        var e = new SceneEvent<int>();
        var t = new SceneObject("t").AddComponent<Target>();
        void Second(int v) => t.Log.Add($"second {v}");
        // During Invoke(1) this removes Second and adds a listener, yet "second 1" still appears
        // and "late 1" does not. Invoke(2) adds another late listener that only a third call would
        // reach, so "late 2" appears once.
        e.AddListener(v =>
        {
            t.Log.Add($"first {v}");
            e.RemoveListener(Second);
            e.AddListener(x => t.Log.Add($"late {x}"));
        });
        e.AddPersistentListener(t, static (x, v) => x.Log.Add($"wired {v}"));
        e.AddListener(Second);
        e.Invoke(1);
        e.Invoke(2);
        Assert.Equal(["first 1", "wired 1", "second 1", "first 2", "wired 2", "late 2"], t.Log);
    }

    [Fact]
    public void DestroyedTargetsAreSkippedAndRemoveAllKeepsWiredOnes()
    {
        var e = new SceneEvent();
        var gone = new SceneObject("gone").AddComponent<Target>();
        var kept = new SceneObject("kept").AddComponent<Target>();
        e.AddPersistentListener(gone, static x => x.Log.Add("gone"));
        e.AddPersistentListener(kept, static x => x.Log.Add("kept"));
        e.AddListener(() => kept.Log.Add("runtime"));
        EngineObject.DestroyImmediate(gone.SceneObject);
        e.RemoveAllListeners();
        e.Invoke();
        Assert.Empty(gone.Log);
        Assert.Equal(["kept"], kept.Log);
        // The destroyed target's listener is skipped when invoking but still counted.
        Assert.Equal(2, e.PersistentListenerCount);
    }
}
