using Vorrand.Engine.UI;

namespace Vorrand.Screens.Home;

/// <summary>The built button of one home feature: the button, the caption under it (its countdown) and its badge's text.</summary>
public sealed class HomeFeatureButton(HomeFeature feature, Button button, Text caption, Text? badge)
{
    public HomeFeature Feature { get; } = feature;

    public Button Button { get; } = button;

    public Text Caption { get; } = caption;

    /// <summary>The badge's count; the badge is its parent.</summary>
    public Text? Badge { get; } = badge;
}
