using Kerbside.Engine.Core;

namespace Kerbside.Engine.Ui;

/// <summary>Fades a whole branch of UI and can make it ignore the pointer (popups fading in and out).</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False lets the pointer pass through everything below this object.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>False makes every control below this object ignore the pointer.</summary>
    public bool Interactable { get; set; } = true;

    internal override void OnAttached() => RectTransform.Require(GameObject).Group = this;

    internal override void OnDetached()
    {
        var rt = GameObject.GetComponent<RectTransform>();
        if (rt != null && rt.Group == this)
        {
            rt.Group = null;
        }
    }
}
