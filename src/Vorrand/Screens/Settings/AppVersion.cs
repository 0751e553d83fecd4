using System.Reflection;

namespace Vorrand.Screens.Settings;

/// <summary>The version the settings screen shows: the game's informational version without its build metadata.</summary>
public static class AppVersion
{
    private static string? _text;

    /// <summary>"1.0.0" and the like; the "+commit" part the build appends is for developers, not players.</summary>
    public static string Text => _text ??= Read(typeof(AppVersion).Assembly);

    /// <summary>The version text of <paramref name="assembly"/>.</summary>
    public static string Read(Assembly assembly)
    {
        string? version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrWhiteSpace(version))
            version = assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        int metadata = version.IndexOf('+', StringComparison.Ordinal);
        return metadata > 0 ? version[..metadata] : version;
    }
}
