using System.Globalization;
using System.Text;
using Vorrand.Engine.Storage;

namespace Vorrand.Desktop;

/// <summary>Turns the command line into <see cref="LaunchOptions"/> or one clear error line.</summary>
public static class CommandLineParser
{
    /// <summary>Frames a headless run takes when neither --frames nor --seconds is given (10 s of game time).</summary>
    public const int DefaultHeadlessFrames = 600;

    /// <summary>Smallest window side --size accepts.</summary>
    public const int MinWindowSide = 120;

    /// <summary>Largest window side --size accepts.</summary>
    public const int MaxWindowSide = 8192;

    /// <summary>Longest --seconds accepted (about 11.5 days), so the frame count stays an int.</summary>
    public const double MaxSeconds = 1_000_000;

    public const string BakeLevelsCommand = "bake-levels";

    private sealed record OptionSpec(string Name, string? Value, string Help);

    private static readonly OptionSpec[] Specs =
    [
        new("--help", null, "show this help and exit"),
        new("--data-dir", "DIR", "saves, logs and analytics go here (default: the user data folder + Vorrand)"),
        new("--level", "N", "open level N directly in the game scene (N >= 1)"),
        new("--headless", null, "no window; fixed 60 Hz frames as fast as possible"),
        new("--autoplay", null, "the built-in bot plays"),
        new("--frames", "N", $"stop after N frames, N >= 1 (headless default: {DefaultHeadlessFrames} if --seconds is not given)"),
        new("--seconds", "S", "stop after S seconds of game time (whichever of --frames/--seconds comes first)"),
        new("--screenshot", "FILE", "write a PNG of the last frame (window mode only)"),
        new("--screenshot-on", "SCREEN", "with --screenshot: take it once the named screen (like Revive) has shown for 3.5 s, then end"),
        new("--open", "SCREEN", "once the home screen is ready, open the named screen (like Setting or Stats) as its button would"),
        new("--bot-slips", "P", "chance per attempt that the bot lets a level slip, 0..1 (default: 0.3 in a session, 0 with --level)"),
        new("--size", "WxH", $"window size (default {LaunchOptions.DefaultWidth}x{LaunchOptions.DefaultHeight}; each side {MinWindowSide}..{MaxWindowSide})"),
        new("--clock", "sim[:INSTANT]", "headless: the wall clock follows game time from INSTANT (like 2027-01-04T09:00Z; default now)"),
        new("--seed", "N", "fixed random seed"),
        new("--report", "FILE", "write a JSON run report at exit"),
        new("--scene", "NAME", "open a scene by name (sandbox/physics, sandbox/render, sandbox/ui, sandbox/objects, sandbox/sound, or a game scene)"),
        new("--remote-config", "FILE|URL", "where remote configuration comes from (default: remote-config.json in the data folder)"),
        new("--test-mode", null, "the game's test mode (testing panel, frame counter, shorter timers)"),
        new("--no-ads", null, "no ads this session"),
    ];

    /// <summary>The usage text: the two forms, then every option on one line.</summary>
    public static string Usage { get; } = BuildUsage();

    /// <summary>Parses <paramref name="args"/>; never throws for bad input.</summary>
    public static ParseResult Parse(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new LaunchOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var positionals = new List<string>();
        bool bake = args.Length > 0 && args[0] == BakeLevelsCommand;

        for (int i = bake ? 1 : 0; i < args.Length; i++)
        {
            string arg = args[i];
            if (arg is "--help" or "-h")
                return ParseResult.Success(new LaunchOptions { Command = LaunchCommand.Help });

            if (arg.Length < 2 || arg[0] != '-')
            {
                if (!bake)
                    return Fail($"unexpected argument '{arg}'");
                positionals.Add(arg);
                continue;
            }

            string name = arg;
            string? inlineValue = null;
            int equals = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                name = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }

            var spec = Find(name);
            if (spec is null)
                return Fail($"unknown option '{name}'");
            if (bake)
                return Fail($"option '{name}' does not apply to {BakeLevelsCommand}");
            if (!seen.Add(spec.Name))
                return Fail($"option '{spec.Name}' is given more than once");

            string? value = null;
            if (spec.Value is null)
            {
                if (inlineValue is not null)
                    return Fail($"option '{spec.Name}' takes no value");
            }
            else
            {
                if (inlineValue is not null)
                    value = inlineValue;
                // A following "--x" is the next option, not this one's value.
                else if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    value = args[++i];
                if (string.IsNullOrEmpty(value))
                    return Fail($"option '{spec.Name}' needs a value ({spec.Value})");
            }

            string? error = Apply(ref options, spec.Name, value);
            if (error is not null)
                return Fail(error);
        }

        if (bake)
        {
            if (positionals.Count < 2)
                return Fail($"{BakeLevelsCommand} needs RECIPES and OUT");
            if (positionals.Count > 2)
                return Fail($"unexpected argument '{positionals[2]}'");
            return ParseResult.Success(options with
            {
                Command = LaunchCommand.BakeLevels,
                BakeRecipes = positionals[0],
                BakeOut = positionals[1],
            });
        }

        if (options.Headless && options.Screenshot is not null)
            return Fail("--screenshot needs a window; it cannot be used with --headless");
        if (options.SimulatedClockStart is not null && !options.Headless)
            return Fail("--clock sim needs --headless");
        if (options.ScreenshotOn is not null && options.Screenshot is null)
            return Fail("--screenshot-on needs --screenshot FILE");

        return ParseResult.Success(options);
    }

    private static OptionSpec? Find(string name)
    {
        foreach (var spec in Specs)
        {
            if (spec.Name == name)
                return spec;
        }
        return null;
    }

    private static string? Apply(ref LaunchOptions o, string name, string? value)
    {
        string v = value ?? "";
        switch (name)
        {
            case "--data-dir": o = o with { DataDir = v }; return null;
            case "--headless": o = o with { Headless = true }; return null;
            case "--autoplay": o = o with { Autoplay = true }; return null;
            case "--screenshot":
                if (RegularFile.Refusal(v) is { } noShot)
                    return $"--screenshot needs a file to write: {noShot}";
                o = o with { Screenshot = v };
                return null;
            case "--report":
                if (RegularFile.Refusal(v) is { } noReport)
                    return $"--report needs a file to write: {noReport}";
                o = o with { Report = v };
                return null;
            case "--scene": o = o with { Scene = v }; return null;
            case "--test-mode": o = o with { TestMode = true }; return null;
            case "--no-ads": o = o with { NoAds = true }; return null;

            case "--screenshot-on":
                if (!Enum.TryParse<Vorrand.Screens.MenuType>(v, ignoreCase: true, out var screen) || int.TryParse(v, out _) || screen == Vorrand.Screens.MenuType.None)
                    return $"--screenshot-on needs a screen name like Revive or LevelComplete, got '{v}'; known: {ScreenNames}";
                o = o with { ScreenshotOn = screen };
                return null;

            case "--open":
                if (!Enum.TryParse<Vorrand.Screens.MenuType>(v, ignoreCase: true, out var open) || int.TryParse(v, out _) || open == Vorrand.Screens.MenuType.None)
                    return $"--open needs a screen name like Setting or Stats, got '{v}'; known: {ScreenNames}";
                o = o with { Open = open };
                return null;

            case "--bot-slips":
                if (!float.TryParse(v, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float slips) || !(slips >= 0f && slips <= 1f))
                    return $"--bot-slips needs a chance from 0 to 1 (like 0.3), got '{v}'";
                o = o with { BotSlips = slips };
                return null;

            case "--level":
                if (!TryPositiveInt(v, out int level) || level > Vorrand.Flow.GameManager.MaxLevel)
                    return $"--level needs a whole number from 1 to {Vorrand.Flow.GameManager.MaxLevel}, got '{v}'";
                o = o with { Level = level };
                return null;

            case "--frames":
                if (!TryPositiveInt(v, out int frames))
                    return $"--frames needs a whole number of at least 1, got '{v}'";
                o = o with { Frames = frames };
                return null;

            case "--seconds":
                if (!double.TryParse(v, NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent | NumberStyles.AllowLeadingSign,
                        CultureInfo.InvariantCulture, out double seconds)
                    || !double.IsFinite(seconds) || seconds <= 0 || seconds > MaxSeconds)
                    return $"--seconds needs a number of seconds above 0 and at most {MaxSeconds.ToString(CultureInfo.InvariantCulture)} (like 12.5), got '{v}'";
                o = o with { Seconds = seconds };
                return null;

            case "--clock":
                if (!TryParseClock(v, out var start))
                    return $"--clock needs sim or sim:INSTANT (like sim:2027-01-04T09:00Z), got '{v}'";
                o = o with { SimulatedClockStart = start };
                return null;

            case "--seed":
                if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    return $"--seed needs a whole number, got '{v}'";
                o = o with { Seed = seed };
                return null;

            case "--size":
                if (!TryParseSize(v, out int width, out int height))
                    return $"--size needs WxH with each side {MinWindowSide}..{MaxWindowSide} (like {LaunchOptions.DefaultWidth}x{LaunchOptions.DefaultHeight}), got '{v}'";
                o = o with { Width = width, Height = height };
                return null;

            case "--remote-config":
                // Anything with a scheme must be a web address we can fetch; everything else is a file path.
                if (v.Contains("://", StringComparison.Ordinal)
                    && !(Uri.TryCreate(v, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)))
                    return $"--remote-config needs a file or an http(s) URL, got '{v}'";
                o = o with { RemoteConfig = v };
                return null;

            default:
                throw new InvalidOperationException($"option {name} is listed but not handled");
        }
    }

    private static bool TryPositiveInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= 1;

    // "sim" starts at the real now; "sim:INSTANT" at an ISO 8601 instant, UTC unless it names its offset.
    private static bool TryParseClock(string text, out DateTimeOffset start)
    {
        start = default;
        if (text == "sim")
        {
            start = Vorrand.Engine.Time.WallClock.Source.GetUtcNow();
            return true;
        }
        return text.StartsWith("sim:", StringComparison.Ordinal)
            && DateTimeOffset.TryParse(text.AsSpan(4), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out start);
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        int x = text.IndexOfAny(['x', 'X']);
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinWindowSide and <= MaxWindowSide
            && height is >= MinWindowSide and <= MaxWindowSide;
    }

    /// <summary>Every screen name --open and --screenshot-on accept, in the order the game numbers them.</summary>
    public static string ScreenNames { get; } =
        string.Join(", ", Enum.GetValues<Vorrand.Screens.MenuType>().Where(t => t != Vorrand.Screens.MenuType.None).Distinct());

    private static ParseResult Fail(string message) => ParseResult.Failure($"vorrand: {message} (try --help)");

    private static string BuildUsage()
    {
        var text = new StringBuilder();
        text.Append("usage: vorrand [options]\n");
        text.Append($"       vorrand {BakeLevelsCommand} RECIPES OUT\n");
        text.Append('\n');
        const int column = 28;
        foreach (var spec in Specs)
        {
            string left = spec.Value is null ? spec.Name : $"{spec.Name} {spec.Value}";
            text.Append("  ").Append(left.PadRight(column)).Append(spec.Help).Append('\n');
        }
        text.Append("  ").Append($"{BakeLevelsCommand} RECIPES OUT".PadRight(column))
            .Append("bake level recipes into level assets and exit\n");
        text.Append('\n');
        text.Append("Exit codes: 0 done, 1 run failed, 2 bad command line.\n");
        return text.ToString();
    }
}
