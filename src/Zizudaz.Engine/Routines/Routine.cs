using System.Collections;

namespace Zizudaz.Engine;

/// <summary>
/// A running timed routine. Yields understood: null (next frame), <see cref="WaitForSeconds"/> (game time),
/// <see cref="WaitForSecondsRealtime"/>, <see cref="WaitUntil"/>, <see cref="WaitWhile"/>,
/// <see cref="WaitForFrames"/>, a nested <see cref="IEnumerator"/> (run inside this routine),
/// another <see cref="Routine"/> or a <see cref="SceneLoadOperation"/> (waits until it is done).
/// Waits are checked from the next frame on; anything else yielded waits one frame.
/// </summary>
public sealed class Routine
{
    // Float sums of frame times land a hair short of round numbers; a wait of 1 s in ten 0.1 s frames must end on the tenth.
    private const double TimeEpsilon = 1e-5;

    private readonly List<IEnumerator> stack = new(2);
    private WaitKind wait;
    private double secondsLeft;
    private int framesLeft;
    private Func<bool>? condition;
    private Routine? awaited;
    private SceneLoadOperation? operation;
    private int lastStepFrame = -1;

    private enum WaitKind { NextFrame, GameSeconds, RealSeconds, Until, While, Frames, Routine, Operation }

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        stack.Add(body);
        IsRunning = true;
    }

    /// <summary>The behaviour that runs this routine; the routine ends with it.</summary>
    public Behaviour Owner { get; }

    public bool IsRunning { get; private set; }

    /// <summary>Ends the routine; it is not resumed again.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        MarkStopped();
        Owner.Unlink(this);
    }

    internal void MarkStopped()
    {
        IsRunning = false;
        stack.Clear();
        condition = null;
        awaited = null;
        operation = null;
    }

    /// <summary>Called once per frame by the host after the updates.</summary>
    internal void Resume()
    {
        // A routine started this frame has already run its first step.
        if (!IsRunning || lastStepFrame == Time.FrameCount || Owner.Owner.IsDeadOrDying) return;
        if (!Owner.IsActiveAndEnabled)
        {
            Stop();
            return;
        }
        if (!WaitIsOver()) return;
        Step();
    }

    private bool WaitIsOver()
    {
        switch (wait)
        {
            case WaitKind.GameSeconds:
                secondsLeft -= Time.DeltaTime;
                return secondsLeft <= TimeEpsilon;
            case WaitKind.RealSeconds:
                secondsLeft -= Time.UnscaledDeltaTime;
                return secondsLeft <= TimeEpsilon;
            case WaitKind.Until:
                return Check(condition!, expected: true);
            case WaitKind.While:
                return Check(condition!, expected: false);
            case WaitKind.Frames:
                return --framesLeft <= 0;
            case WaitKind.Routine:
                return !awaited!.IsRunning;
            case WaitKind.Operation:
                return operation!.IsDone;
            default:
                return true;
        }
    }

    private bool Check(Func<bool> predicate, bool expected)
    {
        try { return predicate() == expected; }
        catch (Exception e)
        {
            Stop();
            World.Report(e, Owner, "routine wait condition");
            return false;
        }
    }

    /// <summary>Runs the routine up to its next yield.</summary>
    internal void Step()
    {
        lastStepFrame = Time.FrameCount;
        condition = null;
        awaited = null;
        operation = null;
        while (IsRunning && stack.Count > 0)
        {
            var top = stack[^1];
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Stop();
                World.Report(e, Owner, "routine");
                return;
            }
            if (!IsRunning) return;
            if (!moved)
            {
                stack.RemoveAt(stack.Count - 1);
                continue;
            }
            if (Park(top.Current)) return;
        }
        if (IsRunning) Stop();
    }

    /// <summary>Sets up the wait for a yielded value; false when the routine goes on at once.</summary>
    private bool Park(object? yielded)
    {
        switch (yielded)
        {
            case null:
                wait = WaitKind.NextFrame;
                return true;
            case WaitForSeconds seconds:
                wait = WaitKind.GameSeconds;
                secondsLeft = seconds.Seconds;
                return true;
            case WaitForSecondsRealtime real:
                wait = WaitKind.RealSeconds;
                secondsLeft = real.Seconds;
                return true;
            case WaitUntil until:
                wait = WaitKind.Until;
                condition = until.Condition;
                return true;
            case WaitWhile whileTrue:
                wait = WaitKind.While;
                condition = whileTrue.Condition;
                return true;
            case WaitForFrames frames:
                if (frames.Frames <= 0) return false;
                wait = WaitKind.Frames;
                framesLeft = frames.Frames;
                return true;
            case Routine other:
                if (!other.IsRunning) return false;
                wait = WaitKind.Routine;
                awaited = other;
                return true;
            case SceneLoadOperation load:
                if (load.IsDone) return false;
                wait = WaitKind.Operation;
                operation = load;
                return true;
            case IEnumerator nested:
                stack.Add(nested);
                return false;
            default:
                wait = WaitKind.NextFrame;
                return true;
        }
    }
}
