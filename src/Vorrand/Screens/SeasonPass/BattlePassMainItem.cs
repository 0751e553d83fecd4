using System.Globalization;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Events.SeasonPass;
using Vorrand.Widgets;

namespace Vorrand.Screens.SeasonPass;

/// <summary>One tier row of the ladder: its number (a star for the first), the line up to it, and its reward cell.</summary>
public sealed class BattlePassMainItem : Component
{
    public Text? text;
    public Image? lineImage;
    public Image? image;
    public GameObject? selected;
    public GameObject? line;
    public GameObject? star;
    public BattlePassItem? freeItem;

    /// <summary>Colours of the tier's disc before and after completion.</summary>
    public Color[] sprites = [Theme.Track, Theme.Gold];

    private int _index;

    public int Index => _index;

    public void SetUp(BattlePassData data, int index, int completed)
    {
        _index = index;
        bool reached = index < completed;
        freeItem?.SetUp(data, index, reached);
        if (text != null)
        {
            text.Content = index.ToString(CultureInfo.InvariantCulture);
            text.GameObject.SetActive(index != 0);
        }
        star?.SetActive(index == 0);
        selected?.SetActive(index == completed);
        if (lineImage != null)
            lineImage.FillAmount = reached ? 1f : 0f;
        if (image != null)
            image.Color = reached ? sprites[1] : sprites[0];
        line?.SetActive(index > 0);
    }
}
