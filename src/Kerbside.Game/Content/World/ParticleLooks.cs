/*
 * Builds a fresh set of particle settings on every call, so a caller can adjust its own look
 * without changing anyone else's. Settings a look leaves out keep the defaults of ParticleLook.
 */
using System.Numerics;
using Kerbside.Engine.Rendering;

namespace Kerbside.Game.Content.World;

/// <summary>How the play moments' particles look: confetti for a parked car, sparks and dust for a knock.</summary>
public static class ParticleLooks
{
    /// <summary>
    /// Fast launch with strong drag and mild gravity makes the pieces burst out, then flutter down,
    /// hardly shrinking as they go.
    /// </summary>
    public static ParticleLook Confetti() => new()
    {
        LifeMin = 1.6f,
        LifeMax = 2.6f,
        SpeedMin = 6f,
        SpeedMax = 11f,
        Spread = 38f,
        Gravity = new Vector3(0f, -5.5f, 0f),
        Drag = 1.6f,
        SizeStart = 0.22f,
        SizeEnd = 0.18f,
        Tumble = true,
        Colors = [Color.FromHex("#FFC531"), Color.FromHex("#2FBF71"), Color.FromHex("#FF5A5F"), Color.FromHex("#7B5CFF"), Color.FromHex("#3FD8FF"), Color.White],
    };

    /// <summary>
    /// Lives under half a second and falls under the heaviest pull of the three looks, so the burst
    /// stays short and close to the knock.
    /// </summary>
    public static ParticleLook Sparks() => new()
    {
        LifeMin = 0.18f,
        LifeMax = 0.42f,
        SpeedMin = 3f,
        SpeedMax = 7.5f,
        Spread = 65f,
        Gravity = new Vector3(0f, -12f, 0f),
        Drag = 0.8f,
        SizeStart = 0.08f,
        SizeEnd = 0.03f,
        Streak = 0.045f,
        Soft = true,
        Colors = [Color.FromHex("#FFF3B0"), Color.FromHex("#FFD23F"), Color.FromHex("#FF9A2E")],
    };

    /// <summary>
    /// Gravity points up here, so the slow puffs drift upwards while growing from 0.45 to 1.1.
    /// </summary>
    public static ParticleLook Dust() => new()
    {
        LifeMin = 0.6f,
        LifeMax = 1.1f,
        SpeedMin = 0.5f,
        SpeedMax = 1.5f,
        Spread = 80f,
        Gravity = new Vector3(0f, 0.4f, 0f),
        Drag = 2.5f,
        SizeStart = 0.45f,
        SizeEnd = 1.1f,
        Soft = true,
        Colors = [Color.FromHex("#C9C2B4").WithAlpha(0.55f), Color.FromHex("#B3AC9F").WithAlpha(0.5f)],
    };
}
