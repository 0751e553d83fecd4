namespace Vorrand.Screens.Home;

/// <summary>The column of the home screen a feature button stands in.</summary>
public enum HomeFeatureSide
{
    Left = 0,
    Right = 1,
}
