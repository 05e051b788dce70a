using System.Reflection;
using System.Runtime.ExceptionServices;
using Kerbside.Engine.Core;
using Kerbside.Engine.Ui;

namespace Kerbside.Game.Ads;

/// <summary>
/// How rewards reach the screens that asked for them: the first live component of the screen's class
/// in the loaded scenes, called by the operation's name. A screen that is no longer loaded is simply
/// not found and gets nothing. Screens are looked up by class name so the ad manager does not need
/// to know every screen's type to be built.
/// </summary>
internal static class ScreenCalls
{
    /// <summary>Calls a public operation without arguments; false when no such screen is live.</summary>
    public static bool Call(string className, string operation)
    {
        var target = FindFirst(className);
        if (target == null)
        {
            return false;
        }

        var method = target.GetType().GetMethod(operation, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        if (method == null)
        {
            Log.Warning($"Ads: {className} has no operation {operation}(); the reward goes nowhere.");
            return false;
        }

        Invoke(target, method);
        return true;
    }

    /// <summary>Calls an operation on the component of that class carried by the named scene object.</summary>
    public static Component? OnObject(string objectName, string className, string operation)
    {
        var go = GameObject.Find(objectName);
        if (!go.Alive())
        {
            return null;
        }

        foreach (var component in go!.Components)
        {
            if (!component.IsDestroyed && component.GetType().Name == className)
            {
                var method = component.GetType().GetMethod(operation, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
                if (method == null)
                {
                    Log.Warning($"Ads: {className} has no operation {operation}().");
                    return null;
                }

                Invoke(component, method);
                return component;
            }
        }

        return null;
    }

    /// <summary>Sets the shown text of a text field of a component (a popup's heading or message).</summary>
    public static void SetText(Component owner, string field, string value)
    {
        var info = owner.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance);
        if (info?.GetValue(owner) is Text text && text.Alive())
        {
            text.Value = value;
        }
    }

    private static Behaviour? FindFirst(string className)
    {
        foreach (var behaviour in Objects.FindAll<Behaviour>())
        {
            if (behaviour.GetType().Name == className)
            {
                return behaviour;
            }
        }

        return null;
    }

    private static void Invoke(object target, MethodInfo method)
    {
        try
        {
            method.Invoke(target, null);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }
}
