namespace Vorrand.Art;

/// <summary>Sprite names of the panels, buttons, bars and effects drawn at start-up.</summary>
public static class UiSprites
{
    /// <summary>Cream rounded panel, nine-slice.</summary>
    public const string Panel = "ui/panel";

    /// <summary>Soft dark blur drawn under panels, nine-slice.</summary>
    public const string PanelShadow = "ui/panel-shadow";

    /// <summary>White rounded card (list rows, insets), nine-slice, tinted.</summary>
    public const string Card = "ui/card";

    /// <summary>Header ribbon with folded tails, nine-slice.</summary>
    public const string Ribbon = "ui/ribbon";

    public const string ButtonGreen = "ui/button-green";
    public const string ButtonBlue = "ui/button-blue";
    public const string ButtonOrange = "ui/button-orange";
    public const string ButtonPink = "ui/button-pink";
    public const string ButtonSafeOrange = "ui/button-safe-orange";
    public const string ButtonSafeVermilion = "ui/button-safe-vermilion";

    /// <summary>Sunken capsule for tracks (bars, sliders, switches), white and tinted.</summary>
    public const string Track = "ui/track";

    /// <summary>Glossy capsule for a bar's fill, white and tinted.</summary>
    public const string BarFill = "ui/bar-fill";

    /// <summary>Round white knob with a shadow (switches and sliders).</summary>
    public const string Knob = "ui/knob";

    /// <summary>The progress ring's track and fill (filled radially), white and tinted.</summary>
    public const string RingTrack = "ui/ring-track";
    public const string RingFill = "ui/ring-fill";

    /// <summary>A white disc (avatars, dots), tinted.</summary>
    public const string Circle = "ui/circle";

    /// <summary>Dark capsule with its own soft shadow for the plain toast, nine-slice.</summary>
    public const string Toast = "ui/toast";

    /// <summary>A white square with a round transparent opening: the scene transition's cut-out, tinted.</summary>
    public const string CutOut = "ui/cut-out";

    /// <summary>A soft round glow, tinted.</summary>
    public const string Glow = "ui/glow";

    /// <summary>A sunburst of rays fading outward, tinted.</summary>
    public const string Rays = "ui/rays";

    /// <summary>A four-pointed twinkle.</summary>
    public const string Sparkle = "ui/sparkle";

    /// <summary>The screen background's vertical gradient (stretched).</summary>
    public const string Background = "ui/background";

    /// <summary>Faint confetti drawn tiled over the background.</summary>
    public const string Pattern = "ui/pattern";
}
