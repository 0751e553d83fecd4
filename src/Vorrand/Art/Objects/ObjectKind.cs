using Vorrand.Levels;

namespace Vorrand.Art.Objects;

/// <summary>
/// One kind of object the levels can place. <see cref="Footprint"/> is the diameter of the smallest
/// circle around the object's outline seen from above at scale 1; the hole swallows it once its opening
/// is at least that wide. <see cref="Height"/> is how tall it stands, so a placement can rest it on the
/// platform.
/// </summary>
public sealed record ObjectKind(string Name, ObjectTheme Theme, ItemSize Size, float Footprint, float Height, string Tag)
{
    /// <summary>Growth points of one such object: its size class's stored value, so larger things give more.</summary>
    public int Score => (int)Size;

    /// <summary>Sprite name of the kind's icon (HUD goal list, compass).</summary>
    public string Icon => "item/" + Name;
}
