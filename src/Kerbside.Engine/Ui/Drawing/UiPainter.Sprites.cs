/*
 * Turns an image into textured quads or triangles in the element's own space. Sprite and Radial
 * both get a texture and uv region from Source. Sprite then sends one cell or nine through
 * ClippedQuad to Quad, while Radial builds a fan with Edge and Uv and sends it to Triangle. Quad
 * and Triangle apply the matrix from SetTransform, so that must be set before either is called.
 * The array fields are scratch space that each call overwrites, so calls on one painter must not
 * overlap.
 */
using System.Numerics;
using Raylib_cs;
using Color = Kerbside.Engine.Rendering.Color;

namespace Kerbside.Engine.Ui;

internal sealed partial class UiPainter
{
    private readonly float[] _xs = new float[4];
    private readonly float[] _ys = new float[4];
    private readonly float[] _us = new float[4];
    private readonly float[] _vs = new float[4];
    /// <summary>
    /// Only the first n entries, counted afresh in each Radial call, are valid; later ones may be
    /// left over from an earlier sweep.
    /// </summary>
    private readonly float[] _cornerU = new float[4];
    private readonly Vector2[] _cornerP = new Vector2[4];

    /// <summary>A sprite (or plain colour) over a rect, nine-sliced when it has a border, cut to <paramref name="clip"/>.</summary>
    public void Sprite(Sprite? sprite, UiRect rect, Color c, bool sliced, UiRect clip)
    {
        var (tex, uv) = Source(sprite);
        if (sprite == null || !sliced || !sprite.IsSliced)
        {
            ClippedQuad(tex, rect, uv, c, clip);
            return;
        }

        var tw = (float)sprite.Texture.Width;
        var th = (float)sprite.Texture.Height;
        var b = sprite.Border;
        var ppu = sprite.PixelsPerUnit;
        // Borders are in texture pixels: dividing by pixels per unit gives their drawn size,
        // dividing by the texture size gives their uv size. A border of 12 at 2 pixels per unit on
        // a texture 64 wide draws 6 units and spans 0.1875 in u.
        var l = b.Left / ppu;
        var r = b.Right / ppu;
        var t = b.Top / ppu;
        var bo = b.Bottom / ppu;

        // A rect smaller than its borders shrinks the borders in proportion rather than overlapping them.
        if (l + r > rect.Width && l + r > 0)
        {
            // With borders of 6 and 6 in a width of 9, k is 0.75 and both become 4.5. The uv cuts
            // stay put, so the whole border art is squeezed, and the middle column has no width
            // left.
            var k = rect.Width / (l + r);
            l *= k;
            r *= k;
        }

        if (t + bo > rect.Height && t + bo > 0)
        {
            var k = rect.Height / (t + bo);
            t *= k;
            bo *= k;
        }

        _xs[0] = rect.X;
        _xs[1] = rect.X + l;
        _xs[2] = rect.Right - r;
        _xs[3] = rect.Right;
        _ys[0] = rect.Y;
        _ys[1] = rect.Y + t;
        _ys[2] = rect.Bottom - bo;
        _ys[3] = rect.Bottom;
        _us[0] = uv.X;
        _us[1] = uv.X + (b.Left / tw);
        _us[2] = uv.Right - (b.Right / tw);
        _us[3] = uv.Right;
        _vs[0] = uv.Y;
        _vs[1] = uv.Y + (b.Top / th);
        _vs[2] = uv.Bottom - (b.Bottom / th);
        _vs[3] = uv.Bottom;
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var cell = new UiRect(_xs[col], _ys[row], _xs[col + 1] - _xs[col], _ys[row + 1] - _ys[row]);
                var cellUv = new UiRect(_us[col], _vs[row], _us[col + 1] - _us[col], _vs[row + 1] - _vs[row]);
                // Cells emptied by a zero border or by the clip are dropped in there.
                ClippedQuad(tex, cell, cellUv, c, clip);
            }
        }
    }

    /// <summary>
    /// The part of a sprite inside the sector swept from the origin side by <paramref name="amount"/>
    /// of a full turn: a fan from the centre through the rect's corners that fall inside the sweep.
    /// </summary>
    public void Radial(Sprite? sprite, UiRect rect, Color c, float amount, int origin, bool clockwise)
    {
        var (tex, uv) = Source(sprite);
        var total = MathF.Tau * amount;
        var dir = clockwise ? 1f : -1f;
        // Y grows downwards, so a quarter turn points at the bottom edge and rising angles run
        // clockwise on screen. The mask keeps the origin in 0 to 3, so 5 acts as 1.
        var start = (origin & 3) switch
        {
            0 => MathF.PI * 0.5f,
            1 => 0f,
            2 => -MathF.PI * 0.5f,
            _ => MathF.PI,
        };
        var centre = rect.Centre;
        var hw = rect.Width * 0.5f;
        var hh = rect.Height * 0.5f;

        // Corners in sweep order.
        var n = 0;
        for (var k = 0; k < 4; k++)
        {
            var corner = new Vector2(k is 0 or 3 ? hw : -hw, k < 2 ? hh : -hh);
            var u = Wrap((MathF.Atan2(corner.Y, corner.X) - start) * dir);
            // A corner lying on the start or end ray is left out, because Edge already yields that
            // point and the extra triangle would have no area.
            if (u > 1e-5f && u < total - 1e-5f)
            {
                // Insertion sort by sweep angle, as the fan needs its rim points in order. Half a
                // turn clockwise from the bottom of a square keeps bottom left (an eighth of a
                // turn) and then top left (three eighths).
                var i = n++;
                while (i > 0 && _cornerU[i - 1] > u)
                {
                    _cornerU[i] = _cornerU[i - 1];
                    _cornerP[i] = _cornerP[i - 1];
                    i--;
                }

                _cornerU[i] = u;
                _cornerP[i] = centre + corner;
            }
        }

        var prev = Edge(centre, hw, hh, start);
        // One triangle more than there are corners: the last one closes on the sweep's end ray.
        // Winding flips with the direction, which is fine while Begin has culling off.
        for (var k = 0; k <= n; k++)
        {
            var next = k < n ? _cornerP[k] : Edge(centre, hw, hh, start + (dir * total));
            Triangle(tex, centre, Uv(centre, rect, uv), prev, Uv(prev, rect, uv), next, Uv(next, rect, uv), c);
            prev = next;
        }
    }

    /// <summary>The texture a sprite draws from and its region there (0..1); no sprite is plain white.</summary>
    private (uint Texture, UiRect Uv) Source(Sprite? sprite)
    {
        if (sprite == null)
        {
            return (Rlgl.GetTextureIdDefault(), new UiRect(0, 0, 1, 1));
        }

        var tw = (float)sprite.Texture.Width;
        var th = (float)sprite.Texture.Height;
        var region = sprite.Region;
        return (TextureId(sprite.Texture), new UiRect(region.X / tw, region.Y / th, region.Width / tw, region.Height / th));
    }

    private void ClippedQuad(uint tex, UiRect r, UiRect uv, Color c, UiRect clip)
    {
        var i = r.Intersect(clip);
        // The clip is in the element's own space, unlike PushClip's canvas rect. Testing r here
        // also keeps the divisions below away from zero.
        if (i.Width <= 0 || i.Height <= 0 || r.Width <= 0 || r.Height <= 0)
        {
            return;
        }

        // The uv is cut in the same proportion as the rect, so a bar filled to 0.25 shows the
        // first quarter of its picture instead of a squeezed whole.
        var u0 = uv.X + ((i.X - r.X) / r.Width * uv.Width);
        var u1 = uv.X + ((i.Right - r.X) / r.Width * uv.Width);
        var v0 = uv.Y + ((i.Y - r.Y) / r.Height * uv.Height);
        var v1 = uv.Y + ((i.Bottom - r.Y) / r.Height * uv.Height);
        Quad(tex, i, new UiRect(u0, v0, u1 - u0, v1 - v0), c);
    }

    private static float Wrap(float a)
    {
        // The remainder keeps the sign of its input, so minus an eighth of a turn has to be lifted
        // to seven eighths.
        a %= MathF.Tau;
        return a < 0 ? a + MathF.Tau : a;
    }

    private static Vector2 Edge(Vector2 centre, float hw, float hh, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // The nearer side stops the ray. When the ray runs along one axis, the other gets a huge
        // distance and drops out of the minimum, avoiding a division by almost zero.
        var tx = MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.MaxValue;
        return centre + (d * MathF.Min(tx, ty));
    }

    private static Vector2 Uv(Vector2 p, UiRect rect, UiRect uv) =>
        new(uv.X + ((p.X - rect.X) / rect.Width * uv.Width), uv.Y + ((p.Y - rect.Y) / rect.Height * uv.Height));
}
