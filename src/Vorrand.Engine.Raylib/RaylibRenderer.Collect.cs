using System.Numerics;
using Vorrand.Engine.Rendering;
using EngineColor = Vorrand.Engine.Rendering.Color;

namespace Vorrand.Engine.Raylib;

public sealed partial class RaylibRenderer
{
    // Platform sides are thin walls under the rim: a solid block would cover the shaft.
    private const float SideWall = 0.06f;

    private readonly Vector4[] _frustum = new Vector4[6];

    /// <summary>Sorts this frame's visible renderers, cube particles and platform sides into the instance lists.</summary>
    private void Collect(Camera camera, int width, int height, Ground? ground)
    {
        for (int i = 0; i < MeshSlots; i++)
        {
            _opaque[i].Clear();
            _transparent[i].Clear();
        }
        _shadows.Clear();

        var viewProjection = camera.ViewMatrix * camera.GetProjectionMatrix(width / (float)height);
        ExtractFrustum(viewProjection);
        var eye = camera.Transform.Position;
        // Pixels per world unit at distance 1: radius * this / distance is the radius on screen.
        float pixelScale = height * 0.5f / MathF.Tan(camera.FieldOfView * (MathF.PI / 360f));

        float groundY = ground?.Height ?? 0f;
        var light = RenderSettings.LightDirection;
        // Shadows are cast straight along the light, but never stretched more than twice the height.
        var shadowShift = light.Y < -0.05f ? new Vector2(light.X, light.Z) / -light.Y : Vector2.Zero;
        if (shadowShift.Length() > 2f)
            shadowShift = Vector2.Normalize(shadowShift) * 2f;

        int count = MeshRenderer.ActiveCount;
        for (int i = 0; i < count; i++)
        {
            var renderer = MeshRenderer.GetActive(i);
            if (!renderer.Visible)
                continue;
            var mesh = renderer.Mesh;
            var world = renderer.Transform.LocalToWorldMatrix;
            var (center, extents) = Mesh.TransformBounds(mesh.BoundsCenter, mesh.BoundsExtents, world);
            float radius = extents.Length();
            // The shadow reaches past the object, so cull with some room.
            if (!InFrustum(center, radius * 1.5f + 0.2f))
                continue;
            float pixels = radius * pixelScale / MathF.Max(Vector3.Distance(eye, center), 0.01f);
            var tint = renderer.Color;
            var parts = mesh.Parts;
            for (int p = 0; p < parts.Length; p++)
            {
                ref readonly var part = ref parts[p];
                var color = Multiply(part.Color, tint);
                if (color.A <= 0.004f)
                    continue;
                float partPixels = pixels * mesh.GetRelativeSize(p);
                int lod = RenderQuality.DetailLevelFor(partPixels);
                if (lod == 0)
                    LastNearInstanceCount++;
                int slot = Slot(part.Primitive, lod);
                var list = color.A < 0.999f ? _transparent[slot] : _opaque[slot];
                if (part.LocalMatrix.IsIdentity)
                    list.Add(world, color);
                else
                    list.Add(part.LocalMatrix * world, color);
            }
            if (renderer.CastShadow && ground != null && tint.A > 0.05f && RenderQuality.CastsShadow(pixels))
                AddShadow(mesh, world, center, extents, groundY, shadowShift, tint.A);
        }

        _particlesDrawn = 0;
        CollectCubeParticles();
        if (ground != null)
            AddPlatformSides(ground);

        int total = _shadows.Count;
        for (int i = 0; i < MeshSlots; i++)
            total += _opaque[i].Count + _transparent[i].Count;
        LastInstanceCount = total;
    }

    // Planes of a row-vector view-projection matrix: the clip-space tests w ± x, w ± y, w ± z.
    private void ExtractFrustum(in Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _frustum[0] = c4 + c1;
        _frustum[1] = c4 - c1;
        _frustum[2] = c4 + c2;
        _frustum[3] = c4 - c2;
        _frustum[4] = c4 + c3;
        _frustum[5] = c4 - c3;
        for (int i = 0; i < 6; i++)
        {
            var p = _frustum[i];
            float length = new Vector3(p.X, p.Y, p.Z).Length();
            _frustum[i] = length > 0f ? p / length : p;
        }
    }

    private bool InFrustum(Vector3 center, float radius)
    {
        for (int i = 0; i < 6; i++)
        {
            var p = _frustum[i];
            if (p.X * center.X + p.Y * center.Y + p.Z * center.Z + p.W < -radius)
                return false;
        }
        return true;
    }

    private void AddShadow(Mesh mesh, in Matrix4x4 world, Vector3 center, Vector3 extents, float groundY, Vector2 shadowShift, float opacity)
    {
        float height = center.Y - extents.Y - groundY;
        float fade = RenderSettings.ShadowFadeHeight;
        if (height < -0.05f || fade <= 0f || height > fade)
            return;
        float k = 1f - MathF.Max(height, 0f) / fade;
        float alpha = RenderSettings.ShadowStrength * k * k * opacity;
        if (alpha < 0.01f)
            return;

        // The footprint follows the object's own axes, so a turned car casts a turned shadow; the two
        // longest projected axes span it, or the world box when the object is tipped onto an edge.
        var ex = mesh.BoundsExtents;
        var ax = new Vector2(world.M11, world.M13) * (2f * ex.X);
        var ay = new Vector2(world.M21, world.M23) * (2f * ex.Y);
        var az = new Vector2(world.M31, world.M33) * (2f * ex.Z);
        Vector2 a, b;
        float lx = ax.LengthSquared(), ly = ay.LengthSquared(), lz = az.LengthSquared();
        if (ly <= lx && ly <= lz) { a = ax; b = az; }
        else if (lx <= lz) { a = ay; b = az; }
        else { a = ax; b = ay; }
        float area = MathF.Abs(a.X * b.Y - a.Y * b.X);
        if (area < 0.35f * a.Length() * b.Length())
        {
            a = new Vector2(2f * extents.X, 0f);
            b = new Vector2(0f, 2f * extents.Z);
        }

        // Softer and a little wider as the object rises; pushed away from the light by the height of
        // the object's middle, so even a resting object shows its shadow on one side.
        float spread = 2f + MathF.Max(height, 0f) * 0.3f;
        var shift = shadowShift * (MathF.Max(height, 0f) + extents.Y * 0.6f);
        var matrix = new Matrix4x4(
            a.X * spread, 0f, a.Y * spread, 0f,
            0f, 1f, 0f, 0f,
            b.X * spread, 0f, b.Y * spread, 0f,
            center.X + shift.X, groundY + 0.012f, center.Z + shift.Y, 1f);
        _shadows.Add(matrix, new EngineColor(0f, 0f, 0f, alpha));
    }

    private void CollectCubeParticles()
    {
        var emitters = ParticleEmitter.ActiveEmitters;
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            if (emitter.Shape != ParticleShape.Cube || emitter.ParticleCount == 0)
                continue;
            var particles = emitter.Particles;
            for (int i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                if (p.Size <= 0f)
                    continue;
                // Over the machine's budget the rest of the burst is simulated but not drawn.
                if (_particlesDrawn++ >= RenderQuality.ParticleBudget)
                    return;
                var m = Matrix4x4.CreateScale(p.Size) * Matrix4x4.CreateFromQuaternion(p.Rotation) * Matrix4x4.CreateTranslation(p.Position);
                int slot = Slot(PrimitiveType.Box, LodLevels - 1);
                var list = p.Color.A < 0.999f ? _transparent[slot] : _opaque[slot];
                list.Add(m, p.Color);
            }
        }
    }

    private void AddPlatformSides(Ground ground)
    {
        var size = ground.Size;
        var c = ground.Center;
        float y = ground.Height - ground.Thickness * 0.5f - 0.004f;
        float t = ground.Thickness;
        var color = ground.EdgeColor;
        var list = _opaque[Slot(PrimitiveType.Box, 0)];
        list.Add(Matrix4x4.CreateScale(size.X, t, SideWall) * Matrix4x4.CreateTranslation(c.X, y, c.Y - size.Y * 0.5f + SideWall * 0.5f), color);
        list.Add(Matrix4x4.CreateScale(size.X, t, SideWall) * Matrix4x4.CreateTranslation(c.X, y, c.Y + size.Y * 0.5f - SideWall * 0.5f), color);
        list.Add(Matrix4x4.CreateScale(SideWall, t, size.Y) * Matrix4x4.CreateTranslation(c.X - size.X * 0.5f + SideWall * 0.5f, y, c.Y), color);
        list.Add(Matrix4x4.CreateScale(SideWall, t, size.Y) * Matrix4x4.CreateTranslation(c.X + size.X * 0.5f - SideWall * 0.5f, y, c.Y), color);
    }

    private static EngineColor Multiply(EngineColor a, EngineColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
