using System.Numerics;

namespace Vorrand.Engine.UI;

/// <summary>
/// One laid-out line of a text: the characters <c>Content[Start..(Start + Length)]</c>, their width, and the
/// upper-left corner of the line box in the text rectangle's local space (y up).
/// </summary>
public readonly record struct TextLine(int Start, int Length, float Width, Vector2 Position);
