using System.Reflection;

namespace Roadhaul.Engine;

/// <summary>Delivers <c>SendMessage</c> calls to every component that has a method of that name.</summary>
internal static class MessageDispatch
{
    public static void Send(SceneObject target, string methodName, object? argument, bool hasArgument)
    {
        var snapshot = target.components.ToArray();
        foreach (var component in snapshot)
        {
            if (component.destroyed) continue;
            var methods = component.TypeInfo.MethodsNamed(methodName);
            var method = Pick(methods, argument, hasArgument);
            if (method is null) continue;
            try
            {
                var parameters = method.GetParameters();
                method.Invoke(component, parameters.Length == 0 ? null : new[] { argument });
            }
            catch (TargetInvocationException e)
            {
                Log.Exception(e.InnerException ?? e, $"{component.GetType().Name}.{methodName}");
            }
        }
    }

    private static MethodInfo? Pick(MethodInfo[] methods, object? argument, bool hasArgument)
    {
        MethodInfo? fallback = null;
        foreach (var m in methods)
        {
            var p = m.GetParameters();
            if (hasArgument && p.Length == 1 && (argument is null || p[0].ParameterType.IsInstanceOfType(argument))) return m;
            if (!hasArgument && p.Length == 0) return m;
            if (p.Length == 0) fallback ??= m;
        }
        return fallback;
    }
}
