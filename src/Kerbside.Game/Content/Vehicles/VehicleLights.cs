using System.Numerics;
using Kerbside.Engine.Audio;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Content.Sounds;
using Kerbside.Game.Content.World;
using Kerbside.Game.Play.Dashboard;

namespace Kerbside.Game.Content.Vehicles;

/// <summary>
/// The lamps of a player vehicle. The lenses are part of the trim and always show; the glows are
/// objects of their own, hidden until the vehicle's lights component shows them, named as that
/// component's lists ("Head_Lights_0", "Left_Indicators_1").
/// </summary>
internal static class VehicleLights
{
    public const string GroupName = "Lights";

    private static readonly Color _headLens = Color.FromHex("#E8EEF2");
    private static readonly Color _tailLens = Color.FromHex("#8E1F22");
    private static readonly Color _indicatorLens = Color.FromHex("#C77A1E");

    public static Material HeadGlow { get; } = new(Color.FromHex("#FFF6D8")) { Name = "head-glow", Unlit = true };

    public static Material BrakeGlow { get; } = new(Color.FromHex("#FF2A22")) { Name = "brake-glow", Unlit = true };

    public static Material IndicatorGlow { get; } = new(Color.FromHex("#FFA020")) { Name = "indicator-glow", Unlit = true };

    public static void AddLenses(CarStyle s, MeshKit kit)
    {
        for (var i = 0; i < 4; i++)
        {
            var front = i < 2;
            var left = i % 2 == 0;
            kit.Box(s.LampPosition(front, left), new Vector3(0.34f, 0.12f, 0.04f), front ? _headLens : _tailLens);
            kit.Box(s.LampPosition(front, left, 0.08f), new Vector3(0.1f, 0.1f, 0.04f), _indicatorLens);
        }
    }

    /// <summary>Degrees the head lamps' beams dip below level, so their pool lies on the road ahead.</summary>
    public const float BeamDip = 9f;

    /// <summary>Builds the glows and the lights component that switches them, with the indicator tick on the root.</summary>
    public static Light_C0ntroller Build(CarStyle s, Transform root)
    {
        var group = Piece.Empty(root, GroupName, Vector3.Zero).Transform;
        var head = new GameObject[4];
        var brake = new GameObject[2];
        for (var side = 0; side < 2; side++)
        {
            var left = side == 0;
            var lamp = s.LampPosition(true, left);
            head[side] = Glow(group, $"Head_Lights_{side}", lamp + new Vector3(0f, 0f, -0.015f), new Vector3(0.36f, 0.14f, 0.03f), HeadGlow);
            head[2 + side] = Beam(group, $"Head_Beam_{side}", lamp + new Vector3(0f, 0f, -0.05f));
            brake[side] = Glow(group, $"Brake_Lights_{side}", s.LampPosition(false, left) + new Vector3(0f, 0f, 0.015f), new Vector3(0.36f, 0.14f, 0.03f), BrakeGlow);
        }

        // Each side blinks its front and rear indicator together.
        var names = new[] { "Left_Indicators", "Right_Indicators" };
        var indicators = new GameObject[2][];
        for (var side = 0; side < 2; side++)
        {
            var left = side == 0;
            indicators[side] =
            [
                Glow(group, $"{names[side]}_0", s.LampPosition(true, left, 0.08f) + new Vector3(0f, 0f, -0.015f), new Vector3(0.12f, 0.12f, 0.03f), IndicatorGlow),
                Glow(group, $"{names[side]}_1", s.LampPosition(false, left, 0.08f) + new Vector3(0f, 0f, 0.015f), new Vector3(0.12f, 0.12f, 0.03f), IndicatorGlow),
            ];
        }

        var tick = root.GameObject.AddComponent<AudioSource>();
        tick.Clip = GameSounds.Indicator;
        tick.Loop = true;
        tick.PlayOnEnable = false;
        tick.Volume = 0.6f;
        tick.Enabled = false;

        var lights = root.GameObject.AddComponent<Light_C0ntroller>();
        lights.Head_Lights = head;
        lights.Brake_Lights = brake;
        lights.Left_Indicators = indicators[0];
        lights.Right_Indicators = indicators[1];
        return lights;
    }

    private static GameObject Glow(Transform group, string name, Vector3 at, Vector3 size, Material material)
    {
        var go = Piece.Shape(group, name, Mesh.Box(), material, at, size, shadows: false);
        go.SetActive(false);
        return go;
    }

    // The light the lamp throws: a cone dipped onto the road ahead, shown with the lamp's glow.
    private static GameObject Beam(Transform group, string name, Vector3 at)
    {
        var go = Piece.Empty(group, name, at);
        go.Transform.LocalEulerAngles = new Vector3(-BeamDip, 0f, 0f);
        go.AddComponent<SpotLight>();
        go.SetActive(false);
        return go;
    }
}
