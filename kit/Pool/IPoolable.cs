namespace Zeltor.Kit;

/// <summary>
/// A component of a pooled object that keeps run-time state of its own: the pool calls it on every rent and return.
/// One-time setup stays in OnCreate / Start; what must happen each time the object comes into play goes here.
/// </summary>
public interface IPoolable
{
    /// <summary>The object has been placed and activated for a new use. On a copy's first rent this runs before its Start.</summary>
    void OnRent();

    /// <summary>The object is about to be deactivated and put back: stop what it does and forget this use.</summary>
    void OnReturn();
}
