using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.Rendering;

/// <summary>
/// Stand-in for a 2D skeletal animation: named animations played on tracks, and named skins. It keeps
/// the state the game sets; the backend draws whatever the current animation and skin stand for.
/// </summary>
public class SkeletonAnimation : Component
{
    /// <summary>The skeleton, or null when none is assigned (the game logs and stops then).</summary>
    public Skeleton? Skeleton { get; set; }

    public SkeletonAnimationState State { get; } = new();

    /// <summary>Advances every track by the frame's scaled time.</summary>
    protected override void Update() => State.Update(Time.GameTime.DeltaTime);
}
