using System.Collections;

namespace Vorrand.Engine.Routines;

/// <summary>A running routine: an iterator stepped by the frame loop, owned by a component and ended with it.</summary>
public sealed class Routine
{
    internal enum WaitKind { NextFrame, ScaledTime, RealTime, Frame, EndOfFrame, Until, While, Routine }

    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Scenes.Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    /// <summary>The component that hosts the routine.</summary>
    public Scenes.Component Owner { get; }

    /// <summary>False once the routine finished, was stopped, failed or lost its owner.</summary>
    public bool IsRunning { get; private set; } = true;

    internal WaitKind Kind;
    internal double ResumeAt;
    internal int ResumeFrame;
    internal int LastStepFrame;
    internal Func<bool>? Condition;
    internal Routine? Awaited;

    /// <summary>Ends the routine; the code after its current yield never runs.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        _stack.Clear();
        Condition = null;
        Awaited = null;
        Owner.RoutineCount--;
    }

    internal bool MoveNext(out object? current)
    {
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            bool more = top.MoveNext();
            // The step itself may have ended the routine (its owner switched off), which empties the stack.
            if (!IsRunning)
            {
                current = null;
                return false;
            }
            if (more)
            {
                current = top.Current;
                if (current is IEnumerator nested)
                {
                    _stack.Push(nested);
                    continue;
                }
                return true;
            }
            _stack.Pop();
        }
        current = null;
        return false;
    }
}
