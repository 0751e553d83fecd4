namespace Vorrand.Engine.Raylib;

/// <summary>One glyph box in local space (<see cref="Y0"/> bottom, <see cref="Y1"/> top) and its sheet coordinates.</summary>
internal readonly record struct GlyphQuad(float X0, float Y0, float X1, float Y1, float U0, float V0, float U1, float V1);
