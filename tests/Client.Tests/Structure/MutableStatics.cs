extern alias SlotThemes;

using System.Reflection;
using System.Runtime.CompilerServices;
using Cardlume.Core;

namespace Cardlume.Client.Tests.Structure;

/// <summary>
/// The static members of the client and of the slot themes whose value can change after the type is set up: every
/// static field that is neither a constant nor read-only (which takes in the fields behind static events and behind
/// settable static auto-properties), and every read-only static field that holds an object whose own state can
/// change (a list, a dictionary, a set, a queue, a string builder, a pool, a random generator, an engine value, an
/// array of such objects ...). A read-only field that holds a value, a string, a delegate, a lock, a table of
/// values or strings, a session value or a seam is not one: what it holds never changes, or belongs to the session,
/// or goes back to its default at every engine reset.
/// </summary>
internal static class MutableStatics
{
    private const BindingFlags Declared =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The assemblies scanned: every assembly of the client (<see cref="ClientSource.Assemblies"/>) and the slot themes.</summary>
    public static readonly Assembly[] Scanned = [.. ClientSource.Assemblies, typeof(SlotThemes::Cardlume.Slots.SlotThemes).Assembly];

    // Holders whose value is the session's or a seam's: the session drops them, an engine reset puts the seams back.
    private static readonly Type[] OwnedHolders = [typeof(SessionValue<>), typeof(Seam<>), typeof(OptionalSeam<>)];

    // Objects whose state nothing can change once they are made, though their fields say otherwise.
    private static readonly Type[] Immutable =
    [
        typeof(string), typeof(Lock), typeof(Type), typeof(Delegate), typeof(System.Text.Encoding),
        typeof(System.Globalization.CultureInfo), typeof(StringComparer), typeof(System.Text.RegularExpressions.Regex),
        typeof(System.Text.Json.JsonSerializerOptions), typeof(System.Text.Json.Serialization.JsonSerializerContext),
        typeof(System.Numerics.BigInteger),
    ];

    /// <summary>Each mutable static as "Namespace.Type.member" (a generic type by its name with its arity).</summary>
    public static SortedSet<string> Read()
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var assembly in Scanned)
        {
            foreach (var type in assembly.GetTypes())
            {
                if (IsCompilerMade(type))
                {
                    continue;
                }
                foreach (var field in type.GetFields(Declared))
                {
                    if (field.IsLiteral || (field.IsInitOnly && !HoldsChangingState(field.FieldType, [])))
                    {
                        continue;
                    }
                    found.Add(NameOf(type) + "." + MemberName(field.Name));
                }
            }
        }
        return found;
    }

    /// <summary>Whether an object of the field's type can change its own state (through its fields, to a few levels).</summary>
    public static bool HoldsChangingState(Type type, HashSet<Type> seen)
    {
        if (type.IsValueType || type.IsPointer || type.IsInterface || !seen.Add(type))
        {
            // A value in a read-only field is a copy that cannot change; an interface (a read-only list, an
            // enumerable) is taken at its word.
            return false;
        }
        if (type == typeof(object) || Immutable.Any(immutable => immutable.IsAssignableFrom(type)))
        {
            return false;
        }
        if (typeof(Random).IsAssignableFrom(type))
        {
            // Its state sits behind an abstract implementation field, which the walk below cannot see.
            return true;
        }
        if (type.IsGenericType && Array.IndexOf(OwnedHolders, type.GetGenericTypeDefinition()) >= 0)
        {
            return false;
        }
        if (type.IsArray)
        {
            // A table of values or strings is read only by the code; an array of changing objects is not.
            return HoldsChangingState(type.GetElementType()!, seen);
        }
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(Instance | BindingFlags.DeclaredOnly))
            {
                if (!field.IsInitOnly)
                {
                    return true;
                }
                if (!field.FieldType.IsValueType && HoldsChangingState(field.FieldType, seen))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static bool IsCompilerMade(Type type)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
        {
            if (t.Name.Contains('<', StringComparison.Ordinal) || t.IsDefined(typeof(CompilerGeneratedAttribute), false))
            {
                return true;
            }
        }
        return false;
    }

    private static string NameOf(Type type) => (type.FullName ?? type.Name).Replace('+', '.');

    // The field behind an auto-property is named "<Name>k__BackingField"; the member is the property.
    private static string MemberName(string field) =>
        field.StartsWith('<') && field.IndexOf('>', StringComparison.Ordinal) is var end and > 1 ? field[1..end] : field;
}
