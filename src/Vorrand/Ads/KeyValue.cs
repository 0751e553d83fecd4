namespace Vorrand.Ads;

/// <summary>The ad unit ids of one slot.</summary>
public sealed class KeyValue
{
    public AdTypeEnum key;
    public string androidId = "";
    public string iosId = "";
}
