using System.Numerics;

namespace Vorrand.Engine.Raylib;

/// <summary>An element's local space (y up) to render-target pixels (y down): the 2D part of its world matrix, flipped.</summary>
internal readonly struct ScreenAffine
{
    private readonly float _ax, _bx, _cx, _ay, _by, _cy;

    public ScreenAffine(in Matrix4x4 m, float screenHeight)
    {
        _ax = m.M11;
        _bx = m.M21;
        _cx = m.M41;
        _ay = -m.M12;
        _by = -m.M22;
        _cy = screenHeight - m.M42;
    }

    private ScreenAffine(float ax, float bx, float cx, float ay, float by, float cy)
    {
        _ax = ax;
        _bx = bx;
        _cx = cx;
        _ay = ay;
        _by = by;
        _cy = cy;
    }

    /// <summary>The same mapping moved onto whole pixels when it neither scales nor turns (crisp text at 1:1).</summary>
    public ScreenAffine SnappedWhenUnscaled()
    {
        const float e = 1e-4f;
        bool unit = MathF.Abs(_ax - 1f) < e && MathF.Abs(_by + 1f) < e && MathF.Abs(_bx) < e && MathF.Abs(_ay) < e;
        return unit ? new ScreenAffine(_ax, _bx, MathF.Round(_cx), _ay, _by, MathF.Round(_cy)) : this;
    }

    public float X(float x, float y) => _ax * x + _bx * y + _cx;

    public float Y(float x, float y) => _ay * x + _by * y + _cy;
}
