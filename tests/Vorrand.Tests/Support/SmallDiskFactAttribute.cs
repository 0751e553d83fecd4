namespace Vorrand.Tests.Support;

/// <summary>A fact that needs <see cref="SmallDisk"/>; skipped, with the reason, where a small disk cannot be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.Unavailable is { } why)
            Skip = why;
    }
}
