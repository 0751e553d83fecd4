using System.Numerics;

namespace Vorrand.Engine.Rendering;

/// <summary>Scene-wide lighting and atmosphere: one directional light, a sky/ground ambient, background and fog.</summary>
public static class RenderSettings
{
    private static Vector3 _lightDirection;

    static RenderSettings() => Reset();

    /// <summary>The direction the light travels (from the light into the scene); normalised on set.</summary>
    public static Vector3 LightDirection
    {
        get => _lightDirection;
        set => _lightDirection = value.LengthSquared() > 1e-12f ? Vector3.Normalize(value) : -Vector3.UnitY;
    }

    /// <summary>Colour and strength of the directional light.</summary>
    public static Color LightColor { get; set; }

    /// <summary>Ambient light from above (faces pointing up get this).</summary>
    public static Color AmbientSkyColor { get; set; }

    /// <summary>Ambient light from below (faces pointing down get this).</summary>
    public static Color AmbientGroundColor { get; set; }

    /// <summary>Strength of the glossy highlight, 0 for none.</summary>
    public static float Specular { get; set; }

    /// <summary>Strength of the soft light on silhouettes, 0 for none.</summary>
    public static float RimLight { get; set; }

    /// <summary>Draws a vertical gradient behind the scene instead of the camera's clear colour.</summary>
    public static bool BackgroundGradient { get; set; }

    /// <summary>Colour at the top of the background gradient.</summary>
    public static Color BackgroundTop { get; set; }

    /// <summary>Colour at the bottom of the background gradient.</summary>
    public static Color BackgroundBottom { get; set; }

    /// <summary>Fades distant surfaces into the fog colour.</summary>
    public static bool FogEnabled { get; set; }

    /// <summary>Colour that far surfaces fade into.</summary>
    public static Color FogColor { get; set; }

    /// <summary>Distance from the camera where fog starts.</summary>
    public static float FogStart { get; set; }

    /// <summary>Distance from the camera where fog is full.</summary>
    public static float FogEnd { get; set; }

    /// <summary>Colour of the soft shadows under objects.</summary>
    public static Color ShadowColor { get; set; }

    /// <summary>Opacity of a shadow under an object resting on the ground.</summary>
    public static float ShadowStrength { get; set; }

    /// <summary>Height above the ground at which a shadow has faded out.</summary>
    public static float ShadowFadeHeight { get; set; }

    /// <summary>Back to the default look.</summary>
    public static void Reset()
    {
        LightDirection = new Vector3(-0.5f, -1f, 0.3f);
        // Chosen so that a face turned up comes out a touch brighter than its own colour.
        LightColor = new Color(0.7f, 0.66f, 0.6f);
        AmbientSkyColor = new Color(0.45f, 0.48f, 0.57f);
        AmbientGroundColor = new Color(0.3f, 0.26f, 0.32f);
        Specular = 0.25f;
        RimLight = 0.2f;
        BackgroundGradient = true;
        BackgroundTop = Color.FromBytes(118, 168, 240);
        BackgroundBottom = Color.FromBytes(198, 224, 255);
        FogEnabled = true;
        FogColor = Color.FromBytes(176, 210, 252);
        FogStart = 26f;
        FogEnd = 64f;
        ShadowColor = Color.FromBytes(28, 36, 96);
        ShadowStrength = 0.5f;
        ShadowFadeHeight = 4f;
    }
}
