/*
 * Turns a finished MeshData into a static raylib mesh, copying each vertex stream and narrowing
 * the indices; the caller owns the result.
 */
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Vorrand.Engine.Raylib.Rendering;

/// <summary>Uploads CPU geometry as an indexed raylib mesh (arrays in raylib's allocator so UnloadMesh frees them).</summary>
internal static class GpuMesh
{
    public static Mesh Upload(MeshData data)
    {
        // The indices are cast to ushort without a check further down, where 65,536 would wrap to
        // 0 and join the wrong vertex.
        if (data.VertexCount > ushort.MaxValue)
            throw new InvalidOperationException($"A mesh of {data.VertexCount} vertices does not fit 16-bit indices.");
        var mesh = new Mesh(data.VertexCount, data.Indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < data.VertexCount; i++)
        {
            positions[i] = data.Positions[i];
            normals[i] = data.Normals[i];
            uvs[i] = data.TexCoords[i];
        }
        for (int i = 0; i < data.Indices.Count; i++)
            indices[i] = (ushort)data.Indices[i];
        // Passed by ref because raylib writes the vertex array and buffer ids into the struct, so
        // it is returned only afterwards.
        Rl.UploadMesh(ref mesh, false);
        return mesh;
    }
}
