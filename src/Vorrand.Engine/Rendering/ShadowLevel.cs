namespace Vorrand.Engine.Rendering;

/// <summary>Which objects cast their soft ground shadow.</summary>
public enum ShadowLevel
{
    /// <summary>No shadows at all.</summary>
    Off = 0,

    /// <summary>Only objects large on screen; the small clutter goes without.</summary>
    Large = 1,

    /// <summary>Every object that casts one.</summary>
    All = 2,
}
