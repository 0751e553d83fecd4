namespace Vorrand.Config;

/// <summary>The activated values as kept on disk, with the time they were fetched.</summary>
internal sealed class ActiveRemoteConfig
{
    public DateTime fetchTime;
    public Dictionary<string, string> values = [];
}
