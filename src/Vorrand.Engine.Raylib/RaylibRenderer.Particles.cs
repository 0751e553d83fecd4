using System.Numerics;
using Raylib_cs;
using Vorrand.Engine.Rendering;

namespace Vorrand.Engine.Raylib;

public sealed partial class RaylibRenderer
{
    private const int RlQuads = 0x0007;

    /// <summary>Soft round sprites facing the camera, through raylib's batch in one texture.</summary>
    private void DrawBillboards(Camera camera)
    {
        var emitters = ParticleEmitter.ActiveEmitters;
        bool any = false;
        for (int e = 0; e < emitters.Count && !any; e++)
            any = emitters[e].Shape == ParticleShape.Billboard && emitters[e].ParticleCount > 0;
        if (!any)
            return;

        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(_particleTexture.Id);
        Rlgl.Begin(RlQuads);
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            if (emitter.Shape != ParticleShape.Billboard)
                continue;
            var particles = emitter.Particles;
            for (int i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                if (p.Size <= 0f || p.Color.A <= 0.004f)
                    continue;
                if (_particlesDrawn++ >= RenderQuality.ParticleBudget)
                    break;
                var r = right * (p.Size * 0.5f);
                var u = up * (p.Size * 0.5f);
                var c = ToRl(p.Color);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Vertex(p.Position - r + u, 0f, 0f);
                Vertex(p.Position - r - u, 0f, 1f);
                Vertex(p.Position + r - u, 1f, 1f);
                Vertex(p.Position + r + u, 1f, 0f);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        LastDrawCalls++;
    }

    private static void Vertex(Vector3 v, float s, float t)
    {
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }
}
