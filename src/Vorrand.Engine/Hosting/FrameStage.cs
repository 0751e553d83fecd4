namespace Vorrand.Engine.Hosting;

/// <summary>The parts of a frame whose wall time the frame loop keeps apart.</summary>
public enum FrameStage
{
    /// <summary>Polling the devices and handing pointer events to the interface.</summary>
    Input,

    /// <summary>The game's code: posts, Start, Update, FixedUpdate, LateUpdate, routines, tweens, scene loads, destroys, preference flush.</summary>
    Scripts,

    /// <summary>Stepping the physics world (with its trigger events) in each fixed step.</summary>
    Physics,

    /// <summary>Laying out the interface's canvases.</summary>
    Ui,

    /// <summary>The render hook: drawing the world and the interface and presenting them.</summary>
    Draw,
}
