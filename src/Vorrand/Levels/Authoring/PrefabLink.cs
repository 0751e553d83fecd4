using Vorrand.Engine.Scenes;

namespace Vorrand.Levels.Authoring;

/// <summary>Remembers which template an authored object was made from, so a bake can group objects by template.</summary>
public sealed class PrefabLink : Component
{
    /// <summary>Template name (see <see cref="Vorrand.Engine.Content.Templates"/>).</summary>
    public string? prefab;

    /// <summary>Size class the recipe gave the kind; the bake keeps it when asked to.</summary>
    public ItemSize itemSize = ItemSize.Size_1;
}
