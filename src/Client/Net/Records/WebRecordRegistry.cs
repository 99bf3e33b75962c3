using System.Collections.Frozen;

namespace Cardlume.Net;

public static partial class WebRecordRegistry
{
    private static readonly FrozenDictionary<string, Type> RequestsByName;
    private static readonly FrozenDictionary<string, Type> RepliesByName;
    private static readonly FrozenDictionary<string, Type>.AlternateLookup<ReadOnlySpan<char>> RepliesBySpan;

    // The tables are field initialisers of another part of this class; a static constructor runs after all
    // of them, whatever the order of the parts.
    static WebRecordRegistry()
    {
        RequestsByName = ByName(RequestTypes);
        RepliesByName = ByName(ReplyTypes);
        RepliesBySpan = RepliesByName.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    /// <summary>Every request record (ToS_), the session base excluded.</summary>
    public static IReadOnlyList<Type> Requests => RequestTypes;

    /// <summary>Every reply record (ToC_), the error reply included and the session base excluded.</summary>
    public static IReadOnlyList<Type> Replies => ReplyTypes;

    /// <summary>Every payload record (P_) that has instances; the constant holders are not records.</summary>
    public static IReadOnlyList<Type> Payloads => PayloadTypes;

    /// <summary>The reply record class of a class name, matched exactly (case kept).</summary>
    public static bool TryGetReplyType(string className, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Type? type)
        => RepliesByName.TryGetValue(className, out type);

    /// <summary>As <see cref="TryGetReplyType(string, out Type?)"/>, without cutting the name out of the reply text.</summary>
    public static bool TryGetReplyType(ReadOnlySpan<char> className, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Type? type)
        => RepliesBySpan.TryGetValue(className, out type);

    /// <summary>The request record class of a command word, matched exactly (case kept).</summary>
    public static bool TryGetRequestType(string className, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Type? type)
        => RequestsByName.TryGetValue(className, out type);

    private static FrozenDictionary<string, Type> ByName(Type[] types)
    {
        var map = new Dictionary<string, Type>(types.Length, StringComparer.Ordinal);
        foreach (var type in types)
        {
            map.Add(type.Name, type);
        }
        return map.ToFrozenDictionary(StringComparer.Ordinal);
    }
}
