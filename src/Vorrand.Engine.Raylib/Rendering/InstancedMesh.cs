using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Vorrand.Engine.Raylib.Rendering;

/// <summary>
/// A mesh with its own instance buffer in its vertex array, refilled each frame. raylib's
/// DrawMeshInstanced makes and frees a buffer on every call; this keeps one and only grows it.
/// </summary>
internal sealed unsafe class InstancedMesh(Mesh mesh)
{
    /// <summary>Attribute location of the per-instance matrix in the instancing shaders (four slots).</summary>
    public const uint InstanceLocation = 8;

    private const int GlFloat = 0x1406;
    private static readonly int Stride = sizeof(Matrix4x4);

    private uint _buffer;
    private int _capacity;

    public Mesh Mesh { get; } = mesh;

    public int VertexCount => Mesh.VertexCount;

    /// <summary>Draws every instance of the list with the shader that is bound.</summary>
    public void Draw(InstanceList list)
    {
        if (list.Count == 0)
            return;
        Reserve(list.Count);
        fixed (Matrix4x4* items = list.Items)
            Rlgl.UpdateVertexBuffer(_buffer, items, list.Count * Stride, 0);
        Rlgl.EnableVertexArray(Mesh.VaoId);
        NativeRlgl.DrawVertexArrayElementsInstanced(0, Mesh.TriangleCount * 3, null, list.Count);
        Rlgl.DisableVertexArray();
    }

    public void Unload()
    {
        if (_buffer != 0)
            Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = 0;
        Rl.UnloadMesh(Mesh);
    }

    private void Reserve(int count)
    {
        if (count <= _capacity)
            return;
        int capacity = Math.Max(64, (int)BitOperations.RoundUpToPowerOf2((uint)count));
        Rlgl.EnableVertexArray(Mesh.VaoId);
        if (_buffer != 0)
            Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = Rlgl.LoadVertexBuffer(null, capacity * Stride, true);
        for (uint i = 0; i < 4; i++)
        {
            Rlgl.EnableVertexAttribute(InstanceLocation + i);
            Rlgl.SetVertexAttribute(InstanceLocation + i, 4, GlFloat, false, Stride, (int)(i * 16));
            NativeRlgl.SetVertexAttributeDivisor(InstanceLocation + i, 1);
        }
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
        _capacity = capacity;
    }
}
