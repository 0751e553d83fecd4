using System.Collections;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Routines;
using Vorrand.Engine.Storage;

namespace Vorrand.Analytics;

/// <summary>
/// Signs the player in with a game-services authorisation code and keeps the user's id under "FIREBASE_UID".
/// Nothing in the game starts it yet. It runs its readiness check before signing in, runs one sign-in at a time,
/// gives up on a service that does not answer, never signs in without a code, and never writes the code or a
/// whole user id to the log.
/// </summary>
public sealed class FirebaseAuthManager : Singleton<FirebaseAuthManager>
{
    /// <summary>Longest wait for the services to be ready, or for the sign-in to answer, in seconds of real time.</summary>
    public const float GiveUpSeconds = 30f;

    private const float RecheckSeconds = 5f;

    static FirebaseAuthManager() => RunState.OnReset(() => Provider = new LocalSignInProvider());

    /// <summary>The sign-in service; the app or a test may put in another.</summary>
    public static ISignInProvider Provider { get; set; } = new LocalSignInProvider();

    private ISignInProvider? _auth;
    private bool _firebaseReady;
    public bool isInitialized;
    private string _token = "";

    private bool _checking;
    private Routine? _signIn;

    /// <summary>The services answered the readiness check.</summary>
    public bool IsReady => _firebaseReady;

    /// <summary>A sign-in is running.</summary>
    public bool IsSigningIn => _signIn is { IsRunning: true };

    /// <summary>The game-services authorisation code for the next <see cref="Initialize"/>.</summary>
    public void SetToken(string authCode) => _token = authCode ?? "";

    /// <summary>Runs the readiness check (once at a time); its answer comes back on the main thread.</summary>
    public void InitFirebase()
    {
        if (_firebaseReady || _checking)
            return;
        _checking = true;
        var provider = Provider;
        Task<int> check;
        try
        {
            check = provider.CheckDependenciesAsync();
        }
        catch (Exception e)
        {
            check = Task.FromException<int>(e);
        }
        check.ContinueWith(t => MainThread.Post(() =>
        {
            _checking = false;
            if (t.IsCompletedSuccessfully && t.Result == 0)
            {
                _auth = provider;
                _firebaseReady = true;
                Log.Info("[FirebaseAuth] Firebase initialized");
            }
            else
                Log.Error("[FirebaseAuth] Firebase dependency error");
        }), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>Online: starts the sign-in with the token set earlier.</summary>
    public async Task Initialize()
    {
        if (!Utils.CheckInternet(false))
            return;
        try
        {
            // The engine's online services need no start on this platform.
            await Task.CompletedTask;
            if (StartSignIn(_token))
                isInitialized = true;
        }
        catch (Exception e)
        {
            Log.Warning("[FirebaseAuth] " + e.Message);
        }
    }

    /// <summary>Starts the sign-in routine unless one runs or there is no code; true when it started.</summary>
    public bool StartSignIn(string authCode)
    {
        if (string.IsNullOrEmpty(authCode))
        {
            Log.Warning("[FirebaseAuth] no authorisation code; not signing in");
            return false;
        }
        if (IsSigningIn)
        {
            Log.Info("[FirebaseAuth] a sign-in is already running");
            return false;
        }
        _signIn = StartRoutine(SignInFirebase(authCode));
        return true;
    }

    /// <summary>The sign-in spread over frames: readiness first, then the credential; each wait has its bound.</summary>
    public IEnumerator SignInFirebase(string authCode)
    {
        if (string.IsNullOrEmpty(authCode))
            yield break;
        InitFirebase();
        float waited = 0f;
        float askedAt = 0f;
        while (!_firebaseReady)
        {
            if (waited >= GiveUpSeconds)
            {
                Log.Warning("[FirebaseAuth] Gave up: the services were not ready");
                yield break;
            }
            // The check may have failed: ask again now and then rather than wait on nothing.
            if (!_checking && waited - askedAt >= RecheckSeconds)
            {
                askedAt = waited;
                InitFirebase();
            }
            waited += Engine.Time.GameTime.UnscaledDeltaTime;
            yield return null;
        }
        var auth = _auth!;
        Log.Info("[FirebaseAuth] Start");
        Log.Info("[FirebaseAuth] credential: " + auth.CredentialProvider);
        using var cancel = new CancellationTokenSource();
        Task<string> signIn;
        try
        {
            signIn = auth.SignInWithCodeAsync(authCode, cancel.Token);
        }
        catch (Exception e)
        {
            signIn = Task.FromException<string>(e);
        }
        waited = 0f;
        while (!signIn.IsCompleted)
        {
            if (waited >= GiveUpSeconds)
            {
                cancel.Cancel();
                Log.Warning("[FirebaseAuth] Gave up: the sign-in did not answer");
                yield break;
            }
            waited += Engine.Time.GameTime.UnscaledDeltaTime;
            yield return null;
        }
        if (!signIn.IsCompletedSuccessfully)
        {
            Log.Warning("[FirebaseAuth] Failed: " + (signIn.IsCanceled ? "cancelled" : signIn.Exception?.GetBaseException().Message));
            yield break;
        }
        string uid = signIn.Result;
        Log.Info("[FirebaseAuth] Login success UID: " + Masked(uid));
        Prefs.SetString(GameData.FirebaseUidKey, uid);
        Prefs.Flush();
    }

    /// <summary>The id as the log may show it: its first four characters.</summary>
    public static string Masked(string uid) => uid.Length <= 4 ? "****" : uid[..4] + "…";

    public string GetUid() => _auth?.CurrentUserId ?? "";

    public bool IsLoggedIn() => _auth?.CurrentUserId != null;

    public void SignOut()
    {
        _auth?.SignOut();
        Prefs.DeleteKey(GameData.FirebaseUidKey);
        Log.Info("[FirebaseAuth] Signed out");
    }
}
