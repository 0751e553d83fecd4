using System.Runtime.InteropServices;

namespace Vorrand.Engine.Raylib.Rendering;

/// <summary>The two rlgl calls for instanced drawing from our own buffers that the C# binding leaves out.</summary>
internal static unsafe class NativeRlgl
{
    private const string Library = "raylib";

    [DllImport(Library, EntryPoint = "rlSetVertexAttributeDivisor", CallingConvention = CallingConvention.Cdecl)]
    public static extern void SetVertexAttributeDivisor(uint index, int divisor);

    [DllImport(Library, EntryPoint = "rlDrawVertexArrayElementsInstanced", CallingConvention = CallingConvention.Cdecl)]
    public static extern void DrawVertexArrayElementsInstanced(int offset, int count, void* buffer, int instances);
}
