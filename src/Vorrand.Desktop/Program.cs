using Vorrand.Desktop;
using Vorrand.Engine.Platform;

// Before anything else has hashed a thing: a seeded run must find its physics contacts in the same order every time.
if (HashSeed.Wanted(args))
    HashSeed.Pin();

// Colour on a terminal (unless NO_COLOR asks otherwise); plain text into a pipe or a file.
bool colour = !Console.IsErrorRedirected && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("NO_COLOR"));
return DesktopApp.Run(args, Console.Out, Console.Error, colour ? LogMarkupMode.Ansi : LogMarkupMode.Strip);
