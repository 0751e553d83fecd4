using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;

namespace Vorrand.Config;

/// <summary>Crash reporting for faults the game survives.</summary>
public static class FirebaseUtils
{
    // A reporter the app put in belongs to its run.
    static FirebaseUtils() => RunState.OnReset(() => NonFatalReporter = DefaultReporter);

    /// <summary>Where non-fatal reports go; the app may replace it (the default writes one warning line).</summary>
    public static Action<Exception> NonFatalReporter { get; set; } = DefaultReporter;

    /// <summary>Records <paramref name="exception"/> as a non-fatal report when the device is online; offline it does nothing.</summary>
    public static void CrashlyticsLog(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        if (Device.InternetReachability == InternetReachability.NotReachable)
            return;
        NonFatalReporter(exception);
    }

    private static void DefaultReporter(Exception exception) =>
        Log.Warning($"[Crashlytics] Non-fatal {exception.GetType().Name}: {exception.Message}");
}
