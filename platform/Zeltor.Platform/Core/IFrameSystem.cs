namespace Zeltor.Platform;

/// <summary>Where in the frame an engine system runs.</summary>
public enum FramePhase
{
    /// <summary>After input sampling and starts, before physics (UI hit tests, pointer events).</summary>
    AfterInput,

    /// <summary>After all updates, before routines.</summary>
    AfterUpdate,

    /// <summary>After late updates, before deferred destroys (animation rigs, particles, visibility).</summary>
    AfterLateUpdate,
}

/// <summary>A per-frame engine service (UI input, pointer events, particles...) run at a fixed phase of the frame.</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }

    void Run(Engine engine);
}
