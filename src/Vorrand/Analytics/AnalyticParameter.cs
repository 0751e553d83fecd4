namespace Vorrand.Analytics;

/// <summary>Parameter names built from the value's name.</summary>
public enum AnalyticParameter
{
    HowManyTimes = 0,
    Online = 1,
    Offline = 2,
    Levels = 3,
    WhichWay = 4,
    session_count = 5,
    Actions = 6,
    Amount = 7,
}
