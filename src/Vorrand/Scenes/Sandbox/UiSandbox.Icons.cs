using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Scenes.Sandbox;

public static partial class UiSandbox
{
    private const float IconsTop = 646f;
    private const int IconColumns = 13;

    private static void IconGallery(RectTransform root)
    {
        int rows = (Icons.All.Length + IconColumns - 1) / IconColumns;
        float width = 720f - 2f * Margin;
        float cell = (width - 2f * 16f) / IconColumns;
        var panel = UiKit.Panel(root, "Icons Panel").Place(Margin, IconsTop, width, 54f + rows * cell);
        UiKit.Ribbon(panel, "Icons", 240f);
        for (int i = 0; i < Icons.All.Length; i++)
        {
            int column = i % IconColumns, row = i / IconColumns;
            var slot = UiKit.Node(Icons.All[i], panel).Place(16f + column * cell, 40f + row * cell, cell, cell);
            UiKit.Icon(slot, Icons.All[i], cell - 4f);
        }
    }
}
