using Vorrand.Desktop;
using Vorrand.Engine.Platform;

// Colour on a terminal (unless NO_COLOR asks otherwise); plain text into a pipe or a file.
bool colour = !Console.IsErrorRedirected && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("NO_COLOR"));
return DesktopApp.Run(args, Console.Out, Console.Error, colour ? LogMarkupMode.Ansi : LogMarkupMode.Strip);
