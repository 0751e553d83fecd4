/*
 * Checks the order, the single run, the time limit and the logging of FirebaseAuthManager's
 * sign-in. A fake provider records its calls and leaves its tasks open until a test sets their
 * results, so each stage can be held while frames run. The manager advances with the frames:
 * StartSignIn begins the routine, the dependency check must finish before the code is sent, and
 * IsSigningIn turns false at the end. The user id is kept in Prefs.
 */
using Vorrand.Analytics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Storage;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Analytics;

public sealed class FirebaseAuthManagerTests : EngineTest
{
    private const string Code = "4/0AbCdEfGhIjKlMnOpQrStUvWx";

    // A service whose check and sign-in answer only when the test says so.
    private sealed class SlowService : ISignInProvider
    {
        public List<string> Calls { get; } = [];
        public TaskCompletionSource<int> Check { get; } = new();
        public TaskCompletionSource<string> SignIn { get; } = new();
        public string CredentialProvider => "playgames";
        public string? CurrentUserId { get; private set; }

        public Task<int> CheckDependenciesAsync()
        {
            Calls.Add("check");
            return Check.Task;
        }

        public async Task<string> SignInWithCodeAsync(string authCode, CancellationToken cancellationToken)
        {
            Calls.Add("sign-in");
            // The id is set only once the test completes the task. The token is ignored, so giving
            // up has to come from the manager and not from this call ending.
            CurrentUserId = await SignIn.Task;
            return CurrentUserId;
        }

        public void SignOut() => CurrentUserId = null;
    }

    private readonly SlowService _service = new();

    private FirebaseAuthManager Make()
    {
        // The provider is static and is set before the component exists, so the manager cannot
        // start with another one.
        FirebaseAuthManager.Provider = _service;
        return new GameObject("Auth").AddComponent<FirebaseAuthManager>();
    }

    [Fact]
    public void The_check_comes_first_one_routine_runs_and_the_log_never_shows_the_code_or_the_whole_id()
    {
        var auth = Make();
        Assert.True(auth.StartSignIn(Code));
        Assert.False(auth.StartSignIn(Code)); // one at a time
        RunFrames(3);
        // Three frames later the sign-in has still not been called, because the check is
        // unanswered.
        Assert.Equal(["check"], _service.Calls);

        _service.Check.SetResult(0);
        RunFrames(3);
        Assert.Equal(["check", "sign-in"], _service.Calls);
        _service.SignIn.SetResult("uid-8f3a1c9e7d");
        RunUntil(() => !auth.IsSigningIn, 60);

        Assert.Equal("uid-8f3a1c9e7d", Prefs.GetString(GameData.FirebaseUidKey));
        Assert.True(auth.IsLoggedIn());
        // Only the first four characters of the id are logged: "uid-8f3a1c9e7d" becomes "uid-…".
        Assert.Contains(LogLines.Lines, l => l.Message == "[FirebaseAuth] Login success UID: uid-…");
        // Searches every line for the code and for the rest of the id, so a leak in any other
        // message fails too.
        Assert.DoesNotContain(LogLines.Lines, l => l.Message.Contains(Code, StringComparison.Ordinal) || l.Message.Contains("8f3a1c9e7d", StringComparison.Ordinal));

        auth.SignOut();
        Assert.False(Prefs.HasKey(GameData.FirebaseUidKey));
    }

    [Theory]
    [InlineData(false)] // the services never say they are ready
    [InlineData(true)] // ready, but the sign-in never answers
    public void A_service_that_does_not_answer_is_given_up_on_and_the_stored_id_stays(bool ready)
    {
        // An id from an earlier session, there to show that a failed try does not erase it.
        Prefs.SetString(GameData.FirebaseUidKey, "earlier");
        var auth = Make();
        if (ready)
            _service.Check.SetResult(0);
        auth.StartSignIn(Code);

        // The limit is in frames: the give-up time at 60 frames a second, plus 120 frames of
        // slack.
        Assert.True(RunUntil(() => !auth.IsSigningIn, (int)(FirebaseAuthManager.GiveUpSeconds * 60) + 120));
        Assert.Contains(LogLines.Lines, l => l.Message.StartsWith("[FirebaseAuth] Gave up", StringComparison.Ordinal));
        Assert.Equal("earlier", Prefs.GetString(GameData.FirebaseUidKey));
        Assert.True(auth.StartSignIn(Code)); // a later try may start again
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void Without_a_code_nothing_signs_in(string? code)
    {
        var auth = Make();
        // The services are ready, so only the missing code can be what stops the sign-in.
        _service.Check.SetResult(0);
        Assert.False(auth.StartSignIn(code!));
        RunFrames(5);
        Assert.DoesNotContain("sign-in", _service.Calls);
    }
}
