using Vorrand.Engine.Rendering;
using Vorrand.Profile;

namespace Vorrand.Gameplay;

public sealed partial class HoleManager
{
    /// <summary>The skin's rim round the opening.</summary>
    public HoleRim? rim;

    /// <summary>The bits thrown up out of the hole when something is eaten, in the skin's colours.</summary>
    public ParticleEmitter? _eatVFX;

    /// <summary>The look the hole wears now; null until a skin is put on.</summary>
    public HoleSkinLook? Look { get; private set; }

    /// <summary>Puts <paramref name="look"/> on: the rim, the shaft's depth colours and the swallow bits.</summary>
    public void ApplyLook(HoleSkinLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        Look = look;
        rim?.Show(look);
        if (holePipeMesh != null)
        {
            holePipeMesh.RimColor = look.Rim;
            holePipeMesh.ShaftTopColor = look.ShaftTop;
            holePipeMesh.ShaftBottomColor = look.ShaftBottom;
        }
        if (_eatVFX != null)
        {
            _eatVFX.StartColor = look.SparkStart;
            _eatVFX.EndColor = look.SparkEnd;
            _eatVFX.Shape = look.SparkShape;
        }
    }

    private void PlayEatBits() => _eatVFX?.Play();
}
