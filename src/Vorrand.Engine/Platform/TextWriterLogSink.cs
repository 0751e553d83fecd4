namespace Vorrand.Engine.Platform;

/// <summary>Writes "[level] message" lines to a text writer (stderr, a log file).</summary>
public sealed class TextWriterLogSink(TextWriter writer, bool autoFlush = true) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        lock (writer)
        {
            writer.Write(level switch { LogLevel.Warning => "[warning] ", LogLevel.Error => "[error] ", _ => "[info] " });
            writer.WriteLine(message);
            if (autoFlush)
                writer.Flush();
        }
    }
}
