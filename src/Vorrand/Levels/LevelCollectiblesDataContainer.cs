namespace Vorrand.Levels;

/// <summary>Level assets for the development spawner, indexed by level number − 1.</summary>
public sealed class LevelCollectiblesDataContainer
{
    public List<LevelCollectiblesData> Datas = [];
}
