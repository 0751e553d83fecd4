using System.Numerics;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;

namespace Vorrand.Gameplay;

/// <summary>
/// The trigger over the hole's opening: an object over the opening that fits through it moves to the
/// "noColl" layer, which the floor ignores, and is pulled down into the shaft; back on the floor it returns
/// to "Default".
/// </summary>
public sealed class LayerManager : Component, ITriggerHandler
{
    public float _itemsFallingSpeed = 0.4f;

    /// <summary>The opening whose rim objects must fit through.</summary>
    public GroundOpening? opening;

    /// <summary>Height of the floor the opening is cut into.</summary>
    public float surfaceY;

    private int _defaultLayer;
    private int _noCollLayer;

    protected override void Awake()
    {
        _defaultLayer = Math.Max(0, PhysicsLayers.NameToLayer("Default"));
        int noColl = PhysicsLayers.NameToLayer("noColl");
        _noCollLayer = noColl >= 0 ? noColl : GameLayers.NoColl;
    }

    void ITriggerHandler.OnTriggerEnter(Collider other)
    {
        var body = other.AttachedRigidbody;
        if (body == null || !Decide(body))
            return;
        if (!body.IsKinematic)
            body.AddForce(new Vector3(0f, -3f, 0f), ForceMode.Acceleration);
    }

    void ITriggerHandler.OnTriggerStay(Collider other)
    {
        var body = other.AttachedRigidbody;
        if (body == null || !Decide(body) || body.IsKinematic)
            return;
        body.Velocity += new Vector3(0f, -_itemsFallingSpeed, 0f);
    }

    void ITriggerHandler.OnTriggerExit(Collider other)
    {
        var body = other.AttachedRigidbody;
        // Below the floor an object can only be in the shaft: giving it back its floor would push it up through the platform.
        if (body != null && !body.IsDestroyed && body.GameObject.Layer == _noCollLayer && body.Position.Y >= surfaceY)
            body.GameObject.Layer = _defaultLayer;
    }

    // Moving everything that touches the trigger is not enough: an object whose centre is still over the
    // floor would then sink into it, and one wider than the opening would drop through a hole it cannot fit.
    private bool Decide(Rigidbody body)
    {
        var go = body.GameObject;
        if (go.Layer != _defaultLayer && go.Layer != _noCollLayer)
            return false;
        bool falling = go.Layer == _noCollLayer;
        var p = body.Position;
        if (falling && p.Y < surfaceY)
            return true;
        bool over = opening != null && opening.Contains(new Vector2(p.X, p.Z));
        bool fits = over && Footprint.Of(go) <= 2f * opening!.WorldRadius;
        if (fits != falling)
            go.Layer = fits ? _noCollLayer : _defaultLayer;
        return fits;
    }
}
