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

    /// <summary>One slice of the spin wheel, white and tinted per sector; its tip (the wheel's centre) sits at the left middle.</summary>
    public const string WheelSlice = "ui/wheel-slice";

    /// <summary>A large white disc with a crisp edge (the wheel's rim and face), tinted.</summary>
    public const string WheelDisc = "ui/wheel-disc";
}
