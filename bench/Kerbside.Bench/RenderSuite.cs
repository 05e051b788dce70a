using System.Diagnostics;
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Hosts;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game.Scenes;
using Raylib_cs;
using EngineColor = Kerbside.Engine.Rendering.Color;
using EngineMesh = Kerbside.Engine.Rendering.Mesh;
using Image = Kerbside.Engine.Ui.Image;
using Material = Raylib_cs.Material;

namespace Kerbside.Bench;

/// <summary>
/// Frame time of the demo scene with 300 more lit boxes and 100 interface panels in the window
/// host, against a bare Raylib-cs loop in the same window that draws the same boxes with the same
/// shader, the same shadow map pass and the same multisampling, and the same panels as rectangles.
/// Needs a display (run under xvfb-run); without one the suite says so and reports nothing.
/// </summary>
public static class RenderSuite
{
    private const int Boxes = 300;
    private const int Panels = 100;
    private const int Width = 1280;
    private const int Height = 720;

    public static void Run(Figures f)
    {
        using var runtime = new Runtime(new RuntimeOptions { Headless = false });
        WindowHost host;
        try
        {
            host = new WindowHost(new HostOptions { Width = Width, Height = Height, AdsProfile = "off" });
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

            using var bare = new BareLoop(runtime);
            void EngineFrame() => host.RunFrame(runtime);

            // Frames alternate between the two, so both see the same machine from moment to moment.
            for (var i = 0; i < 30; i++)
            {
                EngineFrame();
                bare.Frame();
            }

            var engineSamples = new double[151];
            var bareSamples = new double[151];
            for (var i = 0; i < engineSamples.Length; i++)
            {
                engineSamples[i] = Time(EngineFrame);
                bareSamples[i] = Time(bare.Frame);
            }

            Array.Sort(engineSamples);
            Array.Sort(bareSamples);
            var engineTime = engineSamples[engineSamples.Length / 2];
            var bareTime = bareSamples[bareSamples.Length / 2];
            f.Report("render.lit300.time", engineTime, "ms");
            f.Report("render.lit300.bare_time", bareTime, "ms");
            f.Report("render.lit300.ratio", engineTime / bareTime, "x");
            f.Report("render.lit300.alloc", Figures.BytesPerCall(EngineFrame, calls: 120, warmup: 30), "B/frame");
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

    /// <summary>The same drawing written straight against raylib: one DrawMesh per box, one rectangle per panel.</summary>
    private sealed unsafe class BareLoop : IDisposable
    {
        private readonly List<(Matrix4x4 Model, int Material)> _boxes = new(Boxes + 1);
        private readonly Raylib_cs.Mesh _cube;
        private readonly Raylib_cs.Mesh _plane;
        private readonly Shader _lit;
        private readonly Shader _depth;
        private readonly Material[] _materials;
        private readonly Material _depthMaterial;
        private readonly ShadowMap _shadowMap;
        private readonly Matrix4x4 _view;
        private readonly Matrix4x4 _projection;
        private readonly Matrix4x4 _lightViewProj;
        private readonly Matrix4x4 _groundModel = Matrix4x4.CreateScale(60f, 1f, 60f);
        private readonly Raylib_cs.Color[] _panelColors = new Raylib_cs.Color[Panels];
        private readonly float _canvasScale;

        public BareLoop(Runtime runtime)
        {
            // The same boxes the engine draws, read once from the scene.
            var palette = new List<EngineColor>();
            foreach (var r in Objects.FindAll<MeshRenderer>())
            {
                if (r.Name.StartsWith("Box_", StringComparison.Ordinal) && ReferenceEquals(r.Mesh, EngineMesh.Box()))
                {
                    var index = palette.IndexOf(r.Material.Color);
                    if (index < 0)
                    {
                        palette.Add(r.Material.Color);
                        index = palette.Count - 1;
                    }

                    _boxes.Add((r.Transform.LocalToWorld, index));
                }
            }

            var camera = Camera.Main!;
            _view = camera.ViewMatrix;
            _projection = Camera.Perspective(camera.FieldOfView, (float)Width / Height, camera.Near, camera.Far);
            var sun = Objects.FindFirst<Light>()!;
            _lightViewProj = ShadowFrustum.ViewProjection(camera.Transform.Position, camera.Transform.Forward, sun.Transform.Forward, sun.ShadowDistance, 1024);

            _cube = Raylib.GenMeshCube(1f, 1f, 1f);
            _plane = Raylib.GenMeshPlane(1f, 1f, 1, 1);
            _lit = Raylib.LoadShaderFromMemory(LitShader.VertexSource, LitShader.FragmentSource);
            _lit.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(_lit, "shadowMap");
            _depth = Raylib.LoadShaderFromMemory("#version 330\nin vec3 vertexPosition;\nuniform mat4 mvp;\nvoid main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }\n", "#version 330\nout vec4 finalColor;\nvoid main() { finalColor = vec4(1.0); }\n");
            _shadowMap = ShadowMap.Create(1024) ?? throw new InvalidOperationException("no shadow map on this driver");
            var shadowTexture = new Texture2D { Id = _shadowMap.DepthTexture, Width = 1024, Height = 1024, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };

            palette.Add(new EngineColor(0.36f, 0.37f, 0.4f));
            _materials = new Material[palette.Count];
            for (var i = 0; i < palette.Count; i++)
            {
                var m = Raylib.LoadMaterialDefault();
                m.Shader = _lit;
                var c = palette[i];
                m.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(c.R8, c.G8, c.B8, (byte)255);
                m.Maps[(int)MaterialMapIndex.Metalness].Texture = shadowTexture;
                _materials[i] = m;
            }

            _depthMaterial = Raylib.LoadMaterialDefault();
            _depthMaterial.Shader = _depth;
            SetFrameUniforms(sun, camera);
            for (var i = 0; i < Panels; i++)
            {
                var c = PanelColor(i);
                _panelColors[i] = new Raylib_cs.Color(c.R8, c.G8, c.B8, c.A8);
            }

            _canvasScale = Canvas.ScaleFor(Width, Height, Canvas.DefaultReferenceResolution);
            _ = runtime;
        }

        public void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(220, 231, 240, 255));

            // The sun's depth pass.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableFramebuffer(_shadowMap.Framebuffer);
            Rlgl.Viewport(0, 0, 1024, 1024);
            Rlgl.ClearScreenBuffers();
            Rlgl.EnableDepthTest();
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(_lightViewProj));
            Rlgl.SetMatrixModelView(Matrix4x4.Identity);
            Rlgl.SetCullFace(0);
            foreach (var (model, _) in _boxes)
            {
                Raylib.DrawMesh(_cube, _depthMaterial, Matrix4x4.Transpose(model));
            }

            Rlgl.SetCullFace(1);
            Rlgl.DisableFramebuffer();
            Rlgl.Viewport(0, 0, Width, Height);

            // The lit pass from the camera.
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(_projection));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(_view));
            Rlgl.EnableDepthTest();
            Rlgl.EnableBackfaceCulling();
            Raylib.DrawMesh(_plane, _materials[^1], Matrix4x4.Transpose(_groundModel));
            foreach (var (model, material) in _boxes)
            {
                Raylib.DrawMesh(_cube, _materials[material], Matrix4x4.Transpose(model));
            }

            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthTest();
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Matrix4x4.CreateOrthographicOffCenter(0, Width, Height, 0, 0, 1)));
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
            Raylib.UnloadMesh(_cube);
            Raylib.UnloadMesh(_plane);
            Raylib.UnloadShader(_lit);
            Raylib.UnloadShader(_depth);
            _shadowMap.Dispose();
        }

        private void SetFrameUniforms(Light sun, Camera camera)
        {
            SetVec3("sunDirection", -sun.Transform.Forward);
            SetVec3("sunColor", new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity);
            SetVec3("skyAmbient", new Vector3(sun.AmbientColor.R, sun.AmbientColor.G, sun.AmbientColor.B));
            SetVec3("groundAmbient", new Vector3(sun.GroundColor.R, sun.GroundColor.G, sun.GroundColor.B));
            SetVec3("viewPosition", camera.Transform.Position);
            SetVec3("fogColor", new Vector3(camera.ClearColor.R, camera.ClearColor.G, camera.ClearColor.B));
            Raylib.SetShaderValue(_lit, Raylib.GetShaderLocation(_lit, "fogRange"), new Vector2(camera.FogStart, camera.FogEnd), ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(_lit, Raylib.GetShaderLocation(_lit, "tiling"), Vector2.One, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(_lit, Raylib.GetShaderLocation(_lit, "shadowRadius"), 1, ShaderUniformDataType.Int);
            Raylib.SetShaderValue(_lit, Raylib.GetShaderLocation(_lit, "shadowStrength"), sun.ShadowStrength, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(_lit, Raylib.GetShaderLocation(_lit, "shadowTexel"), 1f / 1024, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(_lit, Raylib.GetShaderLocation(_lit, "unlit"), 0, ShaderUniformDataType.Int);
            Raylib.SetShaderValueMatrix(_lit, Raylib.GetShaderLocation(_lit, "lightViewProj"), Matrix4x4.Transpose(_lightViewProj));
        }

        private void SetVec3(string name, Vector3 v) => Raylib.SetShaderValue(_lit, Raylib.GetShaderLocation(_lit, name), v, ShaderUniformDataType.Vec3);
    }
}
