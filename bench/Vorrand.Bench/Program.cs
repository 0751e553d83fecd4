using System.Globalization;
using Vorrand.Bench;
using Vorrand.Bench.Render;

const string usage = "usage: Vorrand.Bench headless-frames [N]\n       Vorrand.Bench level-play [LEVEL] [FRAMES]\n       Vorrand.Bench physics-step\n       Vorrand.Bench physics-vs-raw\n       Vorrand.Bench audio-feed\n       Vorrand.Bench render-frames [--frames N] [--counts A,B,...] [--screenshots DIR] [--showcase FILE]   (needs a display: xvfb-run)\n       Vorrand.Bench render-vs-raw [--frames N] [--counts A,B,...] [--screenshots DIR]   (needs a display: xvfb-run)";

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

if (args.Length >= 1 && args[0] == "level-play")
{
    int? level = null;
    int frames = LevelPlay.DefaultFrames;
    if (args.Length >= 2 && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out int l) && l >= 1)
        level = l;
    if (args.Length >= 3 && !(int.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out frames) && frames >= 1))
    {
        Console.Error.WriteLine($"bench: FRAMES must be a whole number of at least 1, got '{args[2]}'");
        return 2;
    }
    return LevelPlay.Run(level, frames, Console.Out);
}

if (args is ["audio-feed"])
    return AudioFeed.Run(Console.Out);

if (args is ["physics-vs-raw"])
    return PhysicsVsRaw.Run(Console.Out);

if (args is ["physics-step"])
    return PhysicsStep.Run(Console.Out);

if (args.Length >= 1 && args[0] is "render-frames" or "render-vs-raw")
{
    int frames = 300;
    int[] counts = RenderFrames.DefaultCounts;
    string? screenshots = null;
    string? showcase = null;
    for (int i = 1; i < args.Length; i++)
    {
        string? value = i + 1 < args.Length ? args[i + 1] : null;
        switch (args[i])
        {
            case "--frames" when value != null && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out frames) && frames >= 1:
                i++;
                break;
            case "--counts" when value != null && TryParseCounts(value, out counts):
                i++;
                break;
            case "--screenshots" when value != null:
                screenshots = value;
                i++;
                break;
            case "--showcase" when value != null && args[0] == "render-frames":
                showcase = value;
                i++;
                break;
            default:
                Console.Error.WriteLine($"bench: bad render-frames argument '{args[i]}'");
                Console.Error.WriteLine(usage);
                return 2;
        }
    }
    return args[0] == "render-frames"
        ? RenderFrames.Run(frames, counts, screenshots, Console.Out, showcase)
        : RenderVsRaw.Run(frames, counts, screenshots, Console.Out);
}

Console.Error.WriteLine(usage);
return 2;

static bool TryParseCounts(string text, out int[] counts)
{
    var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    counts = new int[parts.Length];
    for (int i = 0; i < parts.Length; i++)
        if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out counts[i]) || counts[i] < 0)
            return false;
    return parts.Length > 0;
}
