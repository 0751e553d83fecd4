using System.Collections;
using Vorrand.Engine.Routines;
using Vorrand.Engine.Scenes;

namespace Extension.Scripts.Utility;

/// <summary>One callback after some seconds or frames, hosted by an owner component and dropped with it.</summary>
public sealed class Delay
{
    private readonly Component _owner;
    private Routine? _routine;

    private Delay(Component owner) => _owner = owner;

    public static Delay Create(Component owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return new Delay(owner);
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="duration"/> seconds (in a later frame).</summary>
    public Delay Wait(float duration, Action? callback, bool useScaledTime = true)
    {
        _routine = _owner.StartRoutine(WaitSeconds(duration, callback, useScaledTime));
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> once <paramref name="frameCount"/> frames have passed; 0 calls it now.</summary>
    public Delay WaitFrames(int frameCount, Action? callback)
    {
        if (frameCount <= 0)
        {
            _routine = null;
            callback?.Invoke();
            return this;
        }
        _routine = _owner.StartRoutine(Frames(frameCount, callback));
        return this;
    }

    /// <summary>Cancels the latest wait of this delay, if it has not fired yet.</summary>
    public void CancelDelay()
    {
        _owner.StopRoutine(_routine);
        _routine = null;
    }

    private static IEnumerator WaitSeconds(float duration, Action? callback, bool useScaledTime)
    {
        yield return useScaledTime ? new WaitForSeconds(duration) : new WaitForSecondsRealtime(duration);
        callback?.Invoke();
    }

    private static IEnumerator Frames(int frameCount, Action? callback)
    {
        for (int i = 0; i < frameCount; i++)
            yield return null;
        callback?.Invoke();
    }
}
