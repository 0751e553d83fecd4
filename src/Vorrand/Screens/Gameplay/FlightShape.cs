using System.Numerics;

namespace Vorrand.Screens.Gameplay;

/// <summary>
/// How an eaten object's icon flies to its counter: the seconds on the way, the scale it pops to, the scale it swells
/// to as it lands (0 for none) and how far the path bows out, as a share of the flight's length on each axis.
/// </summary>
public readonly record struct FlightShape(float Seconds, float Pop, float Swell, Vector2 Bend)
{
    /// <summary>Seconds the icon takes to pop in from half its size.</summary>
    public const float PopSeconds = 0.2f;

    /// <summary>Seconds after setting off at which it starts to swell.</summary>
    public const float SwellFrom = 0.5f;

    /// <summary>Seconds the swell lasts, unless the icon lands first.</summary>
    public const float SwellSeconds = 0.3f;

    /// <summary>A level target's icon: pops to its size, bows up and left, swells to 1.4 as it lands.</summary>
    public static FlightShape Goal { get; } = new(0.6f, 1f, 1.4f, new Vector2(-0.4f, 0.2f));

    /// <summary>A bag or event item: pops to 1.4 and bows down and left.</summary>
    public static FlightShape Item { get; } = new(0.7f, 1.4f, 0f, new Vector2(-0.4f, -0.2f));

    /// <summary>A coin: pops to its size, quicker.</summary>
    public static FlightShape Coin { get; } = new(0.6f, 1f, 0f, new Vector2(-0.4f, -0.2f));
}
