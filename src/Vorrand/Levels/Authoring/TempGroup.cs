namespace Vorrand.Levels.Authoring;

/// <summary>One kind of object gathered during a bake: everything an entry needs, keyed by template.</summary>
public sealed class TempGroup
{
    public string? prefab;
    public string? typeId;
    public string? icon;
    public CollectibleType collectibleType;
    public int score = 1;
    public ItemSize itemSize = ItemSize.Size_1;
    public List<InstanceData> instances = [];
}
