using Vorrand.Art;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Widgets;

namespace Vorrand.Scenes.Sandbox;

/// <summary>Keeps the sandbox moving: the ring and bar fill, a life refills, toasts come back now and then.</summary>
public sealed class SandboxDemo : Component
{
    private const float RingSeconds = 5f;
    private const float BarStepSeconds = 1.2f;
    private const int BarSteps = 10;
    private const float LifeSeconds = 754f;
    private const float ToastEverySeconds = 12f;

    private static readonly string[] BarLabels = Enumerable.Range(0, BarSteps + 1).Select(i => $"{i}/{BarSteps}").ToArray();

    private float _ring = 0.35f;
    private float _barClock;
    private int _barStep = 6;
    private float _lifeLeft = LifeSeconds;
    private int _lifeShownSecond = -1;
    private float _toastClock;

    public CoinCounter? coins;
    public LivesCounter? lives;
    public ProgressBar? bar;
    public ProgressRing? ring;
    public Popup? leaderboard;
    public IToastPresenter? toasts;

    /// <summary>Opens the leaderboard, or closes it when it is open.</summary>
    public void ToggleLeaderboard()
    {
        if (leaderboard == null)
            return;
        if (leaderboard.IsOpen)
            leaderboard.Hide();
        else
            leaderboard.Show();
    }

    /// <summary>The orange button: spends 250 coins when there are enough, else says so.</summary>
    public void Buy()
    {
        if (coins == null)
            return;
        if (coins.Value < 250)
        {
            Toast.ShowStyled("Not enough coins", 2f, Icons.Coin);
            return;
        }
        coins.SetValue(coins.Value - 250);
        Toast.ShowStyled("Bought a magnet!", 2f, Icons.Magnet);
    }

    protected override void Start()
    {
        ShowToasts();
        if (bar != null)
        {
            bar.Value = _barStep / (float)BarSteps;
            if (bar.label != null)
                bar.label.Content = BarLabels[_barStep];
        }
    }

    protected override void Update()
    {
        float dt = GameTime.UnscaledDeltaTime;
        _ring = (_ring + dt / RingSeconds) % 1.15f; // holds full for a moment before starting over
        if (ring != null)
            ring.Value = MathF.Min(1f, _ring);

        _barClock += dt;
        if (_barClock >= BarStepSeconds && bar != null)
        {
            _barClock = 0f;
            _barStep = _barStep >= BarSteps ? 0 : _barStep + 1;
            if (_barStep == 0)
                bar.Value = 0f;
            else
                bar.AnimateTo(_barStep / (float)BarSteps, 0.45f);
            if (bar.label != null)
                bar.label.Content = BarLabels[_barStep];
        }

        UpdateLives(dt);

        _toastClock += dt;
        if (_toastClock >= ToastEverySeconds)
        {
            _toastClock = 0f;
            ShowToasts();
        }
    }

    private void UpdateLives(float dt)
    {
        if (lives == null || lives.Lives >= lives.MaxLives)
            return;
        _lifeLeft -= dt;
        if (_lifeLeft <= 0f)
        {
            _lifeLeft = LifeSeconds;
            lives.SetLives(lives.Lives + 1, lives.MaxLives);
        }
        int second = (int)MathF.Ceiling(_lifeLeft);
        if (second == _lifeShownSecond || lives.Lives >= lives.MaxLives)
            return;
        _lifeShownSecond = second;
        lives.SetStatus($"{second / 60:00}:{second % 60:00}"); // one short string a second
    }

    private void ShowToasts()
    {
        var presenter = toasts ?? Toast.Presenter;
        presenter.ShowStyled("New best score: 48,760!", 8f, Icons.Trophy);
        presenter.Show("Daily gift ready in the shop", 7f);
    }
}
