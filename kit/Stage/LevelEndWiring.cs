using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>Declares which scene events end the level: "this event wins", "that event loses, for this reason".</summary>
public static class LevelEndWiring
{
    public static void WinOn(this LevelFlow flow, SceneEvent when) =>
        when.AddPersistentListener(flow.End, static e => e.Win());

    public static void WinOn<T>(this LevelFlow flow, SceneEvent<T> when) =>
        when.AddPersistentListener(flow.End, static (e, _) => e.Win());

    public static void LoseOn(this LevelFlow flow, SceneEvent when, string reason) =>
        when.AddPersistentListener(flow.End, e => e.Lose(reason));

    public static void LoseOn<T>(this LevelFlow flow, SceneEvent<T> when, string reason) =>
        when.AddPersistentListener(flow.End, (e, _) => e.Lose(reason));
}
