using Kerbside.Engine.Core;

namespace Kerbside.Engine.Rendering;

/// <summary>Drawing settings of the current runtime.</summary>
public static class Graphics
{
    /// <summary>
    /// Graphics quality from 0 (lowest) to 5 (highest); see <see cref="QualityLevel"/>. Shadows and
    /// render scale follow at once; multisampling follows where the window allows it.
    /// </summary>
    public static int Quality
    {
        get => RenderWorld.Of(Runtime.Current).Quality;
        set => RenderWorld.Of(Runtime.Current).Quality = Math.Clamp(value, QualityLevel.Lowest, QualityLevel.Highest);
    }

    public static QualityLevel Level => QualityLevel.For(Quality);
}
