using System.Numerics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Gameplay;

/// <summary>Keeps an effect's world rotation as it was made, so it does not spin with the moving thing it rides on.</summary>
public sealed class FreezeBombParticleRotation : Component
{
    private Quaternion _rotation;

    protected override void Awake() => _rotation = Transform.Rotation;

    protected override void LateUpdate() => Transform.Rotation = _rotation;
}
