namespace Vorrand.Config;

/// <summary>Ad networks by their remote number; only AdMob has a handler in the game.</summary>
public enum AdNetwork
{
    None = 0,
    AdMob = 1,
    Network2 = 2,
    Network3 = 3,
    Network4 = 4,
    Network5 = 5,
}
