namespace Vorrand.DeviceServices;

/// <summary>How a share ended.</summary>
public enum ShareResult
{
    Unknown = 0,
    Shared = 1,
    NotShared = 2,
    Sharing = 3,
}
