/*
 * Resolves methods by type and name through reflection and remembers each answer, misses included,
 * in two concurrent dictionaries that last as long as the process. Find returns a method to
 * invoke, while Overrides only tells whether a hook is implemented below Component.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Lanewise.Engine.Core;

/// <summary>Reflection look-ups that name methods as text (delayed calls, button bindings, animation events) and hook-override detection.</summary>
internal static class MethodCache
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    private static readonly ConcurrentDictionary<(Type, string), bool> OverrideFlags = new();

    public static MethodInfo? Find(Type type, string name) =>
        Methods.GetOrAdd((type, name), static key =>
        {
            // Reflection leaves a base class's private methods out of a derived type's list, so
            // each level is searched separately, most derived first.
            for (var t = key.Item1; t != null; t = t.BaseType)
            {
                foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                {
                    // Overloads with parameters are passed over: Fire(int) never matches "Fire".
                    if (m.Name == key.Item2 && m.GetParameters().Length == 0)
                    {
                        return m;
                    }
                }
            }

            return null;
        });

    /// <summary>Whether <paramref name="type"/> overrides the Component hook named <paramref name="hook"/>.</summary>
    public static bool Overrides(Type type, string hook) =>
        OverrideFlags.GetOrAdd((type, hook), static key =>
        {
            var m = key.Item1.GetMethod(key.Item2, Flags);
            // An inherited hook still reports Component as its declaring type, giving false.
            return m != null && m.DeclaringType != typeof(Component);
        });
}
