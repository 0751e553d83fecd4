namespace Vorrand.DeviceServices;

/// <summary>What reading the update feed gave: the feed, or why there is none (unreachable, or out of shape).</summary>
public sealed record UpdateCheck(UpdateFeed? Feed, bool IsMalformed, string Problem)
{
    public static UpdateCheck Read(UpdateFeed feed) => new(feed, false, "");

    public static UpdateCheck Failed(string problem) => new(null, false, problem);

    public static UpdateCheck Malformed(string problem) => new(null, true, problem);
}
