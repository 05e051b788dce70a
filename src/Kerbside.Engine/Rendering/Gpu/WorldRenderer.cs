using System.Numerics;
using Kerbside.Engine.Core;
using Raylib_cs;

namespace Kerbside.Engine.Rendering;

/// <summary>
/// Draws the 3D world of a runtime: the sun's shadow map, then every enabled camera in order, those
/// that draw into textures first. Window host only; it owns the GPU state it makes.
/// </summary>
internal sealed partial class WorldRenderer : IDisposable
{
    private const int CullBack = 1;
    private const int CullFront = 0;

    private readonly LitShader _lit = new();
    private readonly SpotUniforms _spots = new();
    private readonly DepthShader _depth = new();
    private readonly List<Camera> _cameras = new(4);
    private readonly Texture _blob = BlobTexture();
    private readonly MultisampleBands _bands = new();
    private ShadowMap? _shadowMap;
    private bool _shadowMapFailed;
    private RenderTexture2D _scaled;
    private Matrix4x4 _lightViewProj;
    private bool _shadowsDrawn;
    private UnseenPass _unseen;
    private int _unseenPart;
    private int _unseenParts = 1;

    /// <summary>Which surfaces a picture no one sees draws: the driver meets their states either way.</summary>
    public enum UnseenPass
    {
        None,
        Solid,
        SeeThrough,
    }

    /// <summary>Draws the world for a window of the size; returns with 2D drawing set up as raylib expects.</summary>
    public void Draw(Runtime runtime, int screenWidth, int screenHeight)
    {
        var world = RenderWorld.Of(runtime);
        Draw(world, QualityLevel.For(world.Quality), screenWidth, screenHeight);
    }

    /// <summary>
    /// Draws a scene that is not on screen (a rehearsal of the next one) at the quality the window
    /// uses, into a corner of the picture a few pixels wide, which the caller then clears: every mesh
    /// and texture it shows is uploaded, the shadow map made, and the driver has met each of its
    /// drawing states, at next to no cost in pixels. Each draw call still costs the driver its
    /// setting up, so the work comes in parts for separate frames: the solid surfaces in
    /// <paramref name="parts"/> shares (<paramref name="part"/> this time), the see-through ones
    /// apart. Follow them with <see cref="PrepareWindow"/>.
    /// </summary>
    public void DrawUnseen(Runtime scene, int quality, int screenWidth, int screenHeight, UnseenPass pass, int part = 0, int parts = 1)
    {
        const int width = 64;
        var height = Math.Max(1, width * screenHeight / Math.Max(1, screenWidth));
        _unseen = pass;
        _unseenParts = Math.Max(1, parts);
        _unseenPart = Math.Clamp(part, 0, _unseenParts - 1);
        try
        {
            Draw(RenderWorld.Of(scene), QualityLevel.For(quality), width, height);
        }
        finally
        {
            _unseen = UnseenPass.None;
        }

        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
    }

    /// <summary>
    /// Makes what a window of the size draws the world through at the quality, as a frame would:
    /// after <see cref="DrawUnseen"/>, whose small picture went through a band of its own size,
    /// and before a scene whose screen draws no world (the loading screen), so the next scene's
    /// first frame finds the window's band made.
    /// </summary>
    public void PrepareWindow(int quality, int screenWidth, int screenHeight)
    {
        if (QualityLevel.For(quality).Multisample && MultisampleBands.InUse)
        {
            _bands.Framebuffer(screenWidth, MultisampleBands.BandHeight(screenWidth, screenHeight));
        }
    }

    private void Draw(RenderWorld world, QualityLevel level, int screenWidth, int screenHeight)
    {
        GlMultisample.Set(level.Multisample);
        var useScaled = level.RenderScale < 1f;
        CollectCameras(world);

        // A camera that covers the window clears it itself; clearing here as well would be a second
        // full-window pass, which a software rasteriser pays for in every sample at large sizes. A
        // scaled picture still wants the clear: where it is see-through, the window shows beneath.
        if (useScaled || !CoversWindow())
        {
            Raylib.ClearBackground(new Raylib_cs.Color(16, 32, 58, 255));
        }

        if (_cameras.Count == 0)
        {
            return;
        }

        CollectRenderers(world);
        var sun = world.Sun();
        _spots.Collect(world);
        DrawShadowMap(world, sun, level);

        var scaledW = Math.Max(1, (int)(screenWidth * level.RenderScale));
        var scaledH = Math.Max(1, (int)(screenHeight * level.RenderScale));
        if (useScaled)
        {
            EnsureScaledTarget(scaledW, scaledH);
        }

        var scaledCleared = false;
        foreach (var camera in _cameras)
        {
            if (camera.TargetTexture != null)
            {
                var target = RenderTargets.Get(camera.TargetTexture);
                DrawCamera(camera, sun, level, target.Id, camera.TargetTexture.Width, camera.TargetTexture.Height, flipped: true, screenWidth, screenHeight);
            }
            else if (useScaled)
            {
                if (!scaledCleared)
                {
                    ClearTarget(_scaled.Id, scaledW, scaledH, screenWidth, screenHeight);
                    scaledCleared = true;
                }

                DrawCamera(camera, sun, level, _scaled.Id, scaledW, scaledH, flipped: true, screenWidth, screenHeight);
            }
            else if (!level.Multisample || !MultisampleBands.InUse || !DrawCameraInBands(camera, sun, level, screenWidth, screenHeight))
            {
                DrawCamera(camera, sun, level, 0, screenWidth, screenHeight, flipped: false, screenWidth, screenHeight);
            }
        }

        if (scaledCleared)
        {
            Raylib.DrawTexturePro(
                _scaled.Texture,
                new Rectangle(0, 0, scaledW, scaledH),
                new Rectangle(0, 0, screenWidth, screenHeight),
                Vector2.Zero,
                0,
                Raylib_cs.Color.White);
        }
    }

    public void Dispose()
    {
        _lit.Dispose();
        _depth.Dispose();
        _shadowMap?.Dispose();
        _bands.Dispose();
        if (_scaled.Id != 0)
        {
            Raylib.UnloadRenderTexture(_scaled);
        }
    }

    private void CollectCameras(RenderWorld world)
    {
        // Cameras that draw into textures go first so that the screen can show what they drew; then
        // rising depth. Insertion keeps equal depths in the order they were made.
        _cameras.Clear();
        foreach (var c in world.Cameras)
        {
            if (!c.Enabled)
            {
                continue;
            }

            var i = _cameras.Count;
            while (i > 0 && DrawsAfter(_cameras[i - 1], c))
            {
                i--;
            }

            _cameras.Insert(i, c);
        }
    }

    // Whether a camera draws straight into the whole window, clearing all of it first.
    private bool CoversWindow()
    {
        foreach (var c in _cameras)
        {
            if (c.TargetTexture == null && c.Viewport == ViewportRect.Full)
            {
                return true;
            }
        }

        return false;
    }

    private static bool DrawsAfter(Camera a, Camera b)
    {
        var aTexture = a.TargetTexture != null;
        var bTexture = b.TargetTexture != null;
        return aTexture != bTexture ? !aTexture : a.Depth > b.Depth;
    }

    private void EnsureScaledTarget(int width, int height)
    {
        if (_scaled.Id != 0 && _scaled.Texture.Width == width && _scaled.Texture.Height == height)
        {
            return;
        }

        if (_scaled.Id != 0)
        {
            Raylib.UnloadRenderTexture(_scaled);
        }

        _scaled = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_scaled.Texture, TextureFilter.Bilinear);
    }

    private static void ClearTarget(uint framebuffer, int width, int height, int screenWidth, int screenHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.ClearColor(0, 0, 0, 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
    }

    // A soft round shadow: dark in the middle, fading to nothing at the rim.
    private static Texture BlobTexture() => RadialPicture.Make("shadow-blob", 64, d => 1 - (d * d * (3 - (2 * d))));
}
