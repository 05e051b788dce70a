using System.Reflection;
using System.Runtime.ExceptionServices;
using Kerbside.Engine.Core;

namespace Kerbside.Game.Ads;

/// <summary>
/// How a reward reaches a screen the game does not have yet (the fortune wheel): the first live
/// component of the screen's class in the loaded scenes, called by the operation's name. A screen
/// that is not loaded is simply not found and gets nothing.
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
