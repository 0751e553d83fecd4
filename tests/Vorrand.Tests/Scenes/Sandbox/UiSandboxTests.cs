using System.Numerics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Scenes.Sandbox;
using Vorrand.Tests.Support;
using Vorrand.Widgets;

namespace Vorrand.Tests.Scenes.Sandbox;

/// <summary>The interface sandbox driven the way a player would, through Input (y down).</summary>
public sealed class UiSandboxTests : EngineTest
{
    private readonly Queue<Action> _input = new();
    private readonly Popup _leaderboard;

    public UiSandboxTests()
    {
        SceneManager.Register(UiSandbox.Definition);
        Host.Loop.Input = () =>
        {
            if (_input.Count > 0)
                _input.Dequeue()();
        };
        Host.LoadScene(UiSandbox.Definition.BuildIndex);
        _leaderboard = GameObject.Find("Popup Leaderboard")!.GetComponent<Popup>()!;
    }

    [Fact]
    public void The_close_cross_hides_the_leaderboard_and_the_trophy_button_brings_it_back()
    {
        RunFrames(30);
        Assert.True(_leaderboard.IsOpen);

        Tap(_leaderboard.closeButton);
        RunFrames(30);
        Assert.False(_leaderboard.GameObject.ActiveSelf);

        Tap(GameObject.Find("Leaderboard Button")!.GetComponent<Button>());
        RunFrames(30);
        Assert.True(_leaderboard.IsOpen);
        Assert.Equal(1f, _leaderboard.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void Dragging_the_list_up_brings_later_rows_in_and_reuses_the_rows_that_left()
    {
        RunFrames(30);
        var list = _leaderboard.GetComponentInChildren<RecyclingScrollView>()!;
        Assert.Equal(SandboxLeaderboard.Count, list.ItemCount);
        Assert.Equal(0, list.FirstShownIndex);
        int created = list.CreatedCount;

        var start = YDown(list.GameObject.RectTransform!.GetScreenBounds().Center);
        _input.Enqueue(() => Input.SetPointer(1, start, true));
        for (int i = 1; i <= 10; i++)
        {
            var at = start - new Vector2(0f, 30f * i); // up the screen
            _input.Enqueue(() => Input.SetPointer(1, at, true));
        }
        _input.Enqueue(() => Input.SetPointer(1, start - new Vector2(0f, 300f), false));
        RunFrames(12);

        Assert.True(list.FirstShownIndex >= 3, $"first row shown is {list.FirstShownIndex}");
        Assert.True(list.CreatedCount <= created + 1, $"{list.CreatedCount} rows made for {created} in view");
    }

    private static Vector2 YDown(Vector2 uiPoint) => new(uiPoint.X, UiScreen.Height - uiPoint.Y);
}
