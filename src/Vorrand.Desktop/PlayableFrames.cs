using Vorrand.Gameplay;

namespace Vorrand.Desktop;

/// <summary>Notes the first frame at which each level's manager takes input (checked once per frame, no allocation).</summary>
public sealed class PlayableFrames
{
    // Levels in one run are few; the list grows only when one starts.
    private readonly List<int> _frames = [];
    private BaseGameplayManager? _seen;

    /// <summary>Frames at which a level became playable, in order.</summary>
    public IReadOnlyList<int> Frames => _frames;

    /// <summary>Call after frame <paramref name="frame"/> ran.</summary>
    public void Observe(int frame)
    {
        var level = BaseGameplayManager.Instance;
        if (level is null || ReferenceEquals(level, _seen) || !level.IsReadyForInput)
            return;
        _seen = level;
        _frames.Add(frame);
    }
}
