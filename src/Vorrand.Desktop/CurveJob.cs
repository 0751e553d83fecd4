namespace Vorrand.Desktop;

/// <summary>One headless run of the curve: a level, the seed it plays with and the bot that plays it.</summary>
/// <param name="OpenClock">The countdown the level gets instead of its own, or null for its own.</param>
public sealed record CurveJob(int Level, int Seed, Vorrand.Gameplay.BotSkill Skill, int? OpenClock = null);
