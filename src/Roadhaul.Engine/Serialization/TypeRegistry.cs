/*
 * Translates between types and the full names stored in documents. Find asks each loaded assembly
 * in turn, takes the first match and caches the answer under the exact, case-sensitive name, with
 * a miss kept as null for the caller to report.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Roadhaul.Engine.Serialization;

/// <summary>Finds types by the full name a scene document stores, across every loaded assembly.</summary>
internal static class TypeRegistry
{
    private static readonly ConcurrentDictionary<string, Type?> byName = new(StringComparer.Ordinal);

    public static string NameOf(Type type) => type.FullName ?? type.Name;

    public static Type? Find(string name) => byName.GetOrAdd(name, Search);

    private static Type? Search(string name)
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic) continue;
            Type? t;
            // An assembly that cannot load its types or a file it depends on is passed over, so it
            // does not end the search for the others.
            try { t = assembly.GetType(name, throwOnError: false); }
            catch (Exception e) when (e is ReflectionTypeLoadException or FileNotFoundException) { continue; }
            if (t is not null) return t;
        }
        return null;
    }
}
