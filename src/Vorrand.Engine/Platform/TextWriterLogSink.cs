namespace Vorrand.Engine.Platform;

/// <summary>
/// Writes "[level] message" lines to a text writer (stderr, a log file); <paramref name="markup"/> says what
/// becomes of the lines' rich-text tags. On a terminal the warning and error prefixes are coloured too.
/// </summary>
public sealed class TextWriterLogSink(TextWriter writer, bool autoFlush = true, LogMarkupMode markup = LogMarkupMode.Keep) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        string prefix = level switch { LogLevel.Warning => "[warning] ", LogLevel.Error => "[error] ", _ => "[info] " };
        string line = LogMarkup.Render(message, markup);
        lock (writer)
        {
            string colour = markup == LogMarkupMode.Ansi ? LogMarkup.LevelColour(level) : "";
            if (colour.Length > 0)
                writer.Write(colour + prefix + LogMarkup.EndColour);
            else
                writer.Write(prefix);
            writer.WriteLine(line);
            if (autoFlush)
                writer.Flush();
        }
    }
}
