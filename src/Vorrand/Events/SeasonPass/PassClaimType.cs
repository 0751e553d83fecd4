namespace Vorrand.Events.SeasonPass;

/// <summary>A reward given as a count, or as minutes of unlimited use.</summary>
public enum PassClaimType
{
    Normal = 0,
    Time = 1,
}
