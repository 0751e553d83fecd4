using Vorrand.Engine.Scenes;

namespace Vorrand.Gameplay;

/// <summary>The streak plane (SuperPlane): shown with the booster streak it is built for.</summary>
public interface IStreakPlane
{
    /// <summary>The plane's object, shown or hidden by the level.</summary>
    GameObject GameObject { get; }

    /// <summary>Builds the plane for a booster streak.</summary>
    void SteUp(int streak);
}
