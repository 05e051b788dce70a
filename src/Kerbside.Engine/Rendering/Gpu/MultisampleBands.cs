using Kerbside.Engine.Core;

namespace Kerbside.Engine.Rendering;

/// <summary>
/// Multisampled drawing of the world on a screen that is not multisampled itself: a camera's part
/// of the screen is drawn band by band into one small multisampled framebuffer, and each band is
/// resolved onto the screen as soon as it is drawn. The picture is the one a multisampled screen
/// gives, while the samples held stay at one band's worth however large the window (a software
/// driver keeps four samples of colour and depth for every pixel of a multisampled screen: about
/// 64 MB at 1920x1080, against 21 MB for one of its three bands). Window host only.
/// </summary>
internal sealed class MultisampleBands : IDisposable
{
    public const int Samples = 4;

    /// <summary>
    /// The most pixels in one band: a 1280x720 window's worth, so windows up to that size draw the
    /// world once, and each band beyond costs one more pass of the world's draw calls.
    /// </summary>
    public const int MaxBandPixels = 1280 * 720;

    private uint _fbo;
    private uint _colour;
    private uint _depth;
    private int _width;
    private int _height;
    private bool _refused;

    /// <summary>Whether the screen is left without samples of its own, so the world draws its samples here.</summary>
    public static bool InUse => GlFramebuffers.Available;

    /// <summary>The height of each band (the last may be lower) for a part of the screen of the size.</summary>
    public static int BandHeight(int width, int height)
    {
        var bands = Math.Max(1, (int)(((long)width * height + MaxBandPixels - 1) / MaxBandPixels));
        return (height + bands - 1) / bands;
    }

    /// <summary>The framebuffer to draw a band of the size into, or 0 when the driver refuses one (then nothing is multisampled).</summary>
    public uint Framebuffer(int width, int height)
    {
        if (_refused)
        {
            return 0;
        }

        if (_fbo != 0 && _width == width && _height == height)
        {
            return _fbo;
        }

        Release();
        _fbo = GlFramebuffers.CreateMultisampled(width, height, Samples, out _colour, out _depth);
        if (_fbo == 0)
        {
            _refused = true;
            Log.Warning("Multisampling is not available on this graphics driver; edges are drawn without it.");
            return 0;
        }

        _width = width;
        _height = height;
        return _fbo;
    }

    /// <summary>Resolves the band's first <paramref name="height"/> rows onto the screen with their lower left corner at the point.</summary>
    public void Resolve(int height, int toX, int toY) => GlFramebuffers.BlitColour(_fbo, 0, 0, 0, _width, height, toX, toY);

    public void Dispose() => Release();

    private void Release()
    {
        if (_fbo != 0)
        {
            GlFramebuffers.Delete(_fbo, _colour, _depth);
            _fbo = 0;
        }
    }
}
