namespace Vorrand.Ads;

/// <summary>What an ad earned, as the network reports it: millionths of the currency unit.</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode, int Precision)
{
    /// <summary>The value in currency units.</summary>
    public double Value => ValueMicros / 1_000_000d;
}
