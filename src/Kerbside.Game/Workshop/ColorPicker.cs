using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Input;
using Kerbside.Engine.Persistence;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Workshop;

/// <summary>
/// On the colour wheel image: reads the pixel under the finger, moves the marker there and hands
/// the colour to the shown vehicle's paint. The wheel is drawn at one texture pixel per canvas
/// unit, so a point's place on the image is its pixel.
/// </summary>
public sealed class ColorPicker : UiElement
{
    public bool isDraggable;
    public Color pickedColor = new(1, 1, 1, 1);
    public GameObject? pickerObj;
    public int alphaTolerancy;

    public override bool TakesDrag => true;

    private Texture? WheelTexture => GetComponent<Image>()?.Sprite?.Texture;

    public void OnEnter() => isDraggable = true;

    public void OnExit() => isDraggable = false;

    /// <summary>Picks at the pointer's place.</summary>
    public void OnClick()
    {
        var canvas = RectTransform.Canvas;
        if (canvas != null)
        {
            PickAt(canvas.ScreenToCanvas(GameInput.PointerPosition));
        }
    }

    /// <summary>Picks at a point in canvas units; nothing unless the pointer is over the wheel.</summary>
    public void PickAt(Vector2 canvasPoint)
    {
        if (!isDraggable || WheelTexture is not { } texture)
        {
            return;
        }

        pickedColor = PixelAt(texture, canvasPoint);
        if (pickerObj.Alive())
        {
            RectTransform.Require(pickerObj).CanvasPosition = canvasPoint;
        }

        Objects.FindFirst<Demo4>()?.OnValueChange(pickedColor);
    }

    /// <summary>The pixel under a canvas point, its column and row rounded half to even and kept on the texture.</summary>
    public Color PixelAt(Texture texture, Vector2 canvasPoint)
    {
        var local = RectTransform.CanvasToLocal(canvasPoint);
        var x = Math.Clamp((int)MathF.Round(local.X, MidpointRounding.ToEven), 0, texture.Width - 1);
        var y = Math.Clamp((int)MathF.Round(local.Y, MidpointRounding.ToEven), 0, texture.Height - 1);
        return texture.GetPixel(x, y);
    }

    /// <summary>
    /// Runs once before the first frame: the marker's resting place gives the starting colour
    /// when its pixel is opaque enough.
    /// </summary>
    protected override void OnStart()
    {
        if (!pickerObj.Alive() || WheelTexture is not { } texture)
        {
            return;
        }

        var under = PixelAt(texture, RectTransform.Require(pickerObj).CanvasPosition);
        if (under.A >= (255 - alphaTolerancy) / 255f)
        {
            pickedColor = under;
        }
    }

    protected override void OnPointerEnter(PointerEvent e) => OnEnter();

    protected override void OnPointerExit(PointerEvent e) => OnExit();

    /// <summary>A finger that lands on the wheel is over it, though no hover came first (touch screens have none).</summary>
    protected override void OnPointerDown(PointerEvent e)
    {
        OnEnter();
        PickAt(e.Position);
    }

    protected override void OnDrag(PointerEvent e) => PickAt(e.Position);

    /// <summary>The pick is made durable when the finger lifts, not left for another screen's save.</summary>
    protected override void OnPointerUp(PointerEvent e) => PreferenceStore.Save();
}
