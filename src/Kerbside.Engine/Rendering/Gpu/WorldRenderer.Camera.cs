/*
 * Renders one camera's view of the world into the window, a texture or a band of the window.
 * DrawCamera does the work: it clears the camera's rectangle, sends the frame's uniforms, draws
 * solid surfaces before see-through ones and then puts the drawing state back. DrawCameraInBands
 * repeats it up the window, resolving each band before the next one reuses the same framebuffer.
 * The frame's renderers, spot lights and shadow map must be prepared first, because the passes
 * here read the fields those steps fill.
 */
using System.Numerics;
using Raylib_cs;

namespace Kerbside.Engine.Rendering;

internal sealed partial class WorldRenderer
{
    private static readonly Matrix4x4 _flipY = Matrix4x4.CreateScale(1, -1, 1);

    // Draws the window's part of one camera band by band through the multisampled band framebuffer.
    // Each band is the whole camera drawn with its viewport moved down by the band's offset, so the
    // band holds exactly its rows of the picture the camera would draw on a multisampled screen.
    private bool DrawCameraInBands(Camera camera, Light? sun, QualityLevel level, int screenWidth, int screenHeight)
    {
        var (vx, vy, vw, vh) = ViewportPixels(camera, screenWidth, screenHeight, flipped: false);
        var bandHeight = MultisampleBands.BandHeight(vw, vh);
        var band = _bands.Framebuffer(vw, bandHeight);
        // Without a band framebuffer nothing has been drawn yet, so the caller can fall back to
        // drawing the camera straight into the window.
        if (band == 0)
        {
            return false;
        }

        for (var y = vy; y < vy + vh; y += bandHeight)
        {
            DrawCamera(camera, sun, level, band, screenWidth, screenHeight, flipped: false, screenWidth, screenHeight, vx, y, bandHeight);
            Rlgl.DrawRenderBatchActive();
            // The last band may reach past the viewport, so only the rows left are resolved: 720
            // rows in bands of 256 give 256, 256 and 208.
            _bands.Resolve(Math.Min(bandHeight, vy + vh - y), vx, y);
        }

        return true;
    }

    /// <summary>
    /// Viewport fractions count from the top, while GL rows count from the bottom, so an unflipped
    /// target needs Y turned over. For the top half of 720 rows, Y is 0 and the height 360, giving
    /// row 360 unflipped and row 0 flipped. Sizes are at least 1, which keeps the aspect ratio's
    /// division valid.
    /// </summary>
    private static (int X, int Y, int Width, int Height) ViewportPixels(Camera camera, int width, int height, bool flipped)
    {
        var vp = camera.Viewport;
        var vx = (int)(vp.X * width);
        var vw = Math.Max(1, (int)(vp.Width * width));
        var vh = Math.Max(1, (int)(vp.Height * height));
        var vy = flipped ? (int)(vp.Y * height) : height - ((int)(vp.Y * height) + vh);
        return (vx, vy, vw, vh);
    }

    // Draws one camera into a framebuffer (0 is the window) whose lower left corner sits at the given
    // point of the picture, and which holds that many rows of it (0: all). Flipped targets are
    // textures, drawn with their first row at the top as every other texture is; that mirrors the
    // winding, hence the cull flip.
    private unsafe void DrawCamera(Camera camera, Light? sun, QualityLevel level, uint framebuffer, int width, int height, bool flipped, int screenWidth, int screenHeight, int originX = 0, int originY = 0, int rows = 0)
    {
        // 2D drawing that raylib still has queued must go out now, or it would land in the
        // framebuffer bound next.
        Rlgl.DrawRenderBatchActive();
        if (framebuffer != 0)
        {
            Rlgl.EnableFramebuffer(framebuffer);
        }

        var (vx, vy, vw, vh) = ViewportPixels(camera, width, height, flipped);
        // The viewport keeps its full height even for a band, so the projection stays the same;
        // with vy 0, a band at row 256 gets a viewport starting at -256.
        Rlgl.Viewport(vx - originX, vy - originY, vw, vh);
        ClearViewport(camera, vx - originX, vy - originY, vw, vh, flipped, screenWidth, screenHeight);

        var projection = Camera.Perspective(camera.FieldOfView, (float)vw / vh, camera.Near, camera.Far, camera.LensShift);
        if (flipped)
        {
            projection *= _flipY;
        }

        var viewProj = camera.ViewMatrix * projection;
        // A band culls against its own slice of clip space, where the viewport spans -1 to 1. Rows
        // 256 to 512 of 720 give about -0.29 to 0.42; the clamp stops the last band at 1.
        var frustum = rows > 0
            ? new ViewFrustum(viewProj, Math.Max(-1f, ((originY - vy) * 2f / vh) - 1f), Math.Min(1f, ((originY + rows - vy) * 2f / vh) - 1f))
            : new ViewFrustum(viewProj);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(flipped ? CullFront : CullBack);
        Rlgl.EnableShader(_lit.Id);
        SetFrameUniforms(camera, sun, level);
        _spots.Apply(_lit);

        if (_unseen != UnseenPass.SeeThrough)
        {
            DrawOpaque(viewProj, frustum);
            // Discs stand in only when this frame has no shadow map, and go after the solid
            // surfaces they darken.
            if (!_shadowsDrawn && sun != null)
            {
                DrawBlobs(viewProj, sun);
            }
        }

        if (_unseen != UnseenPass.Solid)
        {
            DrawTransparent(viewProj, camera.Transform.Position, frustum);
        }

        Rlgl.DisableShader();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.SetCullFace(CullBack);
        // Clearing depth obeys the depth mask, and the next camera clears before it sets the mask
        // itself, so it must be left on.
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        if (framebuffer != 0)
        {
            Rlgl.DisableFramebuffer();
        }

        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
    }

    /// <summary>
    /// A GL clear ignores the viewport, so the scissor confines it to this camera's rectangle and
    /// spares what other cameras drew beside it. It stays on while the sky is drawn.
    /// </summary>
    private static void ClearViewport(Camera camera, int x, int y, int width, int height, bool flipped, int screenWidth, int screenHeight)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
        var c = camera.ClearColor;
        Rlgl.ClearColor(c.R8, c.G8, c.B8, 255);
        Rlgl.ClearScreenBuffers();
        if (camera.SkyColor is { } sky)
        {
            SkyBands.Draw(camera, sky, flipped, screenWidth, screenHeight);
        }

        Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// Needs the lit shader enabled, since uniforms go to the current program. With no sun, the
    /// sun's colour is black and grey ambient light remains; a disabled sun passed in would still
    /// give its ambient colours.
    /// </summary>
    private unsafe void SetFrameUniforms(Camera camera, Light? sun, QualityLevel level)
    {
        // Points towards the sun, against the direction its light travels.
        var sunDir = sun != null ? -sun.Transform.Forward : Vector3.UnitY;
        var sunColor = sun != null ? Rgb(sun.Color) * (sun.Enabled ? sun.Intensity : 0) : Vector3.Zero;
        var sky = sun != null ? Rgb(sun.AmbientColor) : new Vector3(0.8f);
        var ground = sun != null ? Rgb(sun.GroundColor) : new Vector3(0.5f);
        var viewPos = camera.Transform.Position;
        var fog = Rgb(camera.ClearColor);
        var fogRange = new Vector2(camera.FogStart, camera.FogEnd);
        SetVec3(_lit.SunDirection, sunDir);
        SetVec3(_lit.SunColor, sunColor);
        SetVec3(_lit.SkyAmbient, sky);
        SetVec3(_lit.GroundAmbient, ground);
        SetVec3(_lit.ViewPosition, viewPos);
        SetVec3(_lit.FogColor, fog);
        Rlgl.SetUniform(_lit.FogRange, &fogRange, (int)ShaderUniformDataType.Vec2, 1);

        // Sent even without a shadow map, so that a softness left from an earlier frame is
        // replaced by 0.
        var radius = _shadowsDrawn ? level.ShadowSoftness : 0;
        Rlgl.SetUniform(_lit.ShadowRadius, &radius, (int)ShaderUniformDataType.Int, 1);
        if (_shadowsDrawn && _shadowMap != null && sun != null)
        {
            var strength = Math.Clamp(sun.ShadowStrength, 0, 1);
            var texel = 1f / _shadowMap.Size;
            var slot = 1;
            Rlgl.SetUniform(_lit.ShadowStrength, &strength, (int)ShaderUniformDataType.Float, 1);
            Rlgl.SetUniform(_lit.ShadowTexel, &texel, (int)ShaderUniformDataType.Float, 1);
            Rlgl.SetUniformMatrix(_lit.LightViewProj, Matrix4x4.Transpose(_lightViewProj));
            Rlgl.ActiveTextureSlot(1);
            Rlgl.EnableTexture(_shadowMap.DepthTexture);
            Rlgl.SetUniform(_lit.ShadowMap, &slot, (int)ShaderUniformDataType.Int, 1);
            // Later texture binds act on the active slot, so slot 0 must be current again or they
            // would replace the shadow map.
            Rlgl.ActiveTextureSlot(0);
        }

        var zero = 0;
        Rlgl.SetUniform(_lit.Texture, &zero, (int)ShaderUniformDataType.Int, 1);
    }

    private static unsafe void SetVec3(int location, Vector3 v) => Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Vec3, 1);

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
