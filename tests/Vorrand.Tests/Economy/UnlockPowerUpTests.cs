using System.Numerics;
using Vorrand.Art;
using Vorrand.Economy;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Gameplay;
using Vorrand.Screens.Economy;
using Vorrand.Tests.Support;
using Vorrand.Widgets;

namespace Vorrand.Tests.Economy;

public sealed class UnlockPowerUpTests : EngineTest
{
    private readonly GameObject _canvas;
    private readonly UnlockPowerUp _panel;
    private readonly RectTransform _playButton;
    private readonly Action _onPlayBtnAnim;
    private int _playBtnAnims;
    private int _started;
    private int _completed;

    public UnlockPowerUpTests()
    {
        var canvas = UiKit.CreateCanvas("Home").RectTransform;
        _canvas = canvas.GameObject;
        _playButton = UiKit.Node("Play", canvas).At(new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(380f, 130f));
        _panel = EconomyScreens.BuildUnlockPowerUp(canvas);
        _onPlayBtnAnim = () => _playBtnAnims++;
        EventHandler.UpdatePlayBtnAnim += _onPlayBtnAnim;
    }

    private void Show(PowerupType type) =>
        _panel.ShowPowerUp(type, null, _playButton, () => _started++, () => _completed++);

    public override void Dispose()
    {
        EventHandler.UpdatePlayBtnAnim -= _onPlayBtnAnim;
        GameObject.DestroyImmediate(_canvas);
        base.Dispose();
    }

    [Fact]
    public void It_shows_the_power_up_and_a_value_that_is_none_leaves_it_as_it_was()
    {
        Show(PowerupType.Compass);
        Show((PowerupType)9);

        Assert.True(_panel.GameObject.ActiveSelf);
        Assert.Equal(PowerupType.Compass, _panel.Type);
        Assert.Equal("Compass", _panel.titleTxt!.Content);
        Assert.Equal("Highlights the location of the goal items for 15 seconds", _panel.infoText!.Content);
        Assert.Equal(Icons.Compass, _panel.iconImg!.Sprite);
    }

    [Fact]
    public void A_claim_counts_once_and_three_icons_fly_to_the_target_before_it_completes()
    {
        int stock = InventoryManager.GetPowerupCount(PowerupType.HoleSize);
        Show(PowerupType.HoleSize);
        RunFrames(1);
        Assert.Equal(PowerupType.HoleSize, UnlockPowerUp.Pending(4));

        Tap(_panel.claimBtn!);
        _panel.ClaimBtn();
        Assert.Equal(1, _started);
        Assert.Null(UnlockPowerUp.Pending(4));
        Assert.Equal(3, _panel.defaultRewardParent!.ChildCount);

        RunFrames(60);
        Assert.Equal(0, _completed);
        RunFrames(120);
        Assert.Equal(3, _playBtnAnims);
        Assert.Equal(1, _completed);
        Assert.Equal(0, _panel.defaultRewardParent.ChildCount);
        Assert.False(_panel.GameObject.ActiveSelf);
        Assert.Equal(stock, InventoryManager.GetPowerupCount(PowerupType.HoleSize)); // the win gave the pack
    }
}
