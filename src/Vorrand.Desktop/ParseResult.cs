using System.Diagnostics.CodeAnalysis;

namespace Vorrand.Desktop;

/// <summary>Either the parsed options or the one line that tells the user what was wrong.</summary>
public sealed record ParseResult
{
    private ParseResult(LaunchOptions? options, string? error)
    {
        Options = options;
        Error = error;
    }

    public LaunchOptions? Options { get; }

    /// <summary>A complete line for stderr, starting with "vorrand: ".</summary>
    public string? Error { get; }

    [MemberNotNullWhen(true, nameof(Options))]
    [MemberNotNullWhen(false, nameof(Error))]
    public bool Succeeded => Options is not null;

    public static ParseResult Success(LaunchOptions options) => new(options ?? throw new ArgumentNullException(nameof(options)), null);

    public static ParseResult Failure(string error) => new(null, error ?? throw new ArgumentNullException(nameof(error)));
}
