using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Kerbside.Engine.Core;
using Kerbside.Engine.Hosts;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game.Scenes;
using Raylib_cs;
using EngineColor = Kerbside.Engine.Rendering.Color;
using EngineMaterial = Kerbside.Engine.Rendering.Material;
using EngineMesh = Kerbside.Engine.Rendering.Mesh;
using Image = Kerbside.Engine.Ui.Image;
using Material = Raylib_cs.Material;

namespace Kerbside.Bench;

/// <summary>
/// Frame time of the demo scene (its ground, bay lines, kerbs, cones and shapes under a sky, with
/// 300 more lit boxes) and 100 interface panels in the window host, against a bare Raylib-cs loop
/// in the same window that draws every one of the same meshes with the same shader, sky, shadow
/// map pass and multisampling, and the same panels as rectangles. Both are measured at 1280x720
/// and 1920x1080, and at a tiny 160x90 where the software rasteriser has next to nothing to fill,
/// so that <c>render.submit.ratio</c> compares our own CPU-side submission. Needs a display (run
/// under xvfb-run); without one the suite says so and reports nothing.
/// </summary>
public static class RenderSuite
{
    private const int Boxes = 300;
    private const int Panels = 100;

    public static void Run(Figures f)
    {
        using var runtime = new Runtime(new RuntimeOptions { Headless = false });
        WindowHost host;
        try
        {
            host = new WindowHost(new HostOptions { Width = 1280, Height = 720, AdsProfile = "off" });
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"render: {e.Message}");
            return;
        }

        using (host)
        {
            host.Attach(runtime);
            using (Objects.Build())
            {
                DemoScene.Build(Boxes);
                BuildPanels();
            }

            using var bare = new BareLoop();
            void EngineFrame() => host.RunFrame(runtime);
            f.Report("render.scene.renderers", bare.Renderers, "count");
            foreach (var (w, h, name) in new[] { (1280, 720, "render.scene.1280x720"), (1920, 1080, "render.scene.1920x1080"), (160, 90, "render.submit") })
            {
                Raylib.SetWindowSize(w, h);
                bare.Resize(w, h);

                // Frames alternate between the two, so both see the same machine from moment to moment.
                for (var i = 0; i < 10; i++)
                {
                    EngineFrame();
                    bare.Frame();
                }

                f.Report($"{name}.picture_diff", PictureDiff(EngineFrame, bare.Frame), "%");
                var engineSamples = new double[41];
                var bareSamples = new double[41];
                for (var i = 0; i < engineSamples.Length; i++)
                {
                    engineSamples[i] = Time(EngineFrame);
                    bareSamples[i] = Time(bare.Frame);
                }

                f.Report($"{name}.time", Sample.Of(engineSamples), "ms");
                f.Report($"{name}.bare_time", Sample.Of(bareSamples), "ms");
                f.Report($"{name}.ratio", Figures.Ratio(engineSamples, bareSamples), "x");
            }

            Raylib.SetWindowSize(1280, 720);
            f.Report("render.scene.alloc", Figures.BytesPerCall(EngineFrame, calls: 120, warmup: 30), "B/frame");
        }
    }

    /// <summary>
    /// The share of the window's pixels, in percent, where a frame of the one loop and a frame of
    /// the other differ by more than a shade: near 0 when both draw the same picture, so a
    /// ratio never compares different work unnoticed.
    /// </summary>
    private static unsafe double PictureDiff(Action ours, Action theirs)
    {
        const int shade = 8;
        ours();
        var a = Raylib.LoadImageFromScreen();
        theirs();
        var b = Raylib.LoadImageFromScreen();
        try
        {
            var pa = (byte*)a.Data;
            var pb = (byte*)b.Data;
            var pixels = a.Width * a.Height;
            var differing = 0;
            for (var i = 0; i < pixels * 4; i += 4)
            {
                if (Math.Abs(pa[i] - pb[i]) > shade || Math.Abs(pa[i + 1] - pb[i + 1]) > shade || Math.Abs(pa[i + 2] - pb[i + 2]) > shade)
                {
                    differing++;
                }
            }

            return 100.0 * differing / pixels;
        }
        finally
        {
            Raylib.UnloadImage(a);
            Raylib.UnloadImage(b);
        }
    }

    private static double Time(Action frame)
    {
        var sw = Stopwatch.StartNew();
        frame();
        return sw.Elapsed.TotalMilliseconds;
    }

    /// <summary>Where panel <paramref name="i"/> sits on the 1920x1080 reference canvas, from its top left.</summary>
    private static (Vector2 Position, Vector2 Size) PanelPlace(int i) =>
        (new Vector2(40 + (i % 20 * 90), 40 + (i / 20 * 60)), new Vector2(80, 50));

    private static EngineColor PanelColor(int i) => new(0.1f + (i % 7 * 0.1f), 0.3f, 0.9f - (i % 5 * 0.1f), 0.85f);

    private static void BuildPanels()
    {
        var canvas = new GameObject("BenchCanvas");
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < Panels; i++)
        {
            var image = new GameObject($"Panel_{i}", canvas.Transform).AddComponent<Image>();
            var (position, size) = PanelPlace(i);
            image.RectTransform.Place(new Vector2(0, 0), position, size);
            image.Color = PanelColor(i);
        }
    }

    /// <summary>
    /// The same drawing written straight against raylib, as a careful hand would: the scene read once
    /// into a list, one DrawMesh per renderer in the scene's own order (the same uploaded buffers), the
    /// material's colour, texture and uniforms set when it changes, one rectangle per panel.
    /// </summary>
    private sealed unsafe class BareLoop : IDisposable
    {
        private const int ShadowSize = 1024;
        private readonly List<(Raylib_cs.Mesh Mesh, int Material, Matrix4x4 Model, bool Casts)> _draws = [];
        private readonly List<(Material Raylib, EngineMaterial Engine)> _materials = [];
        private readonly Dictionary<EngineMesh, Raylib_cs.Mesh> _meshes = [];
        private readonly Shader _lit;
        private readonly Shader _depth;
        private readonly Material _depthMaterial;
        private readonly ShadowMap _shadowMap;
        private readonly Matrix4x4 _view;
        private readonly Matrix4x4 _lightViewProj;
        private readonly Camera _camera;
        private readonly Raylib_cs.Color _clear;
        private readonly EngineColor? _sky;
        private readonly Raylib_cs.Color[] _panelColors = new Raylib_cs.Color[Panels];
        private readonly int _tilingAt;
        private readonly int _emissionAt;
        private readonly int _unlitAt;
        private Matrix4x4 _projection;
        private float _canvasScale;
        private int _width;
        private int _height;
        private (uint Fbo, uint Colour, uint Depth, int Width, int Height) _samples;

        public BareLoop()
        {
            _camera = Camera.Main!;
            _view = _camera.ViewMatrix;
            var sun = Objects.FindFirst<Light>()!;
            _lightViewProj = ShadowFrustum.ViewProjection(_camera.Transform.Position, _camera.Transform.Forward, sun.Transform.Forward, sun.ShadowDistance, ShadowSize);
            _clear = ToRaylib(_camera.ClearColor);
            _sky = _camera.SkyColor;

            _lit = Raylib.LoadShaderFromMemory(LitShader.VertexSource, LitShader.FragmentSource);
            _lit.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(_lit, "shadowMap");
            _tilingAt = Raylib.GetShaderLocation(_lit, "tiling");
            _emissionAt = Raylib.GetShaderLocation(_lit, "emission");
            _unlitAt = Raylib.GetShaderLocation(_lit, "unlit");
            _depth = Raylib.LoadShaderFromMemory("#version 330\nin vec3 vertexPosition;\nuniform mat4 mvp;\nvoid main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }\n", "#version 330\nout vec4 finalColor;\nvoid main() { finalColor = vec4(1.0); }\n");
            _shadowMap = ShadowMap.Create(ShadowSize) ?? throw new InvalidOperationException("no shadow map on this driver");
            var shadowTexture = new Texture2D { Id = _shadowMap.DepthTexture, Width = ShadowSize, Height = ShadowSize, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            _depthMaterial = Raylib.LoadMaterialDefault();
            _depthMaterial.Shader = _depth;

            // Every renderer of the scene, opaque first and see-through after, as the engine draws them.
            var renderers = Objects.FindAll<MeshRenderer>().Where(r => r.Enabled).OrderBy(r => r.Material.Transparent).ToList();
            foreach (var r in renderers)
            {
                var index = _materials.FindIndex(m => ReferenceEquals(m.Engine, r.Material));
                if (index < 0)
                {
                    var m = Raylib.LoadMaterialDefault();
                    m.Shader = _lit;
                    var c = r.Material.Color;
                    m.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(c.R8, c.G8, c.B8, r.Material.Transparent ? c.A8 : (byte)255);
                    if (r.Material.Texture != null)
                    {
                        m.Maps[(int)MaterialMapIndex.Albedo].Texture = new Texture2D { Id = GpuTextures.Get(r.Material.Texture).Id, Width = r.Material.Texture.Width, Height = r.Material.Texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                    }

                    m.Maps[(int)MaterialMapIndex.Metalness].Texture = shadowTexture;
                    _materials.Add((m, r.Material));
                    index = _materials.Count - 1;
                }

                _draws.Add((Indexed(r.Mesh), index, r.Transform.LocalToWorld, r.CastShadows));
            }

            SetFrameUniforms(sun);
            for (var i = 0; i < Panels; i++)
            {
                _panelColors[i] = ToRaylib(PanelColor(i));
            }
        }

        public int Renderers => _draws.Count;

        // The engine lets go of a mesh's CPU arrays once it is uploaded, but raylib's DrawMesh tells
        // an indexed mesh from a plain list of triangles by its index pointer: without one it draws
        // the vertices three by three and leaves out most of every shape (half the ground, a third
        // of each box). Each mesh here keeps a copy of its indices, as one loaded through raylib
        // does, so both loops draw the same triangles.
        private Raylib_cs.Mesh Indexed(EngineMesh mesh)
        {
            if (!_meshes.TryGetValue(mesh, out var rl))
            {
                rl = GpuMeshes.Get(mesh);
                rl.Indices = (ushort*)NativeMemory.Alloc((nuint)(mesh.Indices.Length * sizeof(ushort)));
                for (var i = 0; i < mesh.Indices.Length; i++)
                {
                    rl.Indices[i] = (ushort)mesh.Indices[i];
                }

                _meshes.Add(mesh, rl);
            }

            return rl;
        }

        private uint Samples()
        {
            if (!MultisampleBands.InUse)
            {
                return 0;
            }

            if (_samples.Fbo != 0 && _samples.Width == _width && _samples.Height == _height)
            {
                return _samples.Fbo;
            }

            GlFramebuffers.Delete(_samples.Fbo, _samples.Colour, _samples.Depth);
            var fbo = GlFramebuffers.CreateMultisampled(_width, _height, MultisampleBands.Samples, out var colour, out var depth);
            _samples = (fbo, colour, depth, _width, _height);
            return fbo;
        }

        public void Resize(int width, int height)
        {
            _width = width;
            _height = height;
            _projection = Camera.Perspective(_camera.FieldOfView, (float)width / height, _camera.Near, _camera.Far);
            _canvasScale = Canvas.ScaleFor(width, height, Canvas.DefaultReferenceResolution);
        }

        public void Frame()
        {
            // A screen without samples of its own (as the engine's window has where it can) gets the
            // plain way: the world drawn into one multisampled framebuffer of the window's size, then
            // resolved onto the screen.
            var samples = Samples();
            Raylib.BeginDrawing();
            if (samples != 0)
            {
                Rlgl.EnableFramebuffer(samples);
                Rlgl.Viewport(0, 0, _width, _height);
            }

            Raylib.ClearBackground(_clear);
            if (_sky is { } sky)
            {
                SkyBands.Draw(_camera, sky, flipped: false, _width, _height);
            }

            // The sun's depth pass.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableFramebuffer(_shadowMap.Framebuffer);
            Rlgl.Viewport(0, 0, ShadowSize, ShadowSize);
            Rlgl.ClearScreenBuffers();
            Rlgl.EnableDepthTest();
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(_lightViewProj));
            Rlgl.SetMatrixModelView(Matrix4x4.Identity);
            Rlgl.SetCullFace(0);
            foreach (var (mesh, _, model, casts) in _draws)
            {
                if (casts)
                {
                    Raylib.DrawMesh(mesh, _depthMaterial, Matrix4x4.Transpose(model));
                }
            }

            Rlgl.SetCullFace(1);
            Rlgl.DisableFramebuffer();
            if (samples != 0)
            {
                Rlgl.EnableFramebuffer(samples);
            }

            Rlgl.Viewport(0, 0, _width, _height);

            // The lit pass from the camera.
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(_projection));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(_view));
            Rlgl.EnableDepthTest();
            Rlgl.EnableBackfaceCulling();
            var bound = -1;
            foreach (var (mesh, material, model, _) in _draws)
            {
                if (material != bound)
                {
                    SetMaterialUniforms(_materials[material].Engine);
                    bound = material;
                }

                Raylib.DrawMesh(mesh, _materials[material].Raylib, Matrix4x4.Transpose(model));
            }

            Rlgl.DrawRenderBatchActive();
            if (samples != 0)
            {
                GlFramebuffers.BlitColour(samples, 0, 0, 0, _width, _height, 0, 0);
            }

            Rlgl.DisableDepthTest();
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Matrix4x4.CreateOrthographicOffCenter(0, _width, _height, 0, 0, 1)));
            Rlgl.SetMatrixModelView(Matrix4x4.Identity);
            for (var i = 0; i < Panels; i++)
            {
                var (position, size) = PanelPlace(i);
                var p = position * _canvasScale;
                var s = size * _canvasScale;
                Raylib.DrawRectangleRec(new Rectangle(p.X, p.Y, s.X, s.Y), _panelColors[i]);
            }

            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            GlFramebuffers.Delete(_samples.Fbo, _samples.Colour, _samples.Depth);
            foreach (var mesh in _meshes.Values)
            {
                NativeMemory.Free(mesh.Indices);
            }

            Raylib.UnloadShader(_lit);
            Raylib.UnloadShader(_depth);
            _shadowMap.Dispose();
        }

        private static Raylib_cs.Color ToRaylib(EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);

        private void SetMaterialUniforms(EngineMaterial m)
        {
            Raylib.SetShaderValue(_lit, _tilingAt, m.Tiling, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(_lit, _emissionAt, new Vector3(m.Emission.R, m.Emission.G, m.Emission.B), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(_lit, _unlitAt, m.Unlit ? 1 : 0, ShaderUniformDataType.Int);
        }

        private void SetFrameUniforms(Light sun)
        {
            SetVec3("sunDirection", -sun.Transform.Forward);
            SetVec3("sunColor", new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity);
            SetVec3("skyAmbient", new Vector3(sun.AmbientColor.R, sun.AmbientColor.G, sun.AmbientColor.B));
            SetVec3("groundAmbient", new Vector3(sun.GroundColor.R, sun.GroundColor.G, sun.GroundColor.B));
            SetVec3("viewPosition", _camera.Transform.Position);
            SetVec3("fogColor", new Vector3(_camera.ClearColor.R, _camera.ClearColor.G, _camera.ClearColor.B));
            Raylib.SetShaderValue(_lit, Raylib.GetShaderLocation(_lit, "fogRange"), new Vector2(_camera.FogStart, _camera.FogEnd), ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(_lit, Raylib.GetShaderLocation(_lit, "shadowRadius"), 1, ShaderUniformDataType.Int);
            Raylib.SetShaderValue(_lit, Raylib.GetShaderLocation(_lit, "shadowStrength"), sun.ShadowStrength, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(_lit, Raylib.GetShaderLocation(_lit, "shadowTexel"), 1f / ShadowSize, ShaderUniformDataType.Float);
            Raylib.SetShaderValueMatrix(_lit, Raylib.GetShaderLocation(_lit, "lightViewProj"), Matrix4x4.Transpose(_lightViewProj));
        }

        private void SetVec3(string name, Vector3 v) => Raylib.SetShaderValue(_lit, Raylib.GetShaderLocation(_lit, name), v, ShaderUniformDataType.Vec3);
    }
}
