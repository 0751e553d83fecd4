using Vorrand.Engine.Content;
using Vorrand.Engine.Platform;

namespace Vorrand.Profile;

/// <summary>The map's regions in map order, loaded from the content "MapData".</summary>
public sealed class MapScriptable
{
    public const string ResourcePath = "MapData";

    public List<MapData> mapData = [];

    /// <summary>The map content, or null (with an error line) when there is none.</summary>
    public static MapScriptable? Load()
    {
        if (!ContentLoader.Exists(ResourcePath))
        {
            Log.Error("[Map] there is no map content");
            return null;
        }
        return ContentLoader.Load<MapScriptable>(ResourcePath);
    }

    /// <summary>
    /// The regions the map shows: a region with no levels (its last level before its first) is a content error,
    /// logged once, and left off the map.
    /// </summary>
    public List<MapData> Regions()
    {
        var shown = new List<MapData>(mapData.Count);
        foreach (var region in mapData)
        {
            if (region.endCount < region.startCount)
            {
                Log.Once(LogLevel.Error, $"[Map] region '{region.title}' has no levels ({region.startCount} to {region.endCount}); it is left off the map");
                continue;
            }
            shown.Add(region);
        }
        return shown;
    }
}
