namespace Vorrand.Engine.UI;

/// <summary>The interface's per-frame upkeep and its reset for a fresh start.</summary>
internal static class UiSystem
{
    /// <summary>Canvas scales first (they size the roots), then the layouts that depend on them.</summary>
    internal static void Update()
    {
        Canvas.RefreshAll();
        LayoutRebuilder.Process();
    }

    internal static void Reset()
    {
        EventSystem.Reset();
        LayoutRebuilder.Reset();
        Canvas.ResetAll();
        UiScreen.Reset();
        Text.Measurer = MonospaceTextMeasurer.Default;
    }
}
