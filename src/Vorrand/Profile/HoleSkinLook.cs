using Vorrand.Engine.Rendering;

namespace Vorrand.Profile;

/// <summary>
/// How a skin dresses the hole in a level: the rim's colour and pattern round the opening, the shaft's depth
/// colours and the bits thrown up when something is eaten.
/// </summary>
public sealed record HoleSkinLook(
    Color Rim,
    Color Accent,
    RimPattern Pattern,
    Color ShaftTop,
    Color ShaftBottom,
    Color SparkStart,
    Color SparkEnd,
    ParticleShape SparkShape);
