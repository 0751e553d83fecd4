namespace Vorrand.Engine.Rendering;

/// <summary>The posable part of a skeletal animation: its skins, the current skin and the pose.</summary>
public sealed class Skeleton(IEnumerable<string> skins, IEnumerable<string> animations)
{
    private readonly HashSet<string> _skins = [.. skins];
    private readonly HashSet<string> _animations = [.. animations];

    public string? Skin { get; private set; }

    /// <summary>Counts pose resets, so the backend knows when to redraw from the setup pose.</summary>
    public int PoseVersion { get; private set; }

    public bool HasAnimation(string name) => _animations.Contains(name);

    /// <summary>The skin name if the skeleton has it, else null.</summary>
    public string? FindSkin(string name) => _skins.Contains(name) ? name : null;

    public void SetSkin(string name) => Skin = name;

    public void SetToSetupPose() => PoseVersion++;

    public void SetSlotsToSetupPose() => PoseVersion++;
}
