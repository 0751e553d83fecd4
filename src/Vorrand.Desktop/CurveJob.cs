namespace Vorrand.Desktop;

/// <summary>One headless run of the curve: a level, the seed it plays with and the bot that plays it.</summary>
public sealed record CurveJob(int Level, int Seed, Vorrand.Gameplay.BotSkill Skill);
