namespace Vorrand.DeviceServices;

/// <summary>One reminder text: its title and its message.</summary>
public sealed record NotificationBase(string title, string message);
