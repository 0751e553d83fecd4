using System.Numerics;
using Vorrand.Art.Objects;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;
using Vorrand.Profile;
using Vorrand.Scenes.Game;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Profile;

/// <summary>The hole a level builds wears the skin the player has on: rim, shaft and swallow bits.</summary>
public sealed class HoleSkinsTests : EngineTest
{
    public HoleSkinsTests() => GameLayers.Setup();

    private static SkinData Skin(int index) => SkinScriptable.Default.skins[index];

    [Theory]
    [InlineData(2, true, 2)]
    [InlineData(2, false, 0)] // stored but never bought: the classic hole
    [InlineData(42, true, 0)] // past the list
    public void The_hole_wears_the_stored_skin_only_when_the_player_owns_it(int stored, bool owned, int worn)
    {
        var hole = HoleBuilder.Build(Vector3.Zero, null);
        GameData.SelectedSkin = stored;
        if (owned)
            GameData.SetBool(GameData.SkinUnlockKey(stored), true);

        HoleSkins.Apply(hole);

        var look = Skin(worn).look!;
        Assert.Same(look, hole.Look);
        Assert.Equal((look.Pattern, look.Rim), (hole.rim!.Pattern, hole.rim.RimColor));
        Assert.Equal((look.Rim, look.ShaftTop, look.ShaftBottom),
            (hole.holePipeMesh!.RimColor, hole.holePipeMesh.ShaftTopColor, hole.holePipeMesh.ShaftBottomColor));
        Assert.Equal((look.SparkStart, look.SparkShape), (hole._eatVFX!.StartColor, hole._eatVFX.Shape));
    }

    [Theory]
    [InlineData(RimPattern.Solid, 0)]
    [InlineData(RimPattern.Stripes, HoleRim.PatternPieces / 2)]
    [InlineData(RimPattern.Dashes, HoleRim.PatternPieces / 2)]
    [InlineData(RimPattern.Dots, HoleRim.PatternPieces)]
    [InlineData(RimPattern.Diamonds, HoleRim.PatternPieces)]
    public void Each_rim_pattern_lays_its_own_pieces_round_the_opening(RimPattern pattern, int pieces)
    {
        var hole = HoleBuilder.Build(Vector3.Zero, null);
        var look = Skin(1).look! with { Pattern = pattern };

        hole.ApplyLook(look);

        Assert.Equal(pieces, hole.rim!.VisiblePieces);
        // The rim lies round the opening's edge, under the node that grows with the hole.
        Assert.Same(hole._holeObject, hole.rim.Transform.Parent);
    }

    [Fact]
    public void An_eaten_object_throws_up_bits_in_the_skins_colours_and_a_bomb_does_not()
    {
        var hole = HoleBuilder.Build(Vector3.Zero, null);
        GameData.SelectedSkin = 3;
        GameData.SetBool(GameData.SkinUnlockKey(3), true);
        HoleSkins.Apply(hole);
        RunFrames(1);

        hole.OnSwallowed(Item(ObjectTags.Bomb));
        Assert.Equal(0, hole._eatVFX!.ParticleCount);
        hole.OnSwallowed(Item(ObjectTags.Eatable));
        Assert.True(hole._eatVFX.ParticleCount > 0);
        RunFrames(1);
        Assert.Equal(Skin(3).look!.SparkStart.B, hole._eatVFX.Particles[0].Color.B, 1);
    }

    [Fact]
    public void A_plain_picture_list_is_only_bound_checked_and_falls_back_to_its_first_picture()
    {
        var hole = new Recorder();
        GameData.SelectedSkin = 9;
        HoleSkins.Apply(hole, new Pictures("a", "b"));
        GameData.SelectedSkin = 1;
        HoleSkins.Apply(hole, new Pictures("a", "b"));

        Assert.Equal(["a", "b"], hole.Skins);
    }

    private sealed class Recorder : Component, ILevelHole
    {
        public List<string?> Skins { get; } = [];

        public Transform Player => Transform;

        public Transform SkinTransform => Transform;

        public Transform Arrow => Transform;

        public Transform MoveObjectPos => Transform;

        public void SetSkin(string? skinSprite) => Skins.Add(skinSprite);

        public void ApplyHoleScaleLevel3()
        {
        }

        public void ApplyBooster()
        {
        }

        public Vector3 GetHoleScale() => Vector3.One;
    }

    private sealed class Pictures(params string[] sprites) : ISkinPictureSource
    {
        public string? GetSkinSprite(int index) => index >= 0 && index < sprites.Length ? sprites[index] : null;
    }

    private static Collider Item(string tag)
    {
        var go = new GameObject("apple") { Tag = tag };
        go.Transform.Position = new Vector3(20f, 0.5f, 20f);
        go.AddComponent(new Rigidbody { UseGravity = false });
        var collider = go.AddComponent(new SphereCollider { Radius = 0.2f });
        go.AddComponent(new CollectibleTag { TypeId = "apple", Type = Vorrand.Levels.CollectibleType.Eatable, score = 1 });
        return collider;
    }
}
