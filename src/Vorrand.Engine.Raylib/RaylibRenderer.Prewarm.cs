using System.Numerics;
using Raylib_cs;
using Vorrand.Engine.Raylib.Rendering;
using Vorrand.Engine.Rendering;
using EngineColor = Vorrand.Engine.Rendering.Color;
using Rl = Raylib_cs.Raylib;

namespace Vorrand.Engine.Raylib;

public sealed partial class RaylibRenderer
{
    /// <summary>
    /// Draws one of everything into a tiny target with the states the frame uses. GL drivers, the software
    /// one above all, build a shader's machine code the first time it meets a state (depth writes on or
    /// off, blending, a texture); left to play, the first see-through object or spark costs a frame
    /// tens of milliseconds.
    /// </summary>
    private void Prewarm()
    {
        var target = Rl.LoadRenderTexture(8, 8);
        var one = new InstanceList();
        try
        {
            Rl.BeginTextureMode(target);
            Rl.ClearBackground(ToRl(EngineColor.Black));
            var viewProjection = Matrix4x4.Identity;
            Rlgl.SetCullFace(CullFront);
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Rl.BeginBlendMode(BlendMode.CustomSeparate);

            BeginInstanced(_lit, viewProjection);
            one.Add(Matrix4x4.CreateScale(0.5f), EngineColor.White);
            DrawInstances(_meshes[Slot(PrimitiveType.Box, 0)], one);
            Rlgl.DisableShader();
            var flat = Matrix4x4.CreateScale(0.5f);
            Rl.DrawMesh(_shaftTube, _shaftMaterial, flat);
            Rl.DrawMesh(_groundGrid, _groundMaterial, flat);
            Rlgl.DisableColorBlend();
            Rlgl.DisableBackfaceCulling();
            Rl.DrawMesh(_screenQuad, _backgroundMaterial, Matrix4x4.Identity);
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableColorBlend();

            Rlgl.DisableDepthMask();
            one.Clear();
            one.Add(Matrix4x4.CreateScale(0.5f), new EngineColor(0f, 0f, 0f, 0.5f));
            BeginInstanced(_shadow, viewProjection);
            DrawInstances(_shadowQuad, one);
            BeginInstanced(_lit, viewProjection);
            DrawInstances(_meshes[Slot(PrimitiveType.Box, 0)], one);
            Rlgl.DisableShader();
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableBackfaceCulling();
            Rlgl.SetTexture(_particleTexture.Id);
            Rlgl.Begin(RlQuads);
            Rlgl.Color4ub(255, 255, 255, 128);
            Vertex(new Vector3(-0.5f, 0.5f, 0f), 0f, 0f);
            Vertex(new Vector3(-0.5f, -0.5f, 0f), 0f, 1f);
            Vertex(new Vector3(0.5f, -0.5f, 0f), 1f, 1f);
            Vertex(new Vector3(0.5f, 0.5f, 0f), 1f, 0f);
            Rlgl.End();
            Rlgl.SetTexture(0);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableDepthMask();

            Rlgl.SetCullFace(CullBack);
            Rl.EndBlendMode();
            Rl.EndTextureMode();
        }
        finally
        {
            Rl.UnloadRenderTexture(target);
        }
    }
}
