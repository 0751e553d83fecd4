namespace Vorrand.Engine.UI;

/// <summary>Which characters an <see cref="InputField"/> takes in.</summary>
public enum InputContentType
{
    /// <summary>Any character except control and line-break characters.</summary>
    Standard,

    /// <summary>The digits 0 to 9 only.</summary>
    IntegerNumber,
}
