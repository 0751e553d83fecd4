namespace Vorrand.DeviceServices;

/// <summary>Where the launch's update flow stands.</summary>
public enum UpdateState
{
    /// <summary>No check yet, or none asked for.</summary>
    None,

    /// <summary>Reading the feed.</summary>
    Checking,

    /// <summary>The feed's version is the installed one or older, or the feed could not be read.</summary>
    NoUpdate,

    /// <summary>A newer version is offered.</summary>
    Available,

    /// <summary>Its package is coming in.</summary>
    Downloading,

    /// <summary>The package is in and its SHA-256 matched.</summary>
    Downloaded,

    /// <summary>The download failed, was cancelled or its hash did not match; it can be tried again.</summary>
    Failed,
}
