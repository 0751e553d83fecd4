using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Screens;
using Vorrand.Widgets;

namespace Vorrand.Profile;

/// <summary>
/// The skins screen: a large preview of the skin picked, the grid of skins, and one button that buys the picked
/// skin for its coins or puts it on. Buying puts it on at once.
/// </summary>
public sealed class SkinMenu : Menu, Flow.IAutoOpenedMenu
{
    public const string NotEnoughCoins = "Not enough coins";
    public const string SelectText = "Select";
    public const string SelectedText = "Selected";

    private static SkinMenu? _instance;

    public ScrollRect? scrollRect;
    public RectTransform? content;
    public GameObject? itemTemplate;
    public SkinScriptable scriptable = SkinScriptable.Default;
    public Button? selectedBtn;
    public Image? btnImage;
    public Text? selectedBtnText;
    public Button? buyBtn;
    public Text? buyBtnText;
    public string[] bgSprite = ["", ""];

    /// <summary>The label's outline on each background.</summary>
    public Engine.Rendering.Color[] bgShade = [];
    public Image? skin;
    public Image? mouth;
    public Text? skinTitle;
    public CoinCounter? coins;

    private (int Index, SkinData? Data) _selectedSkin;
    private bool _loaded;
    private Action? _onCoins;

    public SkinMenu()
    {
        type = MenuType.Skin;
    }

    public static SkinMenu? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>The previewed skin's position.</summary>
    public int SelectedSkin => _selectedSkin.Index;

    protected override void Awake()
    {
        base.Awake();
        if (Instance == null)
            _instance = this;
        SkinScriptable.OwnFirstSkin();
    }

    protected override void Start()
    {
        OnButtonPressed(buyBtn, BuyBtn);
        OnButtonPressed(selectedBtn, SelectedBtn);
        if (!_loaded)
            LoadData();
    }

    protected override void OnEnable()
    {
        EventHandler.Coins += _onCoins ??= ShowCoins;
        ShowCoins();
    }

    protected override void OnDisable()
    {
        if (_onCoins != null)
            EventHandler.Coins -= _onCoins;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    public void LoadData()
    {
        _loaded = true;
        if (content == null || itemTemplate == null)
            return;
        for (int i = content.ChildCount - 1; i >= 0; i--)
            Destroy(content.GetChild(i).GameObject);
        for (int i = 0; i < scriptable.skins.Count; i++)
            Instantiate(itemTemplate, content).GetComponent<SkinItem>()?.SetUp(i, scriptable.skins[i]);
    }

    public void ShowMenu()
    {
        if (!_loaded)
            LoadData();
        if (scrollRect != null)
            scrollRect.VerticalNormalizedPosition = 1f;
        int worn = scriptable.EquippedIndex();
        _selectedSkin = (worn, worn < scriptable.skins.Count ? scriptable.skins[worn] : null);
        UpdateSkin();
        EventHandler.InvokeUpdateSkinItem();
    }

    public void SelectedItem(int index, SkinData data)
    {
        _selectedSkin = (index, data);
        UpdateSkin();
    }

    public void UpdateSkin()
    {
        if (_selectedSkin.Data is not { } data)
            return;
        bool owned = scriptable.IsOwned(_selectedSkin.Index);
        buyBtn?.GameObject.SetActive(!owned);
        selectedBtn?.GameObject.SetActive(owned);
        if (owned)
        {
            bool worn = scriptable.EquippedIndex() == _selectedSkin.Index;
            if (btnImage != null)
                btnImage.Sprite = bgSprite[worn ? 1 : 0];
            if (selectedBtnText != null)
            {
                selectedBtnText.Content = worn ? SelectedText : SelectText;
                if (bgShade.Length > 1)
                    selectedBtnText.EffectColor = bgShade[worn ? 1 : 0];
            }
        }
        if (buyBtnText != null)
            buyBtnText.Content = data.amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (skin != null)
            skin.Sprite = data.sprite;
        if (mouth != null)
            mouth.Sprite = data.mouth;
        if (skinTitle != null)
            skinTitle.Content = data.name;
    }

    public void BuyBtn()
    {
        var result = scriptable.Buy(_selectedSkin.Index);
        if (result == SkinPurchase.NotEnoughCoins)
        {
            Toast.Show(NotEnoughCoins, 1.5f);
            return;
        }
        if (result != SkinPurchase.Bought)
            return;
        EventHandler.InvokeUpdateSkinItem();
        UpdateSkin();
    }

    public void SelectedBtn()
    {
        int index = _selectedSkin.Index;
        if (!scriptable.IsOwned(index) || scriptable.EquippedIndex() == index)
            return;
        GameData.SelectedSkin = index;
        UpdateSkin();
        EventHandler.InvokeUpdateSkinItem();
    }

    private void ShowCoins() => coins?.SetValue(GameData.Coins, 0f);
}
