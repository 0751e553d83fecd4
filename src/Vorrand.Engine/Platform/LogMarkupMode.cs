namespace Vorrand.Engine.Platform;

/// <summary>What a log sink does with the rich-text tags some lines carry ("&lt;color=#FFEA4C&gt;[RC]&lt;/color&gt; ").</summary>
public enum LogMarkupMode
{
    /// <summary>Written as logged (the log file: the lines stay greppable exactly as the game wrote them).</summary>
    Keep = 0,

    /// <summary>Tags left out (a pipe or a terminal that wants no colour).</summary>
    Strip = 1,

    /// <summary>Colour and weight tags become ANSI escapes (a terminal).</summary>
    Ansi = 2,
}
