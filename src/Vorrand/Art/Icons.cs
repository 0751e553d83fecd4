namespace Vorrand.Art;

/// <summary>Sprite names of the icons drawn at start-up.</summary>
public static class Icons
{
    public const string Coin = "icon/coin";
    public const string Heart = "icon/heart";
    public const string Star = "icon/star";
    public const string StarEmpty = "icon/star-empty";
    public const string Chest = "icon/chest";
    public const string Gift = "icon/gift";
    public const string Lock = "icon/lock";
    public const string Clock = "icon/clock";
    public const string Bomb = "icon/bomb";
    public const string Magnet = "icon/magnet";
    public const string Compass = "icon/compass";
    public const string Snowflake = "icon/snowflake";
    public const string HoleSize = "icon/hole-size";
    public const string HoleBooster = "icon/hole-booster";
    public const string ExtraTime = "icon/extra-time";
    public const string Trophy = "icon/trophy";
    public const string Bag = "icon/bag";
    public const string Crown = "icon/crown";
    public const string Gear = "icon/gear";
    public const string Play = "icon/play";
    public const string Close = "icon/close";
    public const string Plus = "icon/plus";
    public const string Check = "icon/check";
    public const string MedalGold = "icon/medal-gold";
    public const string MedalSilver = "icon/medal-silver";
    public const string MedalBronze = "icon/medal-bronze";
    public const string Flag = "icon/flag";

    /// <summary>Every icon, in the order a gallery shows them.</summary>
    public static readonly string[] All =
    [
        Coin, Heart, Star, Chest, Gift, Lock, Clock, Bomb, Magnet, Compass, Snowflake, HoleSize, HoleBooster,
        ExtraTime, Trophy, Bag, Crown, Gear, Play, Close, Plus, Check, StarEmpty, MedalGold, MedalSilver, MedalBronze, Flag,
    ];
}
