namespace Vorrand.Engine.UI;

/// <summary>What a size fitter sizes an axis to.</summary>
public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
