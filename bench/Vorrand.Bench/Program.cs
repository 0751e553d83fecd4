using System.Globalization;
using Vorrand.Bench;

const string usage = "usage: Vorrand.Bench headless-frames [N] | physics-step";

if (args.Length is >= 1 and <= 2 && args[0] == "headless-frames")
{
    int frames = HeadlessFrames.DefaultFrames;
    if (args.Length == 2 && !(int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out frames) && frames >= 1))
    {
        Console.Error.WriteLine($"bench: N must be a whole number of at least 1, got '{args[1]}'");
        return 2;
    }
    return HeadlessFrames.Run(frames, Console.Out);
}

if (args is ["physics-step"])
    return PhysicsStep.Run(Console.Out);

Console.Error.WriteLine(usage);
return 2;
