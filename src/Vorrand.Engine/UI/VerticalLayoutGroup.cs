namespace Vorrand.Engine.UI;

/// <summary>Lines the children up from top to bottom.</summary>
public sealed class VerticalLayoutGroup() : HorizontalOrVerticalLayoutGroup(isVertical: true);
