namespace Vorrand.Engine.Tweening;

/// <summary>The tween manager: the frame loop calls <see cref="Update"/> once per frame; the game creates and finds tweens here.</summary>
public static partial class Tweens
{
    private const Ease StandardEase = Ease.OutQuad;

    private static readonly Action<Tween> KillAction = t => t.Kill();
    private static readonly Action<Tween> KillCompleteAction = t => t.Kill(complete: true);
    private static readonly Action<Tween> PauseAction = t => t.Pause();
    private static readonly Action<Tween> PlayAction = t => t.Play();
    private static readonly Action<Tween> CompleteAction = t => t.Complete();

    internal static TweenRunner Runner { get; } = new();

    /// <summary>Ease of new tweens that set none (sequences and delayed calls are linear).</summary>
    public static Ease DefaultEase { get; set; } = StandardEase;

    /// <summary>Live tweens, not counting those inside sequences.</summary>
    public static int ActiveCount => Runner.ActiveCount;

    /// <summary>Advances every tween: scaled ones by <paramref name="scaledDelta"/>, those set to ignore time scale by <paramref name="unscaledDelta"/>.</summary>
    public static void Update(float scaledDelta, float unscaledDelta) => Runner.Update(scaledDelta, unscaledDelta);

    /// <summary>Kills every tween (jumping each to its end first with <paramref name="complete"/>); returns how many.</summary>
    public static int KillAll(bool complete = false) => Runner.ForEach(null, complete ? KillCompleteAction : KillAction);

    /// <summary>Kills the tweens whose target or id is <paramref name="targetOrId"/>; returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        return Runner.ForEach(targetOrId, complete ? KillCompleteAction : KillAction);
    }

    /// <summary>Pauses the tweens of <paramref name="targetOrId"/>; returns how many.</summary>
    public static int Pause(object targetOrId)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        return Runner.ForEach(targetOrId, PauseAction);
    }

    /// <summary>Resumes the tweens of <paramref name="targetOrId"/>; returns how many.</summary>
    public static int Play(object targetOrId)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        return Runner.ForEach(targetOrId, PlayAction);
    }

    /// <summary>Completes the tweens of <paramref name="targetOrId"/>; returns how many.</summary>
    public static int Complete(object targetOrId)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        return Runner.ForEach(targetOrId, CompleteAction);
    }

    /// <summary>True while a live tween has <paramref name="targetOrId"/> as target or id.</summary>
    public static bool IsTweening(object targetOrId)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        return Runner.Any(targetOrId);
    }

    /// <summary>Drops every tween without callbacks and restores the defaults (a new host, tests).</summary>
    public static void Clear()
    {
        Runner.Clear();
        DefaultEase = StandardEase;
    }
}
