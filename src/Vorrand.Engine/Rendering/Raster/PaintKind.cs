namespace Vorrand.Engine.Rendering.Raster;

/// <summary>How a paint colours the pixels it covers.</summary>
public enum PaintKind
{
    Solid,

    /// <summary>From one colour at the start point to another at the end point, flat beyond both.</summary>
    Linear,

    /// <summary>From the inner colour at the centre to the outer colour at the radius.</summary>
    Radial,
}
