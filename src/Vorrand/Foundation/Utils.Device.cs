using Vorrand.Engine.Platform;
using Vorrand.Widgets;

namespace Vorrand.Foundation;

public static partial class Utils
{
    private const string NoInternetLog = "Error. Check internet connection!";
    private const string NoInternetToast = "Please check internet connection!";
    private const float NoInternetToastSeconds = 1.5f;

    /// <summary>False when the device reports no network at all; says so in the log and, if asked, in a toast.</summary>
    public static bool CheckInternet(bool withToast)
    {
        if (Device.InternetReachability != InternetReachability.NotReachable)
            return true;
        // Being offline is the player's situation, not a fault of the game: a warning, not an error.
        Log.Warning(NoInternetLog);
        if (withToast)
            Toast.Show(NoInternetToast, NoInternetToastSeconds);
        return false;
    }

    /// <summary>The same test as <see cref="CheckInternet"/>, answered with the styled toast.</summary>
    public static bool CheckInternetWithToasty()
    {
        if (Device.InternetReachability != InternetReachability.NotReachable)
            return true;
        Toast.ShowStyled(NoInternetToast, NoInternetToastSeconds, null);
        Log.Warning(NoInternetLog);
        return false;
    }

    /// <summary>The memory class of the device for reports: "1GB" up to "12GB", then "12+GB".</summary>
    public static string GetDeviceRamLabel() => Device.SystemMemorySize switch
    {
        <= 1024 => "1GB",
        <= 1536 => "1.5GB",
        <= 2048 => "2GB",
        <= 3072 => "3GB",
        <= 4096 => "4GB",
        <= 6144 => "6GB",
        <= 8192 => "8GB",
        <= 10240 => "10GB",
        <= 12288 => "12GB",
        _ => "12+GB",
    };
}
