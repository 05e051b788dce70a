using System.Collections;
using System.Reflection;
using Kerbside.Engine.Timing;

namespace Kerbside.Engine.Core;

public abstract partial class Behaviour
{
    /// <summary>Starts a routine owned by this behaviour; it runs up to its first wait inside this call.</summary>
    public Routine StartRoutine(IEnumerator routine) => GameObject.Runtime.Routines.Start(this, routine, null);

    /// <summary>Starts the routine that this behaviour's method of that name returns, optionally with one argument.</summary>
    public Routine? StartRoutine(string methodName, object? argument = null)
    {
        var method = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        if (method == null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            Log.Warning($"{GetType().Name} has no routine named '{methodName}'.");
            return null;
        }

        var parameters = method.GetParameters();
        object?[] args = parameters.Length == 0 ? [] : [ConvertArgument(argument, parameters[0].ParameterType)];
        var body = (IEnumerator)method.Invoke(this, args)!;
        return GameObject.Runtime.Routines.Start(this, body, methodName);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine of this behaviour that was started by that method name.</summary>
    public void StopRoutine(string methodName) => GameObject.Runtime.Routines.StopNamed(this, methodName);

    public void StopAllRoutines() => GameObject.Runtime.Routines.StopOwnedBy(this);

    /// <summary>Calls the named method once after a delay in scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => GameObject.Runtime.Invokes.Schedule(this, methodName, delay, 0f);

    /// <summary>Calls the named method after a delay, then every <paramref name="repeatRate"/> scaled seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        GameObject.Runtime.Invokes.Schedule(this, methodName, delay, Math.Max(repeatRate, 1e-3f));

    public void CancelInvoke(string methodName) => GameObject.Runtime.Invokes.Cancel(this, methodName);

    public void CancelInvoke() => GameObject.Runtime.Invokes.Cancel(this, null);

    public bool IsInvoking(string methodName) => GameObject.Runtime.Invokes.IsInvoking(this, methodName);

    public bool IsInvoking() => GameObject.Runtime.Invokes.IsInvoking(this, null);

    private static object? ConvertArgument(object? value, Type target)
    {
        if (value == null || target.IsInstanceOfType(value))
        {
            return value;
        }

        return Convert.ChangeType(value, target, System.Globalization.CultureInfo.InvariantCulture);
    }
}
