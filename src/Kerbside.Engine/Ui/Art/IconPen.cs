using System.Numerics;
using Kerbside.Engine.Rendering;

namespace Kerbside.Engine.Ui;

/// <summary>
/// Draws one icon in a 100 by 100 design square onto a raster of <see cref="Size"/> texels: shapes
/// are given in design units and their distances scaled to texels, so edges stay one texel soft.
/// </summary>
internal sealed class IconPen
{
    public const int Size = 256;

    private const float K = Size / 100f;

    private readonly Raster _raster = new(Size, Size);

    public void Fill(Func<Vector2, float> shape) => _raster.Fill(p => shape(p / K) * K, Color.White);

    /// <summary>Cuts a shape out of what is drawn so far (windows, holes, gaps).</summary>
    public void Cut(Func<Vector2, float> shape) => _raster.Erase(p => shape(p / K) * K);

    public Texture ToTexture(string name) => _raster.ToTexture(name);
}
