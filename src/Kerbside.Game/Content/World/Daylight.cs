using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;

namespace Kerbside.Game.Content.World;

/// <summary>
/// The outdoor light of every driving scene: a warm late-afternoon sun low from the front left, a
/// blue sky light from above and a warm bounce from the ground, and a pale sky whose hazy horizon
/// the distant ground fades into.
/// </summary>
public static class Daylight
{
    public static readonly Color SunColor = Color.FromHex("#FFD7A3");
    public static readonly Color SkyTop = Color.FromHex("#7FA9D8");

    /// <summary>The haze at the horizon: the bottom of the sky and the colour of the fog.</summary>
    public static readonly Color Horizon = Color.FromHex("#C9D3DD");

    private static readonly Vector3 _sunHeading = Vector3.Normalize(new Vector3(0.62f, -0.5f, -0.6f));

    /// <summary>Makes the object the scene's sun.</summary>
    public static Light AddSun(GameObject go)
    {
        var sun = go.AddComponent<Light>();
        sun.Color = SunColor;
        sun.Intensity = 1.12f;
        sun.AmbientColor = Color.FromHex("#93A6C2");
        sun.GroundColor = Color.FromHex("#5B5046");
        go.Transform.Rotation = Rotations.LookRotation(_sunHeading, Vector3.UnitY);
        return sun;
    }

    /// <summary>The sky behind the camera's world, with fog from the near distance out to the far one.</summary>
    public static void Sky(Camera camera, float fogStart, float fogEnd)
    {
        camera.ClearColor = Horizon;
        camera.SkyColor = SkyTop;
        camera.FogStart = fogStart;
        camera.FogEnd = fogEnd;
    }
}
