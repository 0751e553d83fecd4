namespace Vorrand.Flow;

public sealed partial class GameManager
{
    // What collectedCoins held when the attempt being played began: coins of won levels still to be paid out.
    private int _coinsBeforeAttempt;
    private Action? _onGameBegin;

    /// <summary>Coins picked up in the attempt being played, on top of those still owed from earlier wins.</summary>
    public int AttemptCoins => Math.Max(0, collectedCoins - _coinsBeforeAttempt);

    protected override void OnEnable()
    {
        if (IsInstance)
            EventHandler.OnGameBegin += _onGameBegin ??= BeginLevelAttempt;
    }

    protected override void OnDisable()
    {
        if (_onGameBegin != null)
            EventHandler.OnGameBegin -= _onGameBegin;
    }

    /// <summary>A level attempt begins: what is owed now is kept whatever becomes of it.</summary>
    public void BeginLevelAttempt() => _coinsBeforeAttempt = Math.Max(0, collectedCoins);

    /// <summary>
    /// The attempt was lost: its coins go, so neither the retry nor the payout at home counts them. Coins of
    /// earlier wins stay owed; called twice, or after the payout, it never raises what is owed.
    /// </summary>
    public void DropAttemptCoins()
    {
        collectedCoins = Math.Min(collectedCoins, _coinsBeforeAttempt);
        _coinsBeforeAttempt = collectedCoins;
    }
}
