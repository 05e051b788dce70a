namespace Kerbside.Engine.Ui;

/// <summary>
/// Generated sprites kept for the life of the process: each is painted once, on first use, from
/// whichever thread asks first (tests run runtimes on several threads at once).
/// </summary>
internal static class ArtCache
{
    private static readonly Dictionary<string, Sprite> _sprites = new(64);
    private static readonly Lock _gate = new();

    public static Sprite Get(string key, Func<Sprite> paint)
    {
        lock (_gate)
        {
            if (_sprites.TryGetValue(key, out var sprite))
            {
                return sprite;
            }

            sprite = paint();
            _sprites[key] = sprite;
            return sprite;
        }
    }
}
