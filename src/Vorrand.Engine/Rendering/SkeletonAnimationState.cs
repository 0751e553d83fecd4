namespace Vorrand.Engine.Rendering;

/// <summary>What plays on each track of a skeletal animation.</summary>
public sealed class SkeletonAnimationState
{
    /// <summary>One track's animation and how far it has played.</summary>
    public sealed record Track(string Animation, bool Loop)
    {
        public float Time { get; internal set; }
    }

    private readonly Dictionary<int, Track> _tracks = [];

    public IReadOnlyDictionary<int, Track> Tracks => _tracks;

    /// <summary>Times the state was applied to a skeleton.</summary>
    public int AppliedCount { get; private set; }

    public Track SetAnimation(int track, string animation, bool loop) => _tracks[track] = new Track(animation, loop);

    public void ClearTracks() => _tracks.Clear();

    public void Update(float seconds)
    {
        foreach (var track in _tracks.Values)
            track.Time += seconds;
    }

    public void Apply(Skeleton skeleton) => AppliedCount++;
}
