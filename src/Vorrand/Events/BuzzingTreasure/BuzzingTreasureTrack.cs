namespace Vorrand.Events.BuzzingTreasure;

/// <summary>The treasure track's rows: how many there are and how each looks for the tiers claimed so far.</summary>
public static class BuzzingTreasureTrack
{
    /// <summary>Rows the track is laid out for.</summary>
    public const int DesignRows = 30;

    /// <summary>Rows shown: the configured count, but never more than the list has tiers (no row without a tier).</summary>
    public static int RowCount(BuzzingTreasureScriptable? list, int designRows = DesignRows) =>
        Math.Clamp(list?.buzzingTreasureDatas.Count ?? 0, 0, Math.Max(0, designRows));

    /// <summary>Every tier of the list is claimed this season.</summary>
    public static bool IsFinished(BuzzingTreasureScriptable? list, int completed) =>
        list is { buzzingTreasureDatas.Count: > 0 } && completed >= list.buzzingTreasureDatas.Count;

    /// <summary>The look of row <paramref name="index"/> with <paramref name="completed"/> tiers claimed.</summary>
    public static TierLook LookOf(int index, int completed) =>
        index < completed - 1 ? TierLook.Done
        : index == completed - 1 ? TierLook.LastDone
        : index == completed ? TierLook.InProgress
        : TierLook.Locked;

    /// <summary>The last row has no line toward a next one.</summary>
    public static bool HasNextLine(int index, int rowCount) => index < rowCount - 1;
}
