namespace Vorrand.Engine.Platform;

/// <summary>How the device reaches the internet, as the platform reports it.</summary>
public enum InternetReachability
{
    NotReachable = 0,
    ViaCarrier = 1,
    ViaLocalArea = 2,
}
