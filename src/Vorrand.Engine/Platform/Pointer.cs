using System.Numerics;

namespace Vorrand.Engine.Platform;

/// <summary>One pointer this frame: the mouse is id 0, touches are further ids. Positions are virtual-screen pixels, y down.</summary>
public readonly record struct Pointer(int Id, Vector2 Position, Vector2 Delta, bool IsDown, bool WentDown, bool WentUp);
