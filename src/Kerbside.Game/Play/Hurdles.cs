using System.Collections;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Timing;

namespace Kerbside.Game.Play;

/// <summary>An obstacle: when the player vehicle hits it, it flashes between the hit material and its own.</summary>
public sealed class Hurdles : Behaviour
{
    /// <summary>Materials of the flash, hit first; it ends on the obstacle's own.</summary>
    private const int FlashSteps = 8;

    public Game_Manager? gameManager;
    public GameObject? carManager;
    public Material? hitMaterial;
    public Material? normalMaterial;

    /// <summary>Seconds of each step of the flash.</summary>
    public float speed = 0.3f;

    private WaitSeconds? _step;

    public void StartAnimationstoHurdles(GameObject obj) => StartRoutine(changeMaterialToTransparent(obj));

    public IEnumerator changeMaterialToTransparent(GameObject obj)
    {
        for (var step = 0; step < FlashSteps; step++)
        {
            var material = step % 2 == 0 ? hitMaterial : normalMaterial;
            var renderer = obj.Alive() ? obj.GetComponent<MeshRenderer>() : null;

            // Before the materials are read (the first 0.3 s) there is nothing to flash with.
            if (renderer != null && material != null)
            {
                renderer.Material = material;
            }

            if (step < FlashSteps - 1)
            {
                yield return Step();
            }
        }
    }

    // A wait keeps no state of its own, so one serves every step of every flash while the speed holds:
    // a hit in play makes no garbage frame after frame.
    private WaitSeconds Step() => _step is { } step && step.Seconds == speed ? step : _step = new WaitSeconds(speed);

    protected override void OnStart() => StartRoutine(ReadMaterials());

    // The manager's material is set when its scene is built; waiting a moment lets the level settle first.
    private IEnumerator ReadMaterials()
    {
        yield return new WaitSeconds(0.3f);
        var manager = Game_Manager.Instance;
        if (manager.Alive())
        {
            hitMaterial = manager.hitMaterial;
        }

        normalMaterial = GetComponent<MeshRenderer>()?.Material;
    }
}
