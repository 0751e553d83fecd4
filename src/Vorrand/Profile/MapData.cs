namespace Vorrand.Profile;

/// <summary>One region of the map: its title, its first and last level and its picture.</summary>
public sealed class MapData
{
    public string title = "";
    public int startCount;
    public int endCount;
    public string sprite = "";
}
