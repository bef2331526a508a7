/*
 * Runs an iterator and those nested in it as one routine, on a stack with the innermost on top.
 * Advance steps the top one until SetWait turns a yielded value into a wait, kept in Kind, WakeAt
 * and WaitObject, which Ready later tests. Advance does not check Ready itself, so calling it
 * early cuts the wait short.
 */
using System.Collections;

namespace Zeltor.Platform;

/// <summary>A running routine: an iterator stepped by the engine, waiting on what it yields (null = next frame).</summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> stack = new();

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>
    /// Lets one routine yield another and wait until it finishes, throws or is stopped.
    /// </summary>
    bool IWaitable.KeepWaiting => IsRunning;

    internal WaitKind Kind;
    internal float WakeAt;
    internal object? WaitObject;
    internal int StartedFrame;

    public void Stop() => IsRunning = false;

    /// <summary>Advances until the next wait; false when the routine ended.</summary>
    internal bool Advance(GameClock clock)
    {
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"routine on {Owner}");
                // An exception ends the whole stack; outer iterators are not resumed and cannot
                // catch it.
                IsRunning = false;
                return false;
            }
            if (!more)
            {
                // The outer iterator continues within the same call, so a nested one's end costs
                // no frame.
                stack.Pop();
                continue;
            }
            if (SetWait(top.Current, clock)) return true;
        }
        IsRunning = false;
        return false;
    }

    private bool SetWait(object? y, GameClock clock)
    {
        WaitObject = y;
        switch (y)
        {
            case null:
                Kind = WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                Kind = WaitKind.GameTime;
                // At game time 10, a wait of 2 seconds wakes at 12; while TimeScale is 0 it does
                // not progress.
                WakeAt = clock.GameTime + w.Seconds;
                return true;
            case WaitForSecondsRealtime r:
                Kind = WaitKind.RealTime;
                WakeAt = clock.RealTime + r.Seconds;
                return true;
            case WaitUntil:
                Kind = WaitKind.Until;
                return true;
            case WaitWhile:
                Kind = WaitKind.While;
                return true;
            case WaitForFixedUpdate:
                // Ready answers false for this kind, so the wake-up must come from outside that
                // test.
                Kind = WaitKind.FixedStep;
                return true;
            // Tested before IWaitable, so an object that is both gets stepped, not polled; false
            // makes Advance start it at once.
            case IEnumerator nested:
                stack.Push(nested);
                return false;
            case IWaitable:
                Kind = WaitKind.Waitable;
                return true;
            default:
                Kind = WaitKind.NextFrame;
                return true;
        }
    }

    /// <summary>True when the current wait is over (tested in the routine phase).</summary>
    internal bool Ready(GameClock clock) => Kind switch
    {
        WaitKind.NextFrame => true,
        WaitKind.GameTime => clock.GameTime >= WakeAt,
        WaitKind.RealTime => clock.RealTime >= WakeAt,
        WaitKind.Until => ((WaitUntil)WaitObject!).Condition(),
        WaitKind.While => !((WaitWhile)WaitObject!).Condition(),
        WaitKind.Waitable => !((IWaitable)WaitObject!).KeepWaiting,
        _ => false,
    };
}

internal enum WaitKind { NextFrame, GameTime, RealTime, Until, While, FixedStep, Waitable }
