using Kerbside.Engine.Core;

namespace Kerbside.Engine.Ui;

/// <summary>
/// A list of handlers a control calls (a button's click). Listeners may add or remove listeners
/// while it runs; a listener that throws is logged and the rest still run.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new(1);
    private Action[] _running = new Action[2];
    private int _depth;

    public int ListenerCount => _listeners.Count;

    /// <summary>
    /// The name of the method the first listener calls, when it was bound as a method group
    /// (<c>AddListener(manager.Play_Pressed)</c>); null for a lambda or when there is none.
    /// </summary>
    public string? FirstMethodName => _listeners.Count == 0 ? null : MethodNames.Of(_listeners[0]);

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        var n = _listeners.Count;
        if (n == 0)
        {
            return;
        }

        // The snapshot array is reused; a listener that raises the same event again gets its own.
        var buffer = _depth == 0 ? _running : new Action[n];
        if (buffer.Length < n)
        {
            buffer = _running = new Action[n * 2];
        }

        _listeners.CopyTo(buffer);
        _depth++;
        try
        {
            for (var i = 0; i < n; i++)
            {
                try
                {
                    buffer[i]();
                }
                catch (Exception e)
                {
                    Log.Error($"UI event handler {MethodNames.Of(buffer[i]) ?? "(lambda)"} failed: {e}");
                }
            }
        }
        finally
        {
            _depth--;
            Array.Clear(buffer, 0, n);
        }
    }
}

/// <summary>A list of handlers that take a value (a slider's new value).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new(1);
    private Action<T>[] _running = new Action<T>[2];
    private int _depth;

    public int ListenerCount => _listeners.Count;

    public string? FirstMethodName => _listeners.Count == 0 ? null : MethodNames.Of(_listeners[0]);

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        var n = _listeners.Count;
        if (n == 0)
        {
            return;
        }

        var buffer = _depth == 0 ? _running : new Action<T>[n];
        if (buffer.Length < n)
        {
            buffer = _running = new Action<T>[n * 2];
        }

        _listeners.CopyTo(buffer);
        _depth++;
        try
        {
            for (var i = 0; i < n; i++)
            {
                try
                {
                    buffer[i](value);
                }
                catch (Exception e)
                {
                    Log.Error($"UI event handler {MethodNames.Of(buffer[i]) ?? "(lambda)"} failed: {e}");
                }
            }
        }
        finally
        {
            _depth--;
            Array.Clear(buffer, 0, n);
        }
    }
}

internal static class MethodNames
{
    /// <summary>The method a delegate calls, unless the compiler made it (lambdas and local functions carry '&lt;' in their names).</summary>
    public static string? Of(Delegate d)
    {
        var name = d.Method.Name;
        return name.Contains('<') ? null : name;
    }
}
