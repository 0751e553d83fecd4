namespace Vorrand.Engine.Raylib;

/// <summary>A local point (y up) and its texture coordinate.</summary>
internal readonly record struct TexturedPoint(float X, float Y, float U, float V);
