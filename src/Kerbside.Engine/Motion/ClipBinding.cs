/*
 * Resolves a clip's tracks against one object up front, so that each later Sample only evaluates
 * keys and calls setters. ClipPlayer drives it, calling Sample for the pose and Fire for each
 * event passed. Paths are looked up in the constructor only.
 */
using Kerbside.Engine.Core;

namespace Kerbside.Engine.Motion;

/// <summary>A clip tied to one animated object: its tracks' setters, found once, and its event calls.</summary>
internal sealed class ClipBinding
{
    private readonly TrackBinding[] _tracks;
    private readonly GameObject _root;

    public ClipBinding(AnimationClip clip, GameObject root)
    {
        Clip = clip;
        _root = root;
        var bound = new List<TrackBinding>(clip.Tracks.Count);
        foreach (var track in clip.Tracks)
        {
            var target = track.Path.Length == 0 ? root : root.Transform.Find(track.Path)?.GameObject;
            var binding = target == null ? null : track.Bind(target);
            if (binding == null)
            {
                Log.Warning($"Clip '{clip.Name}' on '{root.Name}': nothing to animate at '{track.Path}'.");
                // One unmatched track is left out with a warning while the others still play.
                continue;
            }

            bound.Add(binding);
        }

        _tracks = bound.ToArray();
    }

    public AnimationClip Clip { get; }

    public void Sample(float clipTime)
    {
        foreach (var t in _tracks)
        {
            t.Sample(clipTime);
        }
    }

    public void Fire(ClipEvent e)
    {
        // One step can raise several events, and an earlier one may have destroyed the object.
        if (!_root.Alive())
        {
            return;
        }

        if (!ClipEventCalls.Send(_root, e))
        {
            Log.Warning($"Clip '{Clip.Name}' on '{_root.Name}': no behaviour has a method '{e.Method}' for its event.");
        }
    }
}
