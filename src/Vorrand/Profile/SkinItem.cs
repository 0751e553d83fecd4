using System.Globalization;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Profile;

/// <summary>One skin cell: picture and mouth, name, price tag while not owned, tick on the worn skin, highlight on the previewed one.</summary>
public sealed class SkinItem : Component
{
    public Image? image;
    public Image? mouth;
    public GameObject? selected;
    public GameObject? check;
    public GameObject? prizeParent;
    public Text? prize;
    public Text? skinName;
    public Button? btn;

    public SkinData? _skinData;
    public int _index;

    private Action? _update;

    public void SetUp(int index, SkinData skinData)
    {
        ArgumentNullException.ThrowIfNull(skinData);
        _index = index;
        _skinData = skinData;
        if (image != null)
            image.Sprite = skinData.sprite;
        if (mouth != null)
            mouth.Sprite = skinData.mouth;
        if (skinName != null)
            skinName.Content = skinData.name;
        if (prize != null)
            prize.Content = skinData.amount.ToString(CultureInfo.InvariantCulture);
        UpdateItem();
    }

    public void UpdateItem()
    {
        var skins = SkinMenu.Instance?.scriptable ?? SkinScriptable.Default;
        bool owned = skins.IsOwned(_index);
        check?.SetActive(owned && skins.EquippedIndex() == _index);
        prizeParent?.SetActive(!owned);
        selected?.SetActive(SkinMenu.Instance?.SelectedSkin == _index);
    }

    public void Btn()
    {
        if (_skinData == null)
            return;
        SkinMenu.Instance?.SelectedItem(_index, _skinData);
        EventHandler.InvokeUpdateSkinItem();
    }

    protected override void Start()
    {
        if (btn != null)
            Utils.OnButtonPressed(btn, Btn);
    }

    protected override void OnEnable()
    {
        EventHandler.UpdateSkinItem += _update ??= UpdateItem;
        if (_skinData != null)
            UpdateItem();
    }

    protected override void OnDisable()
    {
        if (_update != null)
            EventHandler.UpdateSkinItem -= _update;
    }
}
