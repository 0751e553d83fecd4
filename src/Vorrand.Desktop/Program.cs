using Vorrand.Desktop;

return DesktopApp.Run(args, Console.Out, Console.Error);
