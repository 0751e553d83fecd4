using Vorrand.Engine.Rendering;

namespace Vorrand.Scenes.Sandbox;

/// <summary>One leaderboard line with its texts made up front (scrolling then allocates nothing).</summary>
public readonly record struct LeaderboardEntry(string Rank, string Name, string Initial, string Score, Color AvatarColor, bool IsPlayer);
