/*
 * Turns one image item into textured quads or triangles. DrawImage finds the texture and the
 * sprite's texture coordinates, then picks a path by image type: nine-slice, tiles, partial fill
 * or one stretched quad. Rectangles stay in the element's local space with y upwards, while v
 * grows downwards in the texture, so V0 belongs to the top edge and V1 to the bottom. The
 * ScreenAffine passed along places the corners on screen.
 */
using System.Numerics;
using Vorrand.Engine.Content;
using Vorrand.Engine.UI;
using EngineImage = Vorrand.Engine.UI.Image;

namespace Vorrand.Engine.Raylib;

public sealed partial class RaylibUiRenderer
{
    private const int MaxTiles = 4096;
    /// <summary>
    /// Reused for each filled image, so a fill allocates no array; its contents count only until
    /// the next GetFillPolygon call.
    /// </summary>
    private readonly Vector2[] _fillPoints = new Vector2[EngineImage.MaxFillPoints];

    private void DrawImage(EngineImage image, in UiDrawItem item)
    {
        var rect = image.RectTransform.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;
        var color = PremultipliedColor.From(item.Color);
        if (color.IsInvisible)
            return;

        Sprite? sprite = null;
        uint texture;
        float u0 = 0f, v0 = 0f, u1 = 1f, v1 = 1f, invW = 1f, invH = 1f;
        if (image.Sprite is { } name)
        {
            if (!TryGetSprite(name, out var found, out var atlas))
                return;
            sprite = found;
            texture = atlas.TextureId;
            invW = atlas.InvWidth;
            invH = atlas.InvHeight;
            // Sprite positions count from their atlas, so the atlas's place in the texture is
            // added first. An atlas at x 100 with a sprite at 20 that is 32 wide gives u from 120
            // * invW to 152 * invW. The offset is 0 when the atlas has its own texture.
            u0 = (atlas.OffsetX + sprite.X) * invW;
            v0 = (atlas.OffsetY + sprite.Y) * invH;
            u1 = (atlas.OffsetX + sprite.X + sprite.Width) * invW;
            v1 = (atlas.OffsetY + sprite.Y + sprite.Height) * invH;
        }
        else
        {
            // Without a sprite, all corners sample one white point of the shared page, so the
            // colour alone shows. Staying on the page texture also lets such rectangles join an
            // open run of quads that uses it.
            texture = _page.TextureId;
            u0 = u1 = _page.WhiteU;
            v0 = v1 = _page.WhiteV;
        }

        var t = new ScreenAffine(image.Transform.LocalToWorldMatrix, _screenHeight);
        var uv = new UvRect(u0, v0, u1, v1);
        switch (image.Type)
        {
            // A sliced image without a sprite or border, and a tiled one without a sprite, end in
            // the default case as one quad. Filled works without a sprite too.
            case ImageType.Sliced when sprite is { Border.IsEmpty: false }:
                DrawSliced(image, sprite, texture, t, rect, uv, invW, invH, color);
                break;
            case ImageType.Tiled when sprite != null:
                DrawTiled(image, sprite, texture, t, rect, uv, color);
                break;
            case ImageType.Filled:
                DrawFilled(image, texture, t, FitAspect(image, sprite, rect), uv, color);
                break;
            default:
                var r = FitAspect(image, sprite, rect);
                Quad(texture, t, r.XMin, r.YMin, r.XMax, r.YMax, u0, v0, u1, v1, color);
                break;
        }
    }

    /// <summary>
    /// Shrinks the rectangle on one axis to the sprite's width-to-height ratio and centres it. A
    /// 200 × 100 rectangle with aspect 1 becomes 100 wide and moves right by 50.
    /// </summary>
    private static Rect FitAspect(EngineImage image, Sprite? sprite, Rect rect)
    {
        if (!image.PreserveAspect || sprite == null)
            return rect;
        float aspect = sprite.Aspect;
        if (rect.Width / rect.Height > aspect)
        {
            float w = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - w) * 0.5f, rect.Y, w, rect.Height);
        }
        float h = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - h) * 0.5f, rect.Width, h);
    }

    // Corners keep their size (shrunk together when the rectangle is smaller than both), edges and centre stretch.
    private void DrawSliced(EngineImage image, Sprite sprite, uint texture, in ScreenAffine t, Rect rect, UvRect uv,
        float invW, float invH, PremultipliedColor color)
    {
        var border = sprite.Border;
        float ppu = image.PixelsPerUnitMultiplier > 0f ? image.PixelsPerUnitMultiplier : 1f;
        float left = border.Left / ppu, right = border.Right / ppu, bottom = border.Bottom / ppu, top = border.Top / ppu;
        // Both sides shrink by the same factor, so they meet without overlapping: left 30 and
        // right 10 in a width of 20 give k = 0.5, so 15 and 5.
        if (left + right > rect.Width)
        {
            float k = rect.Width / (left + right);
            left *= k;
            right *= k;
        }
        if (bottom + top > rect.Height)
        {
            float k = rect.Height / (bottom + top);
            bottom *= k;
            top *= k;
        }
        Span<float> xs = [rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + bottom, rect.YMax - top, rect.YMax];
        // Texture cuts use the full border in sprite pixels, not the shrunk sizes, so a squeezed
        // corner still shows all of its art.
        Span<float> us = [uv.U0, uv.U0 + border.Left * invW, uv.U1 - border.Right * invW, uv.U1];
        Span<float> vs = [uv.V1, uv.V1 - border.Bottom * invH, uv.V0 + border.Top * invH, uv.V0]; // bottom row first
        // A centre squeezed below its sprite size samples only its middle: squeezing would pick far-off mip
        // levels, which bleed the neighbours in the sheet into seams across the middle.
        float centreW = (sprite.Width - border.Left - border.Right) / ppu, centreH = (sprite.Height - border.Top - border.Bottom) / ppu;
        if (xs[2] - xs[1] < centreW)
        {
            // Multiplying by ppu turns the drawn width back into sprite pixels. With a 64-pixel
            // sprite, borders of 16 and ppu 1, the centre has 32 pixels; in a rectangle 48 wide it
            // is drawn 16 wide, so half covers 8 pixels either side of the middle.
            float mid = (us[1] + us[2]) * 0.5f, half = (xs[2] - xs[1]) * ppu * 0.5f * invW;
            us[1] = mid - half;
            us[2] = mid + half;
        }
        if (ys[2] - ys[1] < centreH)
        {
            float mid = (vs[1] + vs[2]) * 0.5f, half = (ys[2] - ys[1]) * ppu * 0.5f * invH;
            // Signs are opposite to the horizontal case because vs runs from the bottom row up,
            // which means falling v.
            vs[1] = mid + half;
            vs[2] = mid - half;
        }
        for (int row = 0; row < 3; row++)
        {
            if (ys[row + 1] - ys[row] <= 0f)
                continue;
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !image.FillCenter)
                    continue;
                // Empty cells come from a zero border or from corners that use up the whole width.
                if (xs[col + 1] - xs[col] <= 0f)
                    continue;
                Quad(texture, t, xs[col], ys[row], xs[col + 1], ys[row + 1], us[col], vs[row + 1], us[col + 1], vs[row], color);
            }
        }
    }

    // Whole sprites from the lower-left corner; the last column and row are cut to fit.
    private void DrawTiled(EngineImage image, Sprite sprite, uint texture, in ScreenAffine t, Rect rect, UvRect uv,
        PremultipliedColor color)
    {
        float ppu = image.PixelsPerUnitMultiplier > 0f ? image.PixelsPerUnitMultiplier : 1f;
        float tileW = sprite.Width / ppu, tileH = sprite.Height / ppu;
        // Too many tiles, or a tile without size that would never advance the loops, falls back to
        // one stretched sprite. A 1000 × 1000 rectangle with 10 × 10 tiles would need 10000, above
        // the limit.
        if (tileW <= 0f || tileH <= 0f || rect.Width / tileW * (rect.Height / tileH) > MaxTiles)
        {
            Quad(texture, t, rect.XMin, rect.YMin, rect.XMax, rect.YMax, uv.U0, uv.V0, uv.U1, uv.V1, color);
            return;
        }
        // The small tolerance stops rounding in the repeated additions from adding a sliver of a
        // row at the end.
        for (float y = rect.YMin; y < rect.YMax - 1e-3f; y += tileH)
        {
            float h = MathF.Min(tileH, rect.YMax - y);
            // A cut row keeps the bottom of the sprite: with h a quarter of tileH, v runs from V1
            // only a quarter of the way to V0.
            float vTop = uv.V1 + (uv.V0 - uv.V1) * (h / tileH);
            for (float x = rect.XMin; x < rect.XMax - 1e-3f; x += tileW)
            {
                float w = MathF.Min(tileW, rect.XMax - x);
                float uRight = uv.U0 + (uv.U1 - uv.U0) * (w / tileW);
                Quad(texture, t, x, y, x + w, y + h, uv.U0, vTop, uRight, uv.V1, color);
            }
        }
    }

    // The shown part as the image describes it: a rectangle, or a fan from the centre for radial fills.
    private void DrawFilled(EngineImage image, uint texture, in ScreenAffine t, Rect rect, UvRect uv, PremultipliedColor color)
    {
        int n = image.GetFillPolygon(rect, _fillPoints);
        if (n < 3)
            return;
        var p = _fillPoints;
        // Horizontal and vertical fills are plain rectangles, so one quad is enough. p[0] and p[2]
        // are taken as the lower-left and upper-right corners, which is why a.V goes to the bottom
        // edge and b.V to the top.
        if (n == 4 && (image.FillMethod is FillMethod.Horizontal or FillMethod.Vertical || image.Type != ImageType.Filled))
        {
            var a = uv.At(rect, p[0]);
            var b = uv.At(rect, p[2]);
            Quad(texture, t, p[0].X, p[0].Y, p[2].X, p[2].Y, a.U, b.V, b.U, a.V, color);
            return;
        }
        // Each triangle shares p[0] and takes the next two neighbouring points, so n points give n
        // - 2 triangles; 5 points give 3.
        var centre = uv.At(rect, p[0]);
        for (int i = 1; i + 1 < n; i++)
            Triangle(texture, t, centre, uv.At(rect, p[i]), uv.At(rect, p[i + 1]), color);
    }
}
