namespace Vorrand.Screens;

/// <summary>The tabs of the bottom navigation bar.</summary>
public enum BtnType
{
    Home = 0,
    Skin = 1,
    Rank = 2,
    Map = 4,
}
