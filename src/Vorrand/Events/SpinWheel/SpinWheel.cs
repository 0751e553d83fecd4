using System.Text.Json;
using Vorrand.Economy;
using Vorrand.Engine.Content;
using Vorrand.Engine.Platform;
using Vorrand.Screens.Home;

namespace Vorrand.Events.SpinWheel;

/// <summary>
/// The wheel's rules in one place: the sector layout against the pointer, the draw, the turn's curve, the wheel
/// sets, the cooldown and the spin that was drawn and not yet collected. The screen only shows them.
/// </summary>
public static class SpinWheel
{
    /// <summary>Resource name of the shipped wheel sets.</summary>
    public const string ResourcePath = "SpinData";

    /// <summary>Sectors on the wheel; every set has one item per sector.</summary>
    public const int Sectors = 8;

    /// <summary>Where the pointer stands on the screen, in degrees counter-clockwise from the right: straight up.</summary>
    public const float PointerAngle = 90f;

    /// <summary>Seconds one turn takes.</summary>
    public const float TurnSeconds = 4f;

    /// <summary>Full turns before the wheel settles on its sector.</summary>
    public const int FullTurns = 5;

    /// <summary>Hours from a free spin to the next.</summary>
    public const int TimerMaxHours = 24;

    /// <summary>Won levels that earn the extra spin.</summary>
    public const int LevelsForSpin = 5;

    public static TimeSpan Cooldown => TimeSpan.FromHours(TimerMaxHours);

    /// <summary>The wheel's rotation that puts sector <paramref name="i"/> under the pointer: 360 / N × i, whole degrees, halves to even.</summary>
    public static float SectorAngle(int i) => (float)Math.Round(360.0 / Sectors * i, MidpointRounding.ToEven);

    /// <summary>
    /// Where sector <paramref name="i"/> is drawn on the wheel (degrees, before it turns). The wheel turns clockwise,
    /// so a turn of <see cref="SectorAngle"/> (a rotation of minus that) brings sector i under the pointer.
    /// </summary>
    public static float ArtAngle(int i) => PointerAngle + SectorAngle(i);

    /// <summary>The sector under the pointer when the wheel stands at <paramref name="rotation"/> degrees (counter-clockwise).</summary>
    public static int LandedSector(float rotation)
    {
        int best = 0;
        float bestGap = float.MaxValue;
        for (int i = 0; i < Sectors; i++)
        {
            float gap = MathF.Abs(Wrap(ArtAngle(i) + rotation - PointerAngle));
            if (gap < bestGap)
            {
                bestGap = gap;
                best = i;
            }
        }
        return best;
    }

    /// <summary>The wheel's rotation at the end of a turn onto <paramref name="sector"/>: its angle plus five full turns, clockwise.</summary>
    public static float TargetOf(int sector) => -(SectorAngle(sector) + 360f * FullTurns);

    /// <summary>Where the next turn starts: the last one's end, within one turn.</summary>
    public static float RestOf(float rotation) => rotation % 360f;

    /// <summary>How far along its way the wheel is after <paramref name="seconds"/>: a smootherstep, slow out, fast, slow in.</summary>
    public static float Progress(float seconds)
    {
        float t = Math.Clamp(seconds / TurnSeconds, 0f, 1f);
        return t * t * t * (t * (6f * t - 15f) + 10f);
    }

    /// <summary>
    /// Draws a sector by weight: a number from 1 to the sum of the weights, and the first sector whose running sum
    /// reaches it. Every sector's chance is its weight over the sum (the last one's too).
    /// </summary>
    public static int Draw(SpinData set)
    {
        long sum = 0;
        for (int i = 0; i < set.spinItem.Count; i++)
            sum += Math.Max(0, set.spinItem[i].probability);
        if (sum <= 0)
            return 0;
        int a = Rng.Range(1, (int)Math.Min(sum, int.MaxValue - 1) + 1);
        long running = 0;
        for (int i = 0; i < set.spinItem.Count; i++)
        {
            running += Math.Max(0, set.spinItem[i].probability);
            if (running >= a)
                return i;
        }
        return 0;
    }

    /// <summary>
    /// The wheel sets to play with: the remote text when every set in it is sane, otherwise the shipped sets (one
    /// log line says why); empty when neither can be read.
    /// </summary>
    public static List<SpinData> LoadSets(string? remote)
    {
        if (!string.IsNullOrWhiteSpace(remote))
        {
            string? why;
            List<SpinData>? parsed = null;
            try
            {
                parsed = JsonSerializer.Deserialize<List<SpinData>>(remote, JsonSettings.Options);
                why = Fault(parsed);
            }
            catch (JsonException e)
            {
                why = "it is not valid JSON: " + e.Message;
            }
            if (why == null)
                return parsed!;
            Log.Warning($"[Spin] The remote wheel sets are not used ({why}); the shipped ones are.");
        }
        var shipped = ContentLoader.Load<List<SpinData>>(ResourcePath);
        if (Fault(shipped) is { } broken)
        {
            Log.Error($"[Spin] The shipped wheel sets are broken ({broken}).");
            return [];
        }
        return shipped!;
    }

    /// <summary>Why these sets cannot fill the wheel, or null when they can.</summary>
    public static string? Fault(List<SpinData>? sets)
    {
        if (sets is not { Count: > 0 })
            return "there are no sets";
        for (int s = 0; s < sets.Count; s++)
        {
            var items = sets[s]?.spinItem;
            if (items == null || items.Count != Sectors)
                return $"set {s} has {items?.Count ?? 0} items for {Sectors} sectors";
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (item == null || !Enum.IsDefined(item.type))
                    return $"set {s} item {i} is of no known kind";
                if (item.probability < 1)
                    return $"set {s} item {i} weighs {item.probability}";
                if (item.rewardValue <= 0)
                    return $"set {s} item {i} pays {item.rewardValue}";
            }
        }
        return null;
    }

    /// <summary>The set on the wheel now.</summary>
    public static SpinData Current(List<SpinData> sets) => sets[Math.Clamp(GameData.SpinData, 0, sets.Count - 1)];

    /// <summary>A new free spin is there: the next set goes on the wheel and the five-level count starts over.</summary>
    public static void NextSet(int setCount)
    {
        GameData.Claim(() =>
        {
            GameData.FreeSpinLevel = 0;
            int next = GameData.SpinData + 1;
            GameData.SpinData = next >= setCount || next < 0 ? 0 : next;
        });
    }

    /// <summary>Time left in the cooldown, kept within one cooldown so a clock put back never stretches it.</summary>
    public static TimeSpan CooldownLeft() => HomeCountdowns.Clamped(GameData.LastFreeTurnTimeTicksKey, Cooldown);

    public static bool IsFreeSpinReady => CooldownLeft() <= TimeSpan.Zero;

    /// <summary>The spin drawn and not yet collected, if any.</summary>
    public static SpinPending? Pending
    {
        get
        {
            string text = GameData.GetString(GameData.SpinPendingKey);
            if (text.Length == 0)
                return null;
            if (SpinPending.Parse(text) is { } pending && pending.Sector is >= 0 and < Sectors)
                return pending;
            Log.Warning($"[Spin] The saved spin \"{text}\" cannot be read; it is dropped.");
            GameData.SetString(GameData.SpinPendingKey, "");
            return null;
        }
    }

    /// <summary>
    /// Starts a spin of <paramref name="kind"/>: draws its sector and stores it, with what the spin uses up (the free
    /// spin's cooldown, the five won levels), in one claim, before the wheel turns. A game closed during the turn
    /// offers the same reward again. Null (nothing spent) when that spin is not there to take.
    /// </summary>
    public static SpinPending? Start(SpinKind kind, SpinData set)
    {
        if (Pending != null)
            return null;
        switch (kind)
        {
            case SpinKind.Free when !IsFreeSpinReady:
            case SpinKind.FiveLevels when GameData.FreeSpinLevel < LevelsForSpin:
                return null;
        }
        int sector = Draw(set);
        var item = set.spinItem[sector];
        var pending = new SpinPending(sector, item.type, item.rewardValue);
        GameData.Claim(() =>
        {
            GameData.SetString(GameData.SpinPendingKey, pending.ToString());
            if (kind == SpinKind.Free)
                Timer.SetNextTime(GameData.LastFreeTurnTimeTicksKey, GameClock.UtcNow + Cooldown);
            else if (kind == SpinKind.FiveLevels)
                GameData.FreeSpinLevel = 0;
        });
        return pending;
    }

    /// <summary>The collected spin is off the books; call inside the claim that grants it.</summary>
    public static void MarkCollected() => GameData.SetString(GameData.SpinPendingKey, "");

    private static float Wrap(float degrees)
    {
        float d = degrees % 360f;
        if (d > 180f)
            d -= 360f;
        else if (d < -180f)
            d += 360f;
        return d;
    }
}
