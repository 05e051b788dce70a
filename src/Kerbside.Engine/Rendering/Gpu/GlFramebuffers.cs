using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kerbside.Engine.Rendering;

/// <summary>
/// The OpenGL calls for multisampled framebuffers that raylib does not wrap. Its Linux library
/// exports the entry points it loaded (as slots that every new window fills afresh, so a slot is
/// read at each call); where those exports are missing (other platforms) <see cref="Available"/> is
/// false and the window asks for a multisampled screen instead.
/// </summary>
internal static unsafe class GlFramebuffers
{
    public const uint Framebuffer = 0x8D40;
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    private const uint Renderbuffer = 0x8D41;
    private const uint Rgba8 = 0x8058;
    private const uint Depth24Stencil8 = 0x88F0;
    private const uint ColorAttachment0 = 0x8CE0;
    private const uint DepthStencilAttachment = 0x821A;
    private const uint FramebufferComplete = 0x8CD5;
    private const uint ColorBufferBit = 0x4000;
    private const uint Nearest = 0x2600;

    private static readonly string[] _names =
    [
        "glad_glGenFramebuffers", "glad_glBindFramebuffer", "glad_glDeleteFramebuffers", "glad_glGenRenderbuffers",
        "glad_glBindRenderbuffer", "glad_glDeleteRenderbuffers", "glad_glRenderbufferStorageMultisample",
        "glad_glFramebufferRenderbuffer", "glad_glCheckFramebufferStatus", "glad_glBlitFramebuffer",
    ];

    private static nint*[]? _slots;

    /// <summary>Whether the entry points can be had; may be asked before any window is open.</summary>
    public static bool Available => Slots() != null;

    /// <summary>How many multisampled framebuffers have been asked for (a warmed scene's first frame asks for none).</summary>
    public static int Made { get; private set; }

    /// <summary>A framebuffer with multisampled colour and depth of the size, or 0 when the driver refuses it.</summary>
    public static uint CreateMultisampled(int width, int height, int samples, out uint colour, out uint depth)
    {
        Made++;
        colour = 0;
        depth = 0;
        var s = Slots();
        if (s == null || *s[0] == 0)
        {
            return 0;
        }

        uint fbo = 0;
        uint c = 0;
        uint d = 0;
        ((delegate* unmanaged<int, uint*, void>)*s[0])(1, &fbo);
        ((delegate* unmanaged<int, uint*, void>)*s[3])(1, &c);
        ((delegate* unmanaged<int, uint*, void>)*s[3])(1, &d);
        var bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)*s[4];
        var storage = (delegate* unmanaged<uint, int, uint, int, int, void>)*s[6];
        var attach = (delegate* unmanaged<uint, uint, uint, uint, void>)*s[7];
        bindRenderbuffer(Renderbuffer, c);
        storage(Renderbuffer, samples, Rgba8, width, height);
        bindRenderbuffer(Renderbuffer, d);
        storage(Renderbuffer, samples, Depth24Stencil8, width, height);
        bindRenderbuffer(Renderbuffer, 0);
        Bind(Framebuffer, fbo);
        attach(Framebuffer, ColorAttachment0, Renderbuffer, c);
        attach(Framebuffer, DepthStencilAttachment, Renderbuffer, d);
        var complete = ((delegate* unmanaged<uint, uint>)*s[8])(Framebuffer) == FramebufferComplete;
        Bind(Framebuffer, 0);
        colour = c;
        depth = d;
        if (!complete)
        {
            Delete(fbo, c, d);
            colour = 0;
            depth = 0;
            return 0;
        }

        return fbo;
    }

    public static void Delete(uint fbo, uint colour, uint depth)
    {
        var s = Slots();
        if (s == null || *s[2] == 0)
        {
            return;
        }

        var renderbuffers = stackalloc uint[] { colour, depth };
        ((delegate* unmanaged<int, uint*, void>)*s[2])(1, &fbo);
        ((delegate* unmanaged<int, uint*, void>)*s[5])(2, renderbuffers);
    }

    public static void Bind(uint target, uint fbo) => ((delegate* unmanaged<uint, uint, void>)*Slots()![1])(target, fbo);

    /// <summary>Copies (and, from a multisampled source, resolves) a rectangle of colour from one framebuffer to another.</summary>
    public static void BlitColour(uint from, uint to, int fromX, int fromY, int width, int height, int toX, int toY)
    {
        Bind(ReadFramebuffer, from);
        Bind(DrawFramebuffer, to);
        ((delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)*Slots()![9])(
            fromX, fromY, fromX + width, fromY + height, toX, toY, toX + width, toY + height, ColorBufferBit, Nearest);
        Bind(Framebuffer, 0);
    }

    private static nint*[]? Slots()
    {
        if (_slots != null)
        {
            return _slots.Length == 0 ? null : _slots;
        }

        var found = new nint*[_names.Length];
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib))
        {
            _slots = [];
            return null;
        }

        for (var i = 0; i < _names.Length; i++)
        {
            if (!NativeLibrary.TryGetExport(lib, _names[i], out var slot))
            {
                _slots = [];
                return null;
            }

            found[i] = (nint*)slot;
        }

        _slots = found;
        return _slots;
    }
}
