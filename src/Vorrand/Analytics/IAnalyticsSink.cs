namespace Vorrand.Analytics;

/// <summary>Where events go once the game has decided to send them (consent, test mode and collection already checked).</summary>
public interface IAnalyticsSink
{
    void Send(AnalyticsRecord record);
}
