namespace Vorrand.Art;

/// <summary>Sprite names of the home screen's own pictures.</summary>
public static class HomeSprites
{
    public const string Home = "icon/home";
    public const string Map = "icon/map";
    public const string Skin = "icon/skin";
    public const string Wheel = "icon/wheel";

    /// <summary>Glossy purple and red buttons (difficulty badges, the hard level's play button).</summary>
    public const string ButtonPurple = "ui/button-purple";
    public const string ButtonRed = "ui/button-red";
}
