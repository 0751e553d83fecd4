using System.Numerics;
using Vorrand.Art.Objects;
using Vorrand.Engine.Content;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Scenes.Sandbox;

/// <summary>
/// Every object kind standing on one platform, a row per theme (the shared kinds and the live-event
/// collectibles in front), with the icons in a strip below. The camera holds the overview, then looks
/// closely at each row in turn.
/// </summary>
public static class ObjectsSandbox
{
    public const string Name = "sandbox/objects";

    private const float Gap = 0.5f;
    private const float RowSpacing = 4.2f;
    private const int CloseUpCount = 5;

    private static readonly ObjectTheme[] RowOrder =
        [ObjectTheme.Special, ObjectTheme.Fruit, ObjectTheme.Food, ObjectTheme.Toys, ObjectTheme.Sports, ObjectTheme.Garden, ObjectTheme.City];

    private static readonly Vector2 FloorSize = new(22f, 31f);

    public static SceneDefinition Definition { get; } = SceneDefinition.Of(SceneCatalog.FirstSandbox + 3, Name, Build);

    private static void Build(Scene scene)
    {
        RenderSettings.Reset();
        RenderSettings.FogEnabled = false;
        ObjectTemplates.RegisterAll();

        var floor = PlatformTemplates.Build(new PlatformKind("Gallery", FloorSize, Vector2.Zero, []), look: 0);
        GameObject.Instantiate(floor);

        var cameraObject = new GameObject("Main Camera");
        var camera = cameraObject.AddComponent(new Camera { FieldOfView = 42f });
        var canvas = UiKit.CreateCanvas("Gallery UI");
        var tour = cameraObject.AddComponent(new ObjectGalleryTour
        {
            Camera = camera,
            Overview = (new Vector3(0f, 33f, -30f), new Vector3(0f, 0f, -3.2f)),
        });

        float z0 = -(RowOrder.Length - 1) * RowSpacing / 2f;
        for (int row = 0; row < RowOrder.Length; row++)
        {
            var theme = RowOrder[row];
            var items = new List<(string Name, float Footprint)>();
            foreach (var kind in ObjectCatalog.All)
                if (kind.Theme == theme)
                    items.Add((kind.Name, kind.Footprint));
            if (theme == ObjectTheme.Special)
            {
                foreach (var type in ObjectTemplates.CollectibleTypes)
                    items.Add((ObjectTemplates.CollectibleName(type), 2f * MeshExtent.HorizontalRadius(ObjectTemplates.MeshOf(type).Parts)));
            }
            float z = z0 + row * RowSpacing;
            float width = -Gap;
            foreach (var item in items)
                width += item.Footprint + Gap;
            float x = -width / 2f;
            float chunkStart = x;
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                Templates.TryGet(item.Name, out var template);
                var copy = GameObject.Instantiate(template!);
                copy.Transform.Position = new Vector3(x + item.Footprint / 2f, 0.001f, z);
                x += item.Footprint + Gap;
                // A close look at every few objects, framed on their middle.
                if ((i + 1) % CloseUpCount == 0 || i == items.Count - 1)
                {
                    float span = MathF.Max(x - Gap - chunkStart, 3f);
                    var target = new Vector3((chunkStart + x - Gap) / 2f, 0.4f, z);
                    tour.AddCloseUp(target + new Vector3(0f, 0.62f, -0.78f) * (span * 1.7f + 1.5f), target);
                    chunkStart = x;
                }
            }
            var label = UiKit.Node($"Label {theme}", canvas.RectTransform);
            label.Place(0f, 0f, 120f, 30f);
            label.Pivot = new Vector2(0f, 0.5f);
            UiKit.Label(label, theme.ToString(), 22, Theme.TextLight, TextAnchor.MiddleLeft).Outlined();
            tour.AddLabel(label, new Vector3(-width / 2f - 0.3f, 0f, z + 1.3f));
        }
        IconStrip(canvas.RectTransform);
    }

    private static void IconStrip(RectTransform root)
    {
        var names = new List<string>();
        foreach (var kind in ObjectCatalog.All)
            names.Add(kind.Icon);
        foreach (var type in ObjectTemplates.CollectibleTypes)
            names.Add(ObjectTemplates.CollectibleIcon(type));
        const int columns = 18;
        const float cell = 38f;
        int rows = (names.Count + columns - 1) / columns;
        float top = 1280f - rows * cell - 12f;
        var strip = UiKit.Image(root, null, new Color(0.1f, 0.08f, 0.25f, 0.35f), name: "Icon Strip");
        strip.RectTransform.Place(0f, top - 6f, 720f, rows * cell + 18f);
        for (int i = 0; i < names.Count; i++)
        {
            var slot = UiKit.Node(names[i], root).Place(18f + (i % columns) * cell, top + (i / columns) * cell, cell, cell);
            UiKit.Icon(slot, names[i], cell - 2f);
        }
    }
}
