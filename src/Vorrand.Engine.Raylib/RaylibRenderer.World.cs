using System.Numerics;
using Raylib_cs;
using Vorrand.Engine.Raylib.Rendering;
using Vorrand.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Vorrand.Engine.Raylib;

public sealed partial class RaylibRenderer
{
    // Slivers of background show at the far rim unless the faceted tube reaches past the round cut.
    private static readonly float ShaftWiden = 1.005f / MathF.Cos(MathF.PI / ShaftSegments);

    private const float NoOpeningRadius = -1e4f;

    private void SetFrameUniforms(Vector3 eye, Ground? ground, GroundOpening? opening)
    {
        var toLight = -RenderSettings.LightDirection;
        var lightColor = Rgb(RenderSettings.LightColor);
        var sky = Rgb(RenderSettings.AmbientSkyColor);
        float groundY = ground?.Height ?? 0f;
        float shaftDepth = opening?.ShaftDepth ?? 6f;
        var fog = RenderSettings.FogEnabled && RenderSettings.FogEnd > RenderSettings.FogStart
            ? new Vector4(RenderSettings.FogStart, 1f / (RenderSettings.FogEnd - RenderSettings.FogStart), 1f, 0f)
            : Vector4.Zero;
        var fogColor = Rgb(RenderSettings.FogColor);
        var hole = opening == null || opening.WorldRadius <= 0f
            ? new Vector4(0f, 0f, NoOpeningRadius, 1f)
            : new Vector4(opening.Center.X, opening.Center.Y, opening.WorldRadius, MathF.Max(0.01f, opening.RimWidth * opening.WorldRadius));

        var s = _lit.Shader;
        Set(s, _lit["lightDir"], toLight);
        Set(s, _lit["lightColor"], lightColor);
        Set(s, _lit["ambientSky"], sky);
        Set(s, _lit["ambientGround"], Rgb(RenderSettings.AmbientGroundColor));
        Set(s, _lit["viewPos"], eye);
        Set(s, _lit["shading"], new Vector4(RenderSettings.Specular, RenderSettings.RimLight, groundY, MathF.Max(0.1f, shaftDepth)));
        Set(s, _lit["shaftColor"], opening != null ? Rgb(opening.ShaftBottomColor) : Vector3.Zero);
        Set(s, _lit["fog"], fog);
        Set(s, _lit["fogColor"], fogColor);

        if (ground != null)
        {
            s = _ground.Shader;
            // The ground faces straight up: its light is the objects' formula for an upward normal.
            float diffuse = Math.Clamp(toLight.Y * 0.8f + 0.2f, 0f, 1f);
            Set(s, _ground["surfaceLight"], sky + lightColor * diffuse);
            Set(s, _ground["hole"], hole);
            Set(s, _ground["colorA"], Rgb(ground.ColorA));
            Set(s, _ground["colorB"], Rgb(ground.ColorB));
            Set(s, _ground["rimColor"], opening != null ? Rgb(opening.RimColor) : Vector3.Zero);
            var origin = ground.Center - ground.Size * 0.5f;
            float kind = ground.Pattern switch { GroundPattern.Checker => 0f, GroundPattern.Stripes => 1f, _ => 2f };
            Set(s, _ground["pattern"], new Vector4(MathF.Max(0.01f, ground.TileSize), kind, origin.X, origin.Y));
            Set(s, _ground["viewPos"], eye);
            Set(s, _ground["fog"], fog);
            Set(s, _ground["fogColor"], fogColor);
        }

        s = _shadow.Shader;
        Set(s, _shadow["hole"], hole);
        Set(s, _shadow["shadowColor"], Rgb(RenderSettings.ShadowColor));

        if (opening != null)
        {
            s = _shaft.Shader;
            Set(s, _shaft["shaft"], new Vector4(groundY, MathF.Max(0.1f, opening.ShaftDepth), 0f, 0f));
            Set(s, _shaft["topColor"], Rgb(opening.ShaftTopColor));
            Set(s, _shaft["bottomColor"], Rgb(opening.ShaftBottomColor));
        }
    }

    private void DrawShaft(Ground ground, GroundOpening opening)
    {
        float radius = opening.WorldRadius;
        if (radius <= 0f)
            return;
        float depth = MathF.Max(0.1f, opening.ShaftDepth);
        var c = opening.Center;
        float r = radius * ShaftWiden;
        var tube = Matrix4x4.CreateScale(r, depth, r) * Matrix4x4.CreateTranslation(c.X, ground.Height, c.Y);
        Rl.DrawMesh(_shaftTube, _shaftMaterial, Matrix4x4.Transpose(tube));
        var bottom = Matrix4x4.CreateScale(r, 1f, r) * Matrix4x4.CreateTranslation(c.X, ground.Height - depth, c.Y);
        Rl.DrawMesh(_shaftBottom, _shaftMaterial, Matrix4x4.Transpose(bottom));
        LastDrawCalls += 2;
    }

    private void DrawBackground()
    {
        var s = _background.Shader;
        Set(s, _background["topColor"], Rgb(RenderSettings.BackgroundTop));
        Set(s, _background["bottomColor"], Rgb(RenderSettings.BackgroundBottom));
        // Opaque: no blending to pay for on the pixels it fills. It lies in clip space, outside the
        // mirrored view, so face culling would judge it the wrong way round.
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        Rl.DrawMesh(_screenQuad, _backgroundMaterial, Matrix4x4.Identity);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        LastDrawCalls++;
    }

    private void DrawGround(Ground ground)
    {
        var c = ground.Center;
        var m = Matrix4x4.CreateScale(ground.Size.X, 1f, ground.Size.Y) * Matrix4x4.CreateTranslation(c.X, ground.Height, c.Y);
        Rl.DrawMesh(_groundGrid, _groundMaterial, Matrix4x4.Transpose(m));
        LastDrawCalls++;
    }

    private static void Set(Shader shader, int location, Vector3 value)
    {
        if (location >= 0)
            Rl.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);
    }

    private static void Set(Shader shader, int location, Vector4 value)
    {
        if (location >= 0)
            Rl.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec4);
    }
}
