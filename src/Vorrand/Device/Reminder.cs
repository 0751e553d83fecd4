namespace Vorrand.DeviceServices;

/// <summary>A reminder due <paramref name="Seconds"/> from now: its id (a later one with the same id replaces it) and its intent.</summary>
public readonly record struct Reminder(int Id, string Intent, long Seconds);
