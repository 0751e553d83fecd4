namespace Vorrand.Config;

/// <summary>A fetch that produced no values: no source, no answer or not a JSON object.</summary>
public sealed class RemoteConfigFetchException : Exception
{
    public RemoteConfigFetchException(string message) : base(message)
    {
    }

    public RemoteConfigFetchException(string message, Exception inner) : base(message, inner)
    {
    }
}
