using Vorrand.Engine.Scenes;

namespace Vorrand.Levels.Authoring;

/// <summary>One level of a spawn plan: its platform, its path and what to place along it.</summary>
public sealed class LevelSpawnEntry
{
    public GameObject? platformPrefab;
    public GameObject? platformInstance;
    public ShapePath2D? path;
    public int count = 10;
    public bool fixedPrefabMode;
    public GameObject? fixedPrefab;
    public List<GameObject> randomPool = [];
    public float upOffsetY;
    public float scaleMultiplier = 1f;
    public bool fitPathToPlatformXZ = true;
    public float edgeMargin = 0.05f;
    public string levelRootName = "";
    public string fruitsParentName = "Fruits";
}
