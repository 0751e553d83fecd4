namespace Vorrand.DeviceServices;

/// <summary>The desktop's notification service (the freedesktop one on the session bus); null where there is none.</summary>
public interface INotificationService
{
    /// <summary>
    /// Shows a notification; the task fails when the service is not there or refused it, and the caller then falls
    /// back to the in-game banner. <paramref name="intent"/> comes back through the action when the player clicks it.
    /// </summary>
    Task ShowAsync(string title, string message, string intent);
}
