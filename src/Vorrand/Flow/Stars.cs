namespace Vorrand.Flow;

/// <summary>Stars for a won level, from the share of time left.</summary>
public static class Stars
{
    /// <summary>Three above 60 % of the time left, two above 40 %, otherwise one; a level without a clock earns three.</summary>
    public static int For(int remainingSeconds, float totalSeconds)
    {
        if (!(totalSeconds > 0f))
            return 3;
        float p = remainingSeconds / totalSeconds * 100f;
        return p > 60f ? 3 : p > 40f ? 2 : 1;
    }
}
