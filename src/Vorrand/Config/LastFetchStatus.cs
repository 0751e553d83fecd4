namespace Vorrand.Config;

/// <summary>Outcome of the last fetch from the remote configuration service.</summary>
public enum LastFetchStatus
{
    Pending = 0,
    Success = 1,
    Failure = 2,
}
