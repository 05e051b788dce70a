using System.Numerics;
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Ui;

/// <summary>
/// A screen-space surface that UI objects below it lay out on. Its units are those of a 1920x1080
/// reference screen; one canvas unit is <see cref="Scale"/> window pixels, where the scale is the
/// log-average of the width and height ratios, so a wide window and a tall one both keep the layout
/// in proportion. Canvases draw in rising <see cref="SortOrder"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1920, 1080);

    private Vector2 _referenceResolution = DefaultReferenceResolution;
    private float _match = 0.5f;
    private int _screenWidth = -1;
    private int _screenHeight = -1;
    private UiModule? _module;
    private float _scale = 1f;
    private float _userScale = 1f;
    private Vector2 _size = DefaultReferenceResolution;

    public int SortOrder { get; set; }

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            _referenceResolution = value;
            _screenWidth = -1;
        }
    }

    /// <summary>0 scales by width alone, 1 by height alone; halfway by both, which is the default.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set
        {
            _match = Math.Clamp(value, 0f, 1f);
            _screenWidth = -1;
        }
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale
    {
        get
        {
            Refresh();
            return _scale;
        }
    }

    /// <summary>The canvas in its own units (the window divided by the scale).</summary>
    public Vector2 Size
    {
        get
        {
            Refresh();
            return _size;
        }
    }

    /// <summary>Bumps whenever scale or size change; rects below re-lay out when it does.</summary>
    internal int Version
    {
        get
        {
            Refresh();
            return _version;
        }
    }

    private int _version;

    internal UiModule Module => _module ??= UiModule.For(GameObject.Runtime);

    /// <summary>The scale rule on its own: exp of the weighted mean of the log ratios.</summary>
    public static float ScaleFor(int width, int height, Vector2 reference, float match = 0.5f)
    {
        var w = MathF.Log(Math.Max(1, width) / reference.X);
        var h = MathF.Log(Math.Max(1, height) / reference.Y);
        return MathF.Exp(((1 - match) * w) + (match * h));
    }

    public Vector2 ScreenToCanvas(Vector2 pixels) => pixels / Scale;

    public Vector2 CanvasToScreen(Vector2 units) => units * Scale;

    /// <summary>Follows the window's size; cheap when nothing changed.</summary>
    internal void Refresh()
    {
        var screen = GameObject.Runtime.Screen;
        var user = Module.UserScale;
        if (screen.Width == _screenWidth && screen.Height == _screenHeight && user == _userScale)
        {
            return;
        }

        _screenWidth = screen.Width;
        _screenHeight = screen.Height;
        _userScale = user;
        _scale = ScaleFor(_screenWidth, _screenHeight, _referenceResolution, _match) * user;
        _size = new Vector2(Math.Max(1, _screenWidth) / _scale, Math.Max(1, _screenHeight) / _scale);
        _version++;
    }

    internal override void OnAttached()
    {
        base.OnAttached();
        RectTransform.Require(GameObject).ForgetCanvasLookup();
        Module.AddCanvas(this);
    }

    internal override void OnDetached()
    {
        Module.RemoveCanvas(this);
        GameObject.GetComponent<RectTransform>()?.ForgetCanvasLookup();
        base.OnDetached();
    }
}
