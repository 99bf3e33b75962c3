/*
 * Walks reflection metadata and raw IL to answer two questions. `Of` visits the types of the given
 * assemblies, lets `Collect` and `CollectBody` gather what each one names, and passes the findings
 * through `Add`, which reduces a type to its outermost definition. `MethodsNamedBy` decodes a
 * single body in the same way but returns the methods themselves. Both decoders rely on the
 * `Operands` table to know how many bytes follow an opcode, since one wrong length would put the
 * rest of the body out of step.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Cardlume.Client.Tests.Structure;

/// <summary>
/// The types that each type of an assembly uses, read from the compiled code: base types and interfaces,
/// field, property, parameter, return and local types, and every type, field and method that the method
/// bodies name. Nested and compiler-made types (closures, routines, lambdas) count for the outermost type
/// that holds them, so a lambda's references are its declaring type's.
/// </summary>
internal static class TypeReferences
{
    private const BindingFlags Everything =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the opcode as a signed short, the form `OpCode.Value` has, so two-byte opcodes have
    /// negative keys.
    /// </summary>
    private static readonly Dictionary<short, OperandType> Operands = ReadOpCodes();

    /// <summary>Every outermost type of the assemblies with the outermost types of those assemblies it uses (itself left out).</summary>
    public static Dictionary<Type, HashSet<Type>> Of(params Assembly[] assemblies)
    {
        var uses = new Dictionary<Type, HashSet<Type>>();
        foreach (var type in assemblies.SelectMany(assembly => assembly.GetTypes()))
        {
            var owner = Outermost(type);
            if (!uses.TryGetValue(owner, out var set))
            {
                set = [];
                uses.Add(owner, set);
            }
            Collect(type, set);
        }
        // Filtering waits until the sets are complete because `Add` also records framework types
        // and the owner itself. A type that uses nothing from the assemblies keeps its entry, with
        // an empty set.
        foreach (var (owner, set) in uses)
        {
            set.RemoveWhere(t => Array.IndexOf(assemblies, t.Assembly) < 0 || t == owner);
        }
        return uses;
    }

    /// <summary>
    /// `Everything` has `DeclaredOnly`, so inherited members count for the base type that declares
    /// them; `GetInterfaces` takes no flags and also returns inherited interfaces. Nested types
    /// need no recursion here, since `GetTypes` lists them and `Of` passes each one in.
    /// </summary>
    private static void Collect(Type type, HashSet<Type> set)
    {
        Add(type.BaseType, set);
        foreach (var face in type.GetInterfaces())
        {
            Add(face, set);
        }
        foreach (var field in type.GetFields(Everything))
        {
            Add(field.FieldType, set);
        }
        foreach (var property in type.GetProperties(Everything))
        {
            Add(property.PropertyType, set);
        }
        foreach (var e in type.GetEvents(Everything))
        {
            Add(e.EventHandlerType, set);
        }
        foreach (var method in type.GetMethods(Everything))
        {
            Add(method.ReturnType, set);
            CollectBody(method, set);
        }
        // The flags include static members, so the type initializer, which holds static field
        // initializers, is read too.
        foreach (var ctor in type.GetConstructors(Everything))
        {
            CollectBody(ctor, set);
        }
    }

    private static void CollectBody(MethodBase method, HashSet<Type> set)
    {
        foreach (var parameter in method.GetParameters())
        {
            Add(parameter.ParameterType, set);
        }
        var body = method.GetMethodBody();
        // Abstract and extern methods have no IL; their parameters have been recorded by now.
        if (body is null)
        {
            return;
        }
        foreach (var local in body.LocalVariables)
        {
            Add(local.LocalType, set);
        }
        var il = body.GetILAsByteArray() ?? [];
        // Tokens inside generic code can refer to type parameters by position, and `ResolveMember`
        // needs these arguments to resolve them.
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int at = 0;
        while (at < il.Length)
        {
            short code = il[at++];
            // 0xFE announces a two-byte opcode. The bytes FE 01 become 0xFE01, which the cast
            // wraps to -511, matching the table's key; a code with no entry throws
            // `KeyNotFoundException`.
            if (code == 0xFE)
            {
                code = (short)(0xFE00 | il[at++]);
            }
            var operand = Operands[code];
            switch (operand)
            {
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                case OperandType.InlineTok:
                case OperandType.InlineType:
                    AddMember(method.Module, BitConverter.ToInt32(il, at), typeArgs, methodArgs, set);
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a four-byte count and then that many four-byte targets: three
                    // targets take 4 + 4 * 3 = 16 bytes.
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                default:
                    at += Size(operand);
                    break;
            }
        }
    }

    /// <summary>The methods and constructors that a method body calls (or names), in the order of its code.</summary>
    public static List<MethodBase> MethodsNamedBy(MethodBase method)
    {
        // Repeated calls stay in the list. A lambda that the body turns into a delegate appears as
        // a method, but the calls inside that lambda are not followed.
        var found = new List<MethodBase>();
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int at = 0;
        while (at < il.Length)
        {
            short code = il[at++];
            if (code == 0xFE)
            {
                code = (short)(0xFE00 | il[at++]);
            }
            var operand = Operands[code];
            switch (operand)
            {
                case OperandType.InlineMethod:
                case OperandType.InlineTok:
                    try
                    {
                        // `InlineTok` may also name a type or a field, which the pattern drops. A
                        // token that cannot be resolved is passed over, and the advance by four
                        // stands after the try so that decoding goes on at the next opcode either
                        // way.
                        if (method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArgs, methodArgs) is MethodBase called)
                        {
                            found.Add(called);
                        }
                    }
                    catch (ArgumentException)
                    {
                    }
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                default:
                    at += Size(operand);
                    break;
            }
        }
        return found;
    }

    /// <summary>
    /// Turns one metadata token into types. For a method, the declaring type and generic arguments
    /// count, not its parameter or return types; for a field, both the declaring type and the
    /// field's own type do. An unresolvable token adds nothing.
    /// </summary>
    private static void AddMember(Module module, int token, Type[]? typeArgs, Type[]? methodArgs, HashSet<Type> set)
    {
        MemberInfo? member;
        try
        {
            member = module.ResolveMember(token, typeArgs, methodArgs);
        }
        catch (ArgumentException)
        {
            return;
        }
        switch (member)
        {
            case Type t:
                Add(t, set);
                break;
            case FieldInfo f:
                Add(f.DeclaringType, set);
                Add(f.FieldType, set);
                break;
            case MethodBase m:
                Add(m.DeclaringType, set);
                if (m is MethodInfo { IsGenericMethod: true } generic)
                {
                    foreach (var arg in generic.GetGenericArguments())
                    {
                        Add(arg, set);
                    }
                }
                break;
        }
    }

    /// <summary>
    /// Unwraps a type before storing it: `Dictionary&lt;string, Foo[]&gt;` adds `string`, `Foo` and
    /// `Dictionary&lt;,&gt;`. Arrays, pointers and by-ref types give way to their element type, and
    /// generic parameters are dropped. Storing the definition makes `List&lt;int&gt;` and
    /// `List&lt;string&gt;` one entry and lets `Of` compare it with the owner.
    /// </summary>
    private static void Add(Type? type, HashSet<Type> set)
    {
        if (type is null || type.IsGenericParameter)
        {
            return;
        }
        if (type.HasElementType)
        {
            Add(type.GetElementType(), set);
            return;
        }
        if (type.IsConstructedGenericType)
        {
            foreach (var arg in type.GetGenericArguments())
            {
                Add(arg, set);
            }
            type = type.GetGenericTypeDefinition();
        }
        set.Add(Outermost(type));
    }

    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer)
        {
            type = outer;
        }
        return type;
    }

    /// <summary>
    /// Operand length in bytes, without the opcode. The default of four covers tokens, long branch
    /// targets, 32-bit integers and short floats. `InlineSwitch` has a variable length, so callers
    /// must handle it before coming here.
    /// </summary>
    private static int Size(OperandType operand) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };

    private static Dictionary<short, OperandType> ReadOpCodes()
    {
        var table = new Dictionary<short, OperandType>();
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is OpCode code)
            {
                table[code.Value] = code.OperandType;
            }
        }
        return table;
    }
}
