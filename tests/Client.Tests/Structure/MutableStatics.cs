using System.Reflection;
using System.Runtime.CompilerServices;
using Cardlume.Core;

namespace Cardlume.Client.Tests.Structure;

/// <summary>
/// The client's static members whose value can change after the type is set up: every static field that is neither
/// a constant nor read-only, which takes in the fields behind static events and behind settable static
/// auto-properties. A read-only field (a table, a seam, a session slot, a lock) is not one: what it holds stays the
/// same object for the life of the process.
/// </summary>
internal static class MutableStatics
{
    private const BindingFlags Declared =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Each mutable static as "Namespace.Type.member" (a generic type by its name with its arity).</summary>
    public static SortedSet<string> Read()
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in typeof(ClientBootstrap).Assembly.GetTypes())
        {
            if (IsCompilerMade(type))
            {
                continue;
            }
            foreach (var field in type.GetFields(Declared))
            {
                if (field.IsLiteral || field.IsInitOnly)
                {
                    continue;
                }
                found.Add(NameOf(type) + "." + MemberName(field.Name));
            }
        }
        return found;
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
