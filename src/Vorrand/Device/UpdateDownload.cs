namespace Vorrand.DeviceServices;

/// <summary>How a package download ended: verified (with its file), a wrong hash, cancelled, or failed with a reason.</summary>
public sealed record UpdateDownload(UpdateDownload.Outcome Result, string Path, string Problem)
{
    public enum Outcome
    {
        Verified,
        WrongHash,
        Cancelled,
        Failed,
    }

    public static UpdateDownload Verified(string path) => new(Outcome.Verified, path, "");

    public static UpdateDownload WrongHash(string got) => new(Outcome.WrongHash, "", "its SHA-256 is " + got);

    public static UpdateDownload Cancelled() => new(Outcome.Cancelled, "", "cancelled");

    public static UpdateDownload Failed(string problem) => new(Outcome.Failed, "", problem);
}
