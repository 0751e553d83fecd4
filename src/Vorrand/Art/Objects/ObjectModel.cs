using Vorrand.Engine.Rendering;

namespace Vorrand.Art.Objects;

/// <summary>A kind's shared look and its colliders, fitted to the kind's footprint and height with the pivot at the bottom centre.</summary>
internal sealed record ObjectModel(Mesh Mesh, IReadOnlyList<ColliderSpec> Colliders);
