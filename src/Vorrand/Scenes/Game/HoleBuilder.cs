using System.Numerics;
using Vorrand.Art;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;

namespace Vorrand.Scenes.Game;

/// <summary>
/// Builds the hole: the opening cut into the floor, a lip at its edge that tips objects in, a shaft that
/// holds them while they tumble, the trigger that lets them through the floor and the one that eats them.
/// </summary>
public static class HoleBuilder
{
    public const int RingSegments = 16;
    public const float ShaftDepth = 5f;
    public const float LipDepth = 0.4f;

    /// <summary>Reach of the magnet's pull round the hole's centre.</summary>
    public const float MagnetRadius = 2.5f;

    /// <summary>Radius of the opening at scale 1.</summary>
    public static float OpeningRadius => HoleTuning.OpeningAtScale1 / 2f;

    public static HoleManager Build(Vector3 at, CameraRig? rig)
    {
        var root = new GameObject("Hole");
        root.Transform.Position = at;

        var holeObject = new GameObject("HoleObject", root.Transform) { Layer = GameLayers.Shaft };
        holeObject.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        float r = OpeningRadius;
        // Objects over the opening stop touching the floor. Around the opening a ring as wide as the widest
        // object that fits stands in for the floor, so what overhangs the edge rests on it and tips in instead
        // of sinking into the platform; below it the shaft walls hold what tumbles down.
        // It starts a little outside the drawn rim: what is long or top-heavy gets a fair chance to slip in.
        Ring(holeObject.Transform, "Lip", 1.575f * r + 0.05f, 0.85f * r + 0.1f, -LipDepth / 2f, LipDepth);
        Ring(holeObject.Transform, "Wall", 2f * r + 0.3f, 0.4f, -LipDepth - ShaftDepth / 2f, ShaftDepth);

        var rim = new GameObject("Rim", holeObject.Transform).AddComponent(new HoleRim { openingRadius = r });
        rim.Build();

        var pipe = new GameObject("HolePipe", holeObject.Transform);
        var opening = pipe.AddComponent(new GroundOpening { Radius = r, ShaftDepth = ShaftDepth });

        var trigger = new GameObject("Opening", holeObject.Transform) { Layer = GameLayers.Hole, Tag = CollectibleTag.HoleTag };
        trigger.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        trigger.AddComponent(new CylinderCollider { Radius = r, Height = ShaftDepth + 3f, Center = new Vector3(0f, (3f - ShaftDepth) / 2f, 0f), IsTrigger = true });
        trigger.AddComponent(new LayerManager { opening = opening, surfaceY = at.Y });

        var swallow = new GameObject("Swallow", holeObject.Transform) { Layer = GameLayers.Hole };
        swallow.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        swallow.AddComponent(new CylinderCollider { Radius = 2f * r + 0.3f, Height = 1f, Center = new Vector3(0f, -LipDepth - ShaftDepth + 0.5f, 0f), IsTrigger = true });
        var eat = swallow.AddComponent<HoleSwallow>();

        var skin = new GameObject("Skin", root.Transform);
        var arrow = new GameObject("Arrow", skin.Transform);
        arrow.Transform.LocalPosition = new Vector3(0f, 0.05f, r + 0.55f);
        arrow.AddComponent(new MeshRenderer
        {
            Mesh = Art.HeadingArrowArt.Build(),
            Color = Color.White,
            CastShadow = false,
        });
        arrow.SetActive(false);

        var moveObjectPos = new GameObject("MoveObjectPos", root.Transform);
        var magnet = new GameObject("Magnet", root.Transform) { Layer = GameLayers.Hole };
        magnet.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        magnet.AddComponent(new CylinderCollider { Radius = MagnetRadius, Height = 2f, IsTrigger = true });
        magnet.AddComponent(new Magnet { target = root.Transform });
        magnet.SetActive(false);

        var grow = ParticleArt.CreateGrow(root.Transform);
        var eatBits = ParticleArt.CreateEat(root.Transform);
        eatBits.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        var bomb = ParticleArt.CreateBomb(root.Transform);
        var pull = ParticleArt.CreateMagnet(magnet.Transform);

        var hole = root.AddComponent(new HoleManager
        {
            player = root.Transform,
            _holeObject = holeObject.Transform,
            holePipe = pipe.Transform,
            holePipeMesh = opening,
            depthMat = [opening.ShaftTopColor],
            skinTransform = skin.Transform,
            arrow = arrow,
            moveObjectPos = moveObjectPos.Transform,
            _magnet = magnet,
            _sizeIncreaseVFX = grow,
            _eatVFX = eatBits,
            rim = rim,
            _magnetVFX = pull,
            bombParticle = bomb,
            virtualCamera = rig,
            requiredFillsPerStage = [.. HoleTuning.RequiredFillsPerStage],
        });
        eat.hole = hole;
        return hole;
    }

    private static void Ring(Transform parent, string name, float radius, float thickness, float centreY, float height)
    {
        // Segments a little longer than their share of the circle so neighbours overlap and nothing slips between.
        float length = 2f * MathF.PI * radius / RingSegments * 1.15f;
        for (int i = 0; i < RingSegments; i++)
        {
            float a = i * MathF.Tau / RingSegments;
            var piece = new GameObject($"{name}{i}", parent) { Layer = GameLayers.Shaft };
            piece.Transform.LocalPosition = new Vector3(MathF.Cos(a) * radius, centreY, MathF.Sin(a) * radius);
            piece.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a);
            piece.AddComponent(new BoxCollider { Size = new Vector3(thickness, height, length) });
        }
    }
}
