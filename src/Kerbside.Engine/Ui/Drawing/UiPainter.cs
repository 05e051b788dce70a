using System.Numerics;
using Kerbside.Engine.Rendering;
using Raylib_cs;
using Color = Kerbside.Engine.Rendering.Color;
using Texture = Kerbside.Engine.Rendering.Texture;

namespace Kerbside.Engine.Ui;

/// <summary>
/// Emits the canvas's textured quads and triangles through raylib's batch, in each element's own
/// space mapped to window pixels by one matrix, so rotated and scaled elements need no special
/// case. Window host only.
/// </summary>
internal sealed partial class UiPainter
{
    private readonly Stack<UiRect> _clips = new(8);
    private Matrix3x2 _m = Matrix3x2.Identity;
    private bool _axisAligned = true;
    private float _scale = 1f;

    /// <summary>Window pixels per canvas unit of the canvas being drawn.</summary>
    public float Scale => _scale;

    /// <summary>How much the current element is scaled on screen beyond the canvas scale.</summary>
    public float LocalScale { get; private set; } = 1f;

    public void Begin()
    {
        _clips.Clear();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    public void End()
    {
        if (_clips.Count > 0)
        {
            Raylib.EndScissorMode();
            _clips.Clear();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void SetCanvas(float scale) => _scale = scale;

    /// <summary>Sets the element's own space for the draws that follow.</summary>
    public void SetTransform(Matrix3x2 localToCanvas)
    {
        _m = localToCanvas * Matrix3x2.CreateScale(_scale);
        _axisAligned = MathF.Abs(_m.M12) < 1e-5f && MathF.Abs(_m.M21) < 1e-5f;
        var sx = MathF.Sqrt((_m.M11 * _m.M11) + (_m.M12 * _m.M12));
        LocalScale = _scale > 0 ? sx / _scale : 1f;
    }

    /// <summary>Limits drawing to a rectangle of the canvas (intersected with any enclosing clip).</summary>
    public void PushClip(UiRect canvasRect)
    {
        var px = new UiRect(canvasRect.X * _scale, canvasRect.Y * _scale, canvasRect.Width * _scale, canvasRect.Height * _scale);
        if (_clips.Count > 0)
        {
            px = px.Intersect(_clips.Peek());
        }

        _clips.Push(px);
        ApplyScissor(px);
    }

    public void PopClip()
    {
        _clips.Pop();
        if (_clips.Count > 0)
        {
            ApplyScissor(_clips.Peek());
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    /// <summary>The GPU texture id for a texture, uploading it (and its mipmaps, for smooth ones) when it changed.</summary>
    public uint TextureId(Texture? texture)
    {
        if (texture == null)
        {
            return Rlgl.GetTextureIdDefault();
        }

        // Sprites are made larger than they usually show; mipmaps keep them clean when drawn small.
        return (texture.Smooth ? GpuTextures.GetMipmapped(texture) : GpuTextures.Get(texture)).Id;
    }

    /// <summary>One quad: a rect of the element's space and the matching texture coordinates (0..1).</summary>
    public void Quad(uint texture, UiRect r, UiRect uv, Color c)
    {
        if (r.Width <= 0 || r.Height <= 0)
        {
            return;
        }

        var p0 = Vector2.Transform(new Vector2(r.X, r.Y), _m);
        var p1 = Vector2.Transform(new Vector2(r.X, r.Bottom), _m);
        var p2 = Vector2.Transform(new Vector2(r.Right, r.Bottom), _m);
        var p3 = Vector2.Transform(new Vector2(r.Right, r.Y), _m);
        EmitQuad(texture, p0, p1, p2, p3, uv, c);
    }

    /// <summary>A quad whose corners land on whole pixels when the element is upright (crisp glyphs).</summary>
    public void SnappedQuad(uint texture, UiRect r, UiRect uv, Color c)
    {
        if (!_axisAligned)
        {
            Quad(texture, r, uv, c);
            return;
        }

        var p0 = Vector2.Transform(new Vector2(r.X, r.Y), _m);
        var x = MathF.Round(p0.X);
        var y = MathF.Round(p0.Y);
        var w = r.Width * _m.M11;
        var h = r.Height * _m.M22;
        EmitQuad(texture, new Vector2(x, y), new Vector2(x, y + h), new Vector2(x + w, y + h), new Vector2(x + w, y), uv, c);
    }

    /// <summary>One triangle in the element's space with texture coordinates.</summary>
    public void Triangle(uint texture, Vector2 a, Vector2 ta, Vector2 b, Vector2 tb, Vector2 c, Vector2 tc, Color colour)
    {
        var pa = Vector2.Transform(a, _m);
        var pb = Vector2.Transform(b, _m);
        var pc = Vector2.Transform(c, _m);
        Start(texture, DrawMode.Triangles, 3, colour);
        Vertex(pa, ta.X, ta.Y);
        Vertex(pb, tb.X, tb.Y);
        Vertex(pc, tc.X, tc.Y);
        Finish();
    }

    /// <summary>A quad in window pixels, corners anticlockwise from the top left, uv's corners to match.</summary>
    private static void EmitQuad(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, UiRect uv, Color c)
    {
        Start(texture, DrawMode.Quads, 4, c);
        Vertex(p0, uv.X, uv.Y);
        Vertex(p1, uv.X, uv.Bottom);
        Vertex(p2, uv.Right, uv.Bottom);
        Vertex(p3, uv.Right, uv.Y);
        Finish();
    }

    /// <summary>Opens a primitive of a texture and a colour in the batch, with room for its vertices.</summary>
    private static void Start(uint texture, DrawMode mode, int vertices, Color c)
    {
        Rlgl.CheckRenderBatchLimit(vertices);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(mode);

        // Beginning a new kind of primitive opens a draw call on the default texture, so the
        // texture is set again inside it (when the mode stays the same this changes nothing).
        Rlgl.SetTexture(texture);
        Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
        Rlgl.Normal3f(0, 0, 1);
    }

    private static void Vertex(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static void Finish()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void ApplyScissor(UiRect px)
    {
        var x = (int)MathF.Floor(px.X);
        var y = (int)MathF.Floor(px.Y);
        var w = Math.Max(0, (int)MathF.Ceiling(px.Right) - x);
        var h = Math.Max(0, (int)MathF.Ceiling(px.Bottom) - y);
        Raylib.BeginScissorMode(x, y, w, h);
    }
}
