/*
 * Compares the widget's held state with the look last applied each frame, and writes scale and
 * colour only when the two differ. Both looks derive from the rest values captured at start, so
 * repeated presses don't accumulate.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;
using Kerbside.Engine.Vehicles;

namespace Kerbside.Game.Play.Hud;

/// <summary>
/// Shows a driving widget being held: it sinks a little and darkens, whether a finger, a key or
/// the end zone holds it.
/// </summary>
public sealed class PressLook : Behaviour
{
    public float pressedScale = 0.93f;
    public float pressedDarken = 0.18f;

    private UiElement? _widget;
    private Image? _image;
    private Vector3 _restScale = Vector3.One;
    private Engine.Rendering.Color _restColour;
    private bool _shown;

    protected override void OnStart()
    {
        _widget = GetComponent<UiElement>();
        _image = GetComponent<Image>();
        _restScale = Transform.LocalScale;
        _restColour = _image?.Color ?? Engine.Rendering.Color.White;
    }

    protected override void OnFrame()
    {
        // Order matters: a TouchButton is also caught by the second arm, which would read
        // IsPressed instead of Pressed.
        var held = _widget switch
        {
            TouchButton t => t.Pressed,
            { } e => e.IsPressed,
            _ => false,
        };

        if (held == _shown)
        {
            return;
        }

        _shown = held;
        Transform.LocalScale = held ? _restScale * pressedScale : _restScale;
        if (_image != null)
        {
            _image.Color = held ? _restColour.Darken(pressedDarken) : _restColour;
        }
    }

    protected override void OnDisabled()
    {
        // Restores only a pressed look, so rest values not yet captured are never written.
        // Clearing the flag lets a still-held widget sink again once frames resume.
        if (_shown)
        {
            _shown = false;
            Transform.LocalScale = _restScale;
            if (_image != null)
            {
                _image.Color = _restColour;
            }
        }
    }
}
