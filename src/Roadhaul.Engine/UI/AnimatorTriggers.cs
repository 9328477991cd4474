using System.Collections.Concurrent;
using System.Reflection;

namespace Roadhaul.Engine.UI;

/// <summary>Sends a trigger name to the animator on an object (any component named Animator with SetTrigger(string)), found once per type.</summary>
internal static class AnimatorTriggers
{
    private static readonly ConcurrentDictionary<Type, (MethodInfo? set, MethodInfo? reset)> methods = new();

    public static void Send(SceneObject obj, string trigger, AnimationTriggers all)
    {
        if (string.IsNullOrEmpty(trigger)) return;
        var list = obj.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.destroyed || c.GetType().Name != "Animator") continue;
            var (set, reset) = methods.GetOrAdd(c.GetType(), static t => (
                t.GetMethod("SetTrigger", BindingFlags.Public | BindingFlags.Instance, null, new[] { typeof(string) }, null),
                t.GetMethod("ResetTrigger", BindingFlags.Public | BindingFlags.Instance, null, new[] { typeof(string) }, null)));
            if (set is null) continue;
            try
            {
                if (reset is not null)
                    foreach (var name in new[] { all.normalTrigger, all.highlightedTrigger, all.pressedTrigger, all.selectedTrigger, all.disabledTrigger })
                        reset.Invoke(c, new object[] { name });
                set.Invoke(c, new object[] { trigger });
            }
            catch (TargetInvocationException e) { Log.Exception(e.InnerException ?? e, $"animator trigger '{trigger}' on '{obj.name}'"); }
            return;
        }
    }
}
