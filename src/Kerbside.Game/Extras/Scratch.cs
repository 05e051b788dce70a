using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Extras;

/// <summary>
/// A drawing pad: while drawing is on, stamps a copy of the mask under the active tool every frame,
/// into the layer of the selected kind (lipstick, eyelashes, eyebrows, blushes).
/// </summary>
public sealed class Scratch : Behaviour
{
    public static Scratch? instance;

    public Template? mask;
    public Transform? parent;
    public Transform? lipstickTargetPosition;
    public Transform? eyelashesTargetPosition;
    public Transform? eyebrowsTargetPosition;
    public Transform? blushesTargetPosition;
    public Transform? targetPosition;
    public Transform? lipstickParent;
    public Transform? eyebrowsParent;
    public Transform? eyelashesParent;
    public Transform? blushesParent;
    public bool pressed;
    public bool canDraw;
    public bool lipstick;
    public bool eyelashes;
    public bool eyebrows;
    public bool blushes;

    public void ActivateTool(Transform tool) => targetPosition = tool;

    public void SelectParent(string name)
    {
        if (name is not ("Lipsticks" or "Eyelashes" or "Eyebrows" or "Blushes"))
        {
            return;
        }

        lipstick = name == "Lipsticks";
        eyelashes = name == "Eyelashes";
        eyebrows = name == "Eyebrows";
        blushes = name == "Blushes";
    }

    /// <summary>Clears the selected layer, looked for in the order lipstick, blushes, eyelashes, eyebrows.</summary>
    public void DeleteAllChildren()
    {
        var layer = lipstick ? lipstickParent : blushes ? blushesParent : eyelashes ? eyelashesParent : eyebrows ? eyebrowsParent : null;
        Clear(layer);
    }

    public void DeleteAllChildrenUnconditionally()
    {
        Clear(lipstickParent);
        Clear(blushesParent);
        Clear(eyelashesParent);
        Clear(eyebrowsParent);
    }

    /// <summary>Runs once before the first frame: the first pad is the one the tools find.</summary>
    protected override void OnStart()
    {
        if (!instance.Alive())
        {
            instance = this;
        }
    }

    /// <summary>Runs every frame: one stamp while drawing.</summary>
    protected override void OnFrame()
    {
        if (!canDraw || mask == null || targetPosition == null)
        {
            return;
        }

        var at = ToolPoint(targetPosition);
        var layer = lipstick ? lipstickParent : eyelashes ? eyelashesParent : eyebrows ? eyebrowsParent : blushes ? blushesParent : null;
        mask.Instantiate(new Vector3(at.X, at.Y, 0), Quaternion.Identity, layer);
    }

    /// <summary>
    /// Where the tool draws on the pad's plane (z = 0): a tool on a canvas is a screen point seen
    /// through the main camera; a tool in the world already stands on the pad.
    /// </summary>
    private static Vector2 ToolPoint(Transform tool)
    {
        var rect = tool.GameObject.GetComponent<RectTransform>();
        if (rect?.Canvas is not { } canvas || Camera.Main is not { } camera)
        {
            return new Vector2(tool.Position.X, tool.Position.Y);
        }

        var (origin, direction) = camera.ScreenPointToRay(canvas.CanvasToScreen(rect.CanvasPosition));
        var t = MathF.Abs(direction.Z) < 1e-6f ? 0f : -origin.Z / direction.Z;
        var p = origin + (direction * t);
        return new Vector2(p.X, p.Y);
    }

    private static void Clear(Transform? layer)
    {
        if (layer == null)
        {
            return;
        }

        for (var i = layer.ChildCount - 1; i >= 0; i--)
        {
            Objects.Destroy(layer.GetChild(i).GameObject);
        }
    }
}
