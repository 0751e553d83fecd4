namespace Vorrand.Analytics;

/// <summary>The three kinds a parameter value can have.</summary>
public enum ParameterKind
{
    Integer = 0,
    Double = 1,
    Text = 2,
}
