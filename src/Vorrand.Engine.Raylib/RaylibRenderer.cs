using System.Numerics;
using Raylib_cs;
using Vorrand.Engine.Raylib.Rendering;
using Vorrand.Engine.Rendering;
using EngineColor = Vorrand.Engine.Rendering.Color;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;

namespace Vorrand.Engine.Raylib;

/// <summary>
/// Draws the engine's 3D scene with raylib: background, ground with its opening, shaft, lit instanced
/// mesh renderers, soft shadows and particles, seen by <see cref="Camera.Main"/>. Load after the window
/// exists; draw into whatever target is bound (the host's virtual-screen render texture).
/// </summary>
public sealed partial class RaylibRenderer : IDisposable
{
    private const int PrimitiveCount = (int)PrimitiveType.RoundedBox + 1;
    // Levels of detail per primitive, picked by size on screen.
    private const int LodLevels = DetailLevels.Count;
    private const int MeshSlots = PrimitiveCount * LodLevels;
    private const int ShaftSegments = 48;
    private const int CullFront = 0;
    private const int CullBack = 1;
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    // Slots that share another's mesh stay empty: their instances go to the slot named here.
    private readonly InstancedMesh?[] _meshes = new InstancedMesh?[MeshSlots];
    private readonly int[] _sourceSlot = new int[MeshSlots];
    private readonly InstanceList[] _opaque = new InstanceList[MeshSlots];
    private readonly InstanceList[] _transparent = new InstanceList[MeshSlots];
    private readonly InstanceList _shadows = new();

    // Particles drawn this frame, cubes and billboards together, against the quality's budget.
    private int _particlesDrawn;
    private InstancedMesh _shadowQuad = null!;
    private RlMesh _groundGrid;
    private RlMesh _screenQuad;
    private RlMesh _shaftTube;
    private RlMesh _shaftBottom;
    private Material _groundMaterial;
    private Material _shaftMaterial;
    private Material _backgroundMaterial;
    private ShaderLocations _lit = null!;
    private ShaderLocations _ground = null!;
    private ShaderLocations _shaft = null!;
    private ShaderLocations _shadow = null!;
    private ShaderLocations _background = null!;
    private Texture2D _particleTexture;
    private bool _loaded;

    /// <summary>A renderer with nothing loaded yet; call <see cref="Load"/> once the window is open.</summary>
    public RaylibRenderer()
    {
        for (int i = 0; i < MeshSlots; i++)
        {
            _opaque[i] = new InstanceList();
            _transparent[i] = new InstanceList();
        }
    }

    /// <summary>Instances drawn in the last frame (mesh parts, particle cubes and platform sides).</summary>
    public int LastInstanceCount { get; private set; }

    /// <summary>Vertices of the instanced meshes submitted in the last frame.</summary>
    public int LastVertexCount { get; private set; }

    /// <summary>Instances drawn with the most detailed meshes in the last frame.</summary>
    public int LastNearInstanceCount { get; private set; }

    /// <summary>Instanced and single draw calls issued in the last frame.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Compiles the shaders and uploads the meshes; call once after the window is open.</summary>
    public void Load()
    {
        if (_loaded)
            return;
        try
        {
            LoadResources();
        }
        catch
        {
            Dispose();
            throw;
        }
        _loaded = true;
    }

    private void LoadResources()
    {
        for (int p = 0; p < PrimitiveCount; p++)
        {
            for (int lod = 0; lod < LodLevels; lod++)
            {
                var (primitive, level) = PrimitiveDetail.Source((PrimitiveType)p, lod);
                int slot = (int)primitive * LodLevels + level;
                _sourceSlot[p * LodLevels + lod] = slot;
                _meshes[slot] ??= new InstancedMesh(GpuMesh.Upload(PrimitiveDetail.Build(primitive, level)));
            }
        }
        _shadowQuad = new InstancedMesh(GpuMesh.Upload(MeshBuilder.Plane()));
        _groundGrid = GpuMesh.Upload(MeshBuilder.Grid(12, 20));
        _screenQuad = GpuMesh.Upload(MeshBuilder.ScreenQuad());
        _shaftTube = GpuMesh.Upload(MeshBuilder.ShaftTube(ShaftSegments));
        _shaftBottom = GpuMesh.Upload(MeshBuilder.Disc(ShaftSegments));

        _lit = LoadShader(Shaders.LitVertex, Shaders.LitFragment);
        _shadow = LoadShader(Shaders.ShadowVertex, Shaders.ShadowFragment);
        _ground = LoadShader(Shaders.GroundVertex, Shaders.GroundFragment);
        _shaft = LoadShader(Shaders.WorldVertex, Shaders.ShaftFragment);
        _groundMaterial = MaterialWith(_ground.Shader);
        _shaftMaterial = MaterialWith(_shaft.Shader);
        _background = LoadShader(Shaders.BackgroundVertex, Shaders.BackgroundFragment);
        _backgroundMaterial = MaterialWith(_background.Shader);

        var image = Rl.GenImageGradientRadial(64, 64, 0.35f, RlColor.White, new RlColor(255, 255, 255, 0));
        _particleTexture = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        Rl.SetTextureFilter(_particleTexture, TextureFilter.Bilinear);
        Prewarm();
    }

    /// <summary>
    /// Draws the world as <see cref="Camera.Main"/> sees it into the bound target of
    /// <paramref name="width"/> × <paramref name="height"/> pixels. Allocates nothing.
    /// </summary>
    public void DrawScene(int width, int height)
    {
        if (!_loaded)
            throw new InvalidOperationException("RaylibRenderer.Load must run before DrawScene.");
        var camera = Camera.Main;
        Rl.ClearBackground(ToRl(camera?.BackgroundColor ?? EngineColor.Black));
        LastInstanceCount = 0;
        LastNearInstanceCount = 0;
        LastVertexCount = 0;
        LastDrawCalls = 0;
        if (camera == null || width <= 0 || height <= 0)
            return;

        var ground = Ground.Main;
        var opening = GroundOpening.Main;
        Collect(camera, width, height, ground);

        var eye = camera.Transform.Position;
        Rl.BeginMode3D(new Camera3D(eye, eye + camera.Transform.Forward, camera.Transform.Up, camera.FieldOfView, CameraProjection.Perspective));
        // The engine's own matrices, so what the game computes (screen points, rays) is what is drawn.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.GetProjectionMatrix(width / (float)height)));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.ViewMatrix));
        // The engine's view mirrors Z, which turns outward faces clockwise on screen.
        Rlgl.SetCullFace(CullFront);

        // Blending keeps the target's alpha at one, so shadows do not punch see-through holes in it.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rl.BeginBlendMode(BlendMode.CustomSeparate);
        var viewProjection = Matrix4x4.Transpose(camera.ViewMatrix * camera.GetProjectionMatrix(width / (float)height));
        SetFrameUniforms(eye, ground, opening);

        // Near meshes first: they cover the most, so the depth test spares more pixels behind them.
        BeginInstanced(_lit, viewProjection);
        for (int lod = 0; lod < LodLevels; lod++)
            for (int p = 0; p < PrimitiveCount; p++)
                DrawInstances(_meshes[p * LodLevels + lod], _opaque[p * LodLevels + lod]);
        Rlgl.DisableShader();
        if (opening != null && ground != null)
            DrawShaft(ground, opening);
        if (ground != null)
            DrawGround(ground);
        if (RenderSettings.BackgroundGradient)
            DrawBackground();

        Rlgl.DisableDepthMask();
        BeginInstanced(_shadow, viewProjection);
        DrawInstances(_shadowQuad, _shadows);
        BeginInstanced(_lit, viewProjection);
        for (int i = 0; i < MeshSlots; i++)
            DrawInstances(_meshes[i], _transparent[i]);
        Rlgl.DisableShader();
        DrawBillboards(camera);
        Rlgl.EnableDepthMask();

        Rlgl.SetCullFace(CullBack);
        Rl.EndBlendMode();
        Rl.EndMode3D();
    }

    /// <summary>Frees the GPU meshes, shaders and texture; safe after a failed or missing Load.</summary>
    public void Dispose()
    {
        _loaded = false;
        for (int i = 0; i < MeshSlots; i++)
        {
            _meshes[i]?.Unload();
            _meshes[i] = null;
        }
        _shadowQuad?.Unload();
        _shadowQuad = null!;
        Unload(ref _groundGrid);
        Unload(ref _screenQuad);
        Unload(ref _shaftTube);
        Unload(ref _shaftBottom);
        // A material owns its shader: unloading the material unloads the shader too.
        if (_groundMaterial.Shader.Id != 0)
            Rl.UnloadMaterial(_groundMaterial);
        else if (_ground != null)
            Rl.UnloadShader(_ground.Shader);
        if (_shaftMaterial.Shader.Id != 0)
            Rl.UnloadMaterial(_shaftMaterial);
        else if (_shaft != null)
            Rl.UnloadShader(_shaft.Shader);
        if (_backgroundMaterial.Shader.Id != 0)
            Rl.UnloadMaterial(_backgroundMaterial);
        else if (_background != null)
            Rl.UnloadShader(_background.Shader);
        if (_lit != null)
            Rl.UnloadShader(_lit.Shader);
        if (_shadow != null)
            Rl.UnloadShader(_shadow.Shader);
        if (_particleTexture.Id != 0)
            Rl.UnloadTexture(_particleTexture);
        _groundMaterial = default;
        _shaftMaterial = default;
        _backgroundMaterial = default;
        _lit = _shadow = _ground = _shaft = _background = null!;
        _particleTexture = default;
    }

    private static void Unload(ref RlMesh mesh)
    {
        if (mesh.VaoId != 0)
            Rl.UnloadMesh(mesh);
        mesh = default;
    }

    private int Slot(PrimitiveType primitive, int lod) => _sourceSlot[(int)primitive * LodLevels + lod];

    private static void BeginInstanced(ShaderLocations shader, in Matrix4x4 viewProjection)
    {
        Rlgl.EnableShader(shader.Shader.Id);
        Rlgl.SetUniformMatrix(shader["mvp"], viewProjection);
    }

    private void DrawInstances(InstancedMesh? mesh, InstanceList list)
    {
        if (mesh == null || list.Count == 0)
            return;
        mesh.Draw(list);
        LastDrawCalls++;
        LastVertexCount += mesh.VertexCount * list.Count;
    }

    private static ShaderLocations LoadShader(string vertex, string fragment)
    {
        var shader = Rl.LoadShaderFromMemory(vertex, fragment);
        // raylib falls back to its default shader when ours does not compile.
        if (!Rl.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("A scene shader did not compile; see the raylib log.");
        return new ShaderLocations(shader);
    }

    private static Material MaterialWith(Shader shader)
    {
        var material = Rl.LoadMaterialDefault();
        material.Shader = shader;
        return material;
    }

    private static RlColor ToRl(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);
}
