using System.Security.Cryptography;
using System.Text;

namespace Vorrand.Analytics;

/// <summary>
/// Sign-in without a hosted service: a code always names the same user, whose id is derived from it (the code itself
/// is never kept). An empty code is refused as the real service would.
/// </summary>
public sealed class LocalSignInProvider : ISignInProvider
{
    public string CredentialProvider => "playgames.local";

    public string? CurrentUserId { get; private set; }

    public Task<int> CheckDependenciesAsync() => Task.FromResult(0);

    public Task<string> SignInWithCodeAsync(string authCode, CancellationToken cancellationToken)
    {
        if (string.IsNullOrEmpty(authCode))
            return Task.FromException<string>(new ArgumentException("an authorisation code is needed"));
        if (cancellationToken.IsCancellationRequested)
            return Task.FromCanceled<string>(cancellationToken);
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(authCode));
        CurrentUserId = "local" + Convert.ToHexString(hash, 0, 12).ToLowerInvariant();
        return Task.FromResult(CurrentUserId);
    }

    public void SignOut() => CurrentUserId = null;
}
