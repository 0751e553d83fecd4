using Vorrand.Engine.Physics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Tests.Physics;

/// <summary>Counts the trigger events its object receives, per other collider's object name.</summary>
public sealed class TriggerLog : Component, ITriggerHandler
{
    public List<string> Events { get; } = [];

    public int Count(string phase, string other) => Events.Count(e => e == $"{phase}:{other}");

    public int Count(string phase) => Events.Count(e => e.StartsWith(phase + ":", StringComparison.Ordinal));

    public void OnTriggerEnter(Collider other) => Events.Add($"Enter:{other.Name}");

    public void OnTriggerStay(Collider other) => Events.Add($"Stay:{other.Name}");

    public void OnTriggerExit(Collider other) => Events.Add($"Exit:{other.Name}");
}
