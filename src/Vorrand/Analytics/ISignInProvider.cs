namespace Vorrand.Analytics;

/// <summary>The hosted sign-in service as the sign-in manager uses it.</summary>
public interface ISignInProvider
{
    /// <summary>The services' dependency check: 0 when available.</summary>
    Task<int> CheckDependenciesAsync();

    /// <summary>The provider a game-services code makes a credential for.</summary>
    string CredentialProvider { get; }

    /// <summary>Signs in with a game-services authorisation code; gives the user id, or fails.</summary>
    Task<string> SignInWithCodeAsync(string authCode, CancellationToken cancellationToken);

    /// <summary>The signed-in user's id, or null.</summary>
    string? CurrentUserId { get; }

    void SignOut();
}
