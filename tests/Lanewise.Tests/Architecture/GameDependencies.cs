/*
 * Turns the compiled game assembly into plain strings that the architecture tests can compare.
 * Edges and Types are each computed once, on first use, by their own pass over the assembly: Read
 * groups by namespace, ReadTypes by outermost type. Both passes ask UsedTypes for the raw
 * references of each type, keep those IsGame accepts, and credit nested types to the type that
 * encloses them. UsedTypes goes through the Add helpers, which break compound types into named
 * ones and may report the same type many times; the sets in the two passes remove the repeats.
 */
using Lanewise.Game;
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Lanewise.Tests.Architecture;

/// <summary>
/// Reads the compiled game assembly and lists, for each of its namespaces, the game namespaces its code
/// refers to: base types, members' signatures, attributes and every type, method and field named in
/// method bodies (so a reference that only appears inside a lambda or an iterator still counts).
/// </summary>
internal static class GameDependencies
{
    public const string Root = "Lanewise.Game";

    /// <summary>
    /// Lazy runs the read once and hands the same result to later callers, also when tests on
    /// several threads ask together.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, IReadOnlySet<string>>> s_edges = new(Read);

    private static readonly Lazy<IReadOnlyList<GameType>> s_types = new(ReadTypes);

    /// <summary>Namespace → the other game namespaces it uses.</summary>
    public static IReadOnlyDictionary<string, IReadOnlySet<string>> Edges => s_edges.Value;

    /// <summary>Every outermost game type with its namespace, the game interfaces it implements and the game types it uses.</summary>
    public static IReadOnlyList<GameType> Types => s_types.Value;

    /// <summary>
    /// Name is the full name with its namespace, in the same form as the entries of Implements and
    /// Uses, so a contract's Name can be looked up in another type's sets.
    /// </summary>
    internal sealed record GameType(string Name, string Namespace, bool IsInterface, IReadOnlySet<string> Implements, IReadOnlySet<string> Uses);

    private static IReadOnlyList<GameType> ReadTypes()
    {
        // Only strings and flags leave this method, so the module can be closed on return.
        using var module = ModuleDefinition.ReadModule(typeof(LanewiseGame).Assembly.Location);
        var types = new Dictionary<string, (string Ns, bool Interface, HashSet<string> Implements, HashSet<string> Uses)>();
        foreach (var type in module.GetTypes())
        {
            // GetTypes also yields nested types, so a closure's references are added to the entry
            // of the class that contains it.
            var outer = Outermost(type);
            string ns = outer.Namespace;
            if (!IsGame(ns))
            {
                continue;
            }

            if (!types.TryGetValue(outer.FullName, out var entry))
            {
                entry = (ns, outer.Resolve()?.IsInterface ?? false, new HashSet<string>(), new HashSet<string>());
                // The tuple is copied on each lookup, but its two sets are shared with the stored
                // copy, so the additions below reach the dictionary without writing the entry
                // back.
                types[outer.FullName] = entry;
            }

            foreach (var i in type.Interfaces)
            {
                if (IsGame(NamespaceOf(i.InterfaceType)))
                {
                    entry.Implements.Add(Outermost(i.InterfaceType).FullName);
                }
            }

            foreach (var used in UsedTypes(type))
            {
                if (IsGame(NamespaceOf(used)))
                {
                    // The type itself is not filtered out: a class that calls its own method
                    // appears in its own Uses.
                    entry.Uses.Add(Outermost(used).FullName);
                }
            }
        }

        return types.Select(t => new GameType(t.Key, t.Value.Ns, t.Value.Interface, t.Value.Implements, t.Value.Uses)).ToList();
    }

    private static TypeReference Outermost(TypeReference type)
    {
        while (type.DeclaringType != null)
        {
            type = type.DeclaringType;
        }

        return type;
    }

    private static IReadOnlyDictionary<string, IReadOnlySet<string>> Read()
    {
        using var module = ModuleDefinition.ReadModule(typeof(LanewiseGame).Assembly.Location);
        var edges = new Dictionary<string, HashSet<string>>();
        foreach (var type in module.GetTypes())
        {
            string from = NamespaceOf(type);
            if (!IsGame(from))
            {
                continue;
            }

            // The entry is made before any reference is looked at, so a namespace that uses
            // nothing still appears as a key with an empty set, and the check for stray namespaces
            // sees it.
            if (!edges.TryGetValue(from, out var to))
            {
                edges[from] = to = new HashSet<string>();
            }

            foreach (var used in UsedTypes(type))
            {
                string ns = NamespaceOf(used);
                // A namespace's use of itself is dropped, because the cycle test would otherwise
                // report it as a cycle. Parent and child count as different:
                // Lanewise.Game.School.Lesson using Lanewise.Game.School is an edge.
                if (IsGame(ns) && ns != from)
                {
                    to.Add(ns);
                }
            }
        }

        // A dictionary of HashSet does not convert to one of IReadOnlySet, so a new dictionary is
        // built with each value cast; the sets themselves are not copied.
        return edges.ToDictionary(e => e.Key, e => (IReadOnlySet<string>)e.Value);
    }

    /// <summary>
    /// The dot keeps out names that merely begin alike: Lanewise.Game.Menu passes,
    /// Lanewise.GameTools does not.
    /// </summary>
    private static bool IsGame(string ns) => ns == Root || ns.StartsWith(Root + ".", StringComparison.Ordinal);

    // Nested types (closures, iterators) carry no namespace of their own; use their outermost type's.
    private static string NamespaceOf(TypeReference type)
    {
        while (type.DeclaringType != null)
        {
            type = type.DeclaringType;
        }

        return type.Namespace;
    }

    /// <summary>
    /// Returns the references of this one type only; its nested types come round separately through
    /// GetTypes. Framework types are included, and the callers filter them.
    /// </summary>
    private static IEnumerable<TypeReference> UsedTypes(TypeDefinition type)
    {
        var found = new List<TypeReference>();
        Add(found, type.BaseType);
        found.AddRange(type.Interfaces.Select(i => i.InterfaceType));
        AddAttributes(found, type.CustomAttributes);
        foreach (var field in type.Fields)
        {
            Add(found, field.FieldType);
            AddAttributes(found, field.CustomAttributes);
        }

        foreach (var property in type.Properties)
        {
            Add(found, property.PropertyType);
        }

        foreach (var e in type.Events)
        {
            Add(found, e.EventType);
        }

        foreach (var method in type.Methods)
        {
            AddSignature(found, method);
            AddAttributes(found, method.CustomAttributes);
            // Abstract and interface methods have a signature but no instructions or locals to
            // walk.
            if (!method.HasBody)
            {
                continue;
            }

            foreach (var local in method.Body.Variables)
            {
                Add(found, local.VariableType);
            }

            foreach (var instruction in method.Body.Instructions)
            {
                AddOperand(found, instruction);
            }
        }

        return found;
    }

    /// <summary>
    /// Casts, boxing and typeof carry a type, calls and constructors a method, loads and stores a
    /// field. Strings, numbers and branch targets match no case and add nothing.
    /// </summary>
    private static void AddOperand(List<TypeReference> found, Instruction instruction)
    {
        switch (instruction.Operand)
        {
            case TypeReference t:
                Add(found, t);
                break;
            case MethodReference m:
                AddSignature(found, m);
                break;
            case FieldReference f:
                Add(found, f.DeclaringType);
                Add(found, f.FieldType);
                break;
        }
    }

    /// <summary>
    /// Serves both a method declared by the type and one it calls. A call therefore brings in the
    /// callee's owner, return type and parameter types, even where the caller's source names none
    /// of them.
    /// </summary>
    private static void AddSignature(List<TypeReference> found, MethodReference method)
    {
        Add(found, method.DeclaringType);
        Add(found, method.ReturnType);
        foreach (var p in method.Parameters)
        {
            Add(found, p.ParameterType);
        }

        // A call such as GetComponent<EngineSound>() names EngineSound only in its type arguments;
        // the return type in the signature is the bare T, which Add ignores.
        if (method is GenericInstanceMethod generic)
        {
            foreach (var arg in generic.GenericArguments)
            {
                Add(found, arg);
            }
        }
    }

    private static void AddAttributes(List<TypeReference> found, IEnumerable<CustomAttribute> attributes)
    {
        foreach (var a in attributes)
        {
            Add(found, a.AttributeType);
        }
    }

    // Unwraps arrays, by-refs, pointers and generic instances down to the named types they are made of.
    private static void Add(List<TypeReference> found, TypeReference? type)
    {
        switch (type)
        {
            // Interfaces have no base type, hence null; a type parameter such as T names no actual
            // type.
            case null:
            case GenericParameter:
                return;
            // Must stay ahead of TypeSpecification, its base class, which would keep the open type
            // and lose the arguments. Dictionary<string, GameType[]> gives Dictionary, string and,
            // through the array case, GameType.
            case GenericInstanceType generic:
                Add(found, generic.ElementType);
                foreach (var arg in generic.GenericArguments)
                {
                    Add(found, arg);
                }

                return;
            case TypeSpecification wrapped:
                Add(found, wrapped.ElementType);
                return;
            default:
                found.Add(type);
                return;
        }
    }
}
