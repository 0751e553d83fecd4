namespace Vorrand.DeviceServices;

/// <summary>The platform's way to show a web page (the desktop's browser) or a mail to write; it only ever gets http(s) and mailto links.</summary>
public interface IUrlOpener
{
    /// <summary>Hands <paramref name="url"/> to the platform; the task fails when the platform could not open it.</summary>
    Task OpenAsync(Uri url);
}
