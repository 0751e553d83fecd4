namespace Vorrand.Ads;

/// <summary>The ad events beyond the policy's: what the adapter turns into analytics and revenue.</summary>
public interface ILocalAdListener
{
    void OnImpression(AdType format, AdTypeEnum slot);

    void OnClick(AdType format, AdTypeEnum slot);

    /// <summary>The shown ad's value, in millionths of the currency unit.</summary>
    void OnPaid(AdType format, AdTypeEnum slot, AdValue value, string adUnitId, AdResponseInfo responseInfo);
}
