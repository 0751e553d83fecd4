using System.Numerics;
using Raylib_cs;
using Vorrand.Engine.Raylib.Rendering;
using Vorrand.Engine.Rendering;
using EngineColor = Vorrand.Engine.Rendering.Color;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;

namespace Vorrand.Bench.Render;

/// <summary>
/// The yardstick: what the simplest raylib program costs for the same objects: one indexed mesh per
/// shape at one middle detail, one material per colour, raylib's DrawMeshInstanced per mesh and colour,
/// a per-vertex lambert shader, a flat plane and a clear colour. No detail levels, culling, shadows,
/// fog, shaft or particles: everything beyond that is what our renderer adds.
/// </summary>
internal sealed class RawRaylibDraw : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        out vec4 fragColor;
        void main()
        {
            vec3 n = normalize(mat3(instanceTransform) * vertexNormal);
            fragColor = vec4(colDiffuse.rgb * (0.45 + 0.6 * max(dot(n, lightDir), 0.0)), colDiffuse.a);
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly RlMesh[] _meshes = new RlMesh[(int)PrimitiveType.RoundedBox + 1];
    private readonly Shader _shader;
    private readonly int _lightLocation;
    private readonly Dictionary<(PrimitiveType Mesh, EngineColor Color), Batch> _batches = [];
    private readonly List<Batch> _order = [];

    public RawRaylibDraw()
    {
        // The shapes a plain program would write once, at one middle detail, as the game's backend first did.
        _meshes[(int)PrimitiveType.Box] = GpuMesh.Upload(MeshBuilder.Box());
        _meshes[(int)PrimitiveType.Sphere] = GpuMesh.Upload(MeshBuilder.Sphere(10, 7));
        _meshes[(int)PrimitiveType.Cylinder] = GpuMesh.Upload(MeshBuilder.Cylinder(12));
        _meshes[(int)PrimitiveType.Cone] = GpuMesh.Upload(MeshBuilder.Cone(12));
        _meshes[(int)PrimitiveType.Capsule] = GpuMesh.Upload(MeshBuilder.Capsule(10, 2));
        _meshes[(int)PrimitiveType.Plane] = GpuMesh.Upload(MeshBuilder.Plane());
        _meshes[(int)PrimitiveType.RoundedBox] = GpuMesh.Upload(MeshBuilder.RoundedBox(0.12f, 1));
        _shader = Rl.LoadShaderFromMemory(Vertex, Fragment);
        unsafe
        {
            _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Rl.GetShaderLocationAttrib(_shader, "instanceTransform");
        }
        _lightLocation = Rl.GetShaderLocation(_shader, "lightDir");
    }

    /// <summary>Vertices submitted in the last frame.</summary>
    public int LastVertexCount { get; private set; }

    /// <summary>Instanced draw calls in the last frame.</summary>
    public int LastDrawCalls { get; private set; }

    public void DrawScene(int width, int height)
    {
        var camera = Camera.Main!;
        Rl.ClearBackground(ToRl(RenderSettings.BackgroundBottom));
        for (int i = 0; i < _order.Count; i++)
            _order[i].Count = 0;

        int count = MeshRenderer.ActiveCount;
        for (int i = 0; i < count; i++)
        {
            var renderer = MeshRenderer.GetActive(i);
            if (!renderer.Visible)
                continue;
            var world = renderer.Transform.LocalToWorldMatrix;
            var parts = renderer.Mesh.Parts;
            for (int p = 0; p < parts.Length; p++)
            {
                ref readonly var part = ref parts[p];
                var color = new EngineColor(part.Color.R * renderer.Color.R, part.Color.G * renderer.Color.G, part.Color.B * renderer.Color.B, part.Color.A * renderer.Color.A);
                Add(part.Primitive, color, part.LocalMatrix * world);
            }
        }

        var eye = camera.Transform.Position;
        Rl.BeginMode3D(new Camera3D(eye, eye + camera.Transform.Forward, camera.Transform.Up, camera.FieldOfView, CameraProjection.Perspective));
        // The same view as the game's, mirrored Z and all, so both draw the same picture.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.GetProjectionMatrix(width / (float)height)));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.ViewMatrix));
        Rlgl.SetCullFace(CullFront);
        var ground = Ground.Main;
        if (ground != null)
        {
            Rlgl.DisableBackfaceCulling();
            Rl.DrawPlane(new Vector3(ground.Center.X, ground.Height, ground.Center.Y), ground.Size, ToRl(ground.ColorA));
            Rlgl.EnableBackfaceCulling();
        }
        var toLight = -RenderSettings.LightDirection;
        Rl.SetShaderValue(_shader, _lightLocation, toLight, ShaderUniformDataType.Vec3);
        LastVertexCount = 0;
        LastDrawCalls = 0;
        for (int i = 0; i < _order.Count; i++)
        {
            var batch = _order[i];
            if (batch.Count == 0)
                continue;
            var mesh = _meshes[(int)batch.Mesh];
            Rl.DrawMeshInstanced(mesh, batch.Material, batch.Transforms, batch.Count);
            LastVertexCount += mesh.VertexCount * batch.Count;
            LastDrawCalls++;
        }
        Rlgl.SetCullFace(CullBack);
        Rl.EndMode3D();
    }

    public void Dispose()
    {
        foreach (var batch in _order)
        {
            batch.Material.Shader = default;
            Rl.UnloadMaterial(batch.Material);
        }
        Rl.UnloadShader(_shader);
        foreach (var mesh in _meshes)
            Rl.UnloadMesh(mesh);
    }

    private void Add(PrimitiveType mesh, EngineColor color, in Matrix4x4 m)
    {
        if (!_batches.TryGetValue((mesh, color), out var batch))
        {
            var material = Rl.LoadMaterialDefault();
            material.Shader = _shader;
            unsafe
            {
                material.Maps[(int)MaterialMapIndex.Diffuse].Color = ToRl(color);
            }
            batch = new Batch(mesh, material);
            _batches.Add((mesh, color), batch);
            _order.Add(batch);
        }
        batch.Add(Matrix4x4.Transpose(m));
    }

    private static RlColor ToRl(EngineColor c) =>
        new((byte)Math.Clamp((int)(c.R * 255f), 0, 255), (byte)Math.Clamp((int)(c.G * 255f), 0, 255),
            (byte)Math.Clamp((int)(c.B * 255f), 0, 255), (byte)Math.Clamp((int)(c.A * 255f), 0, 255));

    private sealed class Batch(PrimitiveType mesh, Material material)
    {
        public readonly PrimitiveType Mesh = mesh;
        public Material Material = material;
        public Matrix4x4[] Transforms = new Matrix4x4[64];
        public int Count;

        public void Add(in Matrix4x4 m)
        {
            if (Count == Transforms.Length)
                Array.Resize(ref Transforms, Count * 2);
            Transforms[Count++] = m;
        }
    }
}
