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

    public static Color BackgroundTop { get; set; }

    public static Color BackgroundBottom { get; set; }

    public static bool FogEnabled { get; set; }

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
        LightColor = new Color(0.78f, 0.75f, 0.7f);
        AmbientSkyColor = new Color(0.52f, 0.56f, 0.66f);
        AmbientGroundColor = new Color(0.34f, 0.3f, 0.36f);
        Specular = 0.22f;
        RimLight = 0.18f;
        BackgroundGradient = true;
        BackgroundTop = Color.FromBytes(150, 196, 255);
        BackgroundBottom = Color.FromBytes(226, 240, 255);
        FogEnabled = true;
        FogColor = Color.FromBytes(214, 232, 255);
        FogStart = 28f;
        FogEnd = 70f;
        ShadowColor = Color.FromBytes(36, 40, 92);
        ShadowStrength = 0.42f;
        ShadowFadeHeight = 4f;
    }
}
