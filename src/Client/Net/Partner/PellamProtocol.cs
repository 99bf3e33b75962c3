/*
 * Maps a partner request's runtime type to its URL suffix and reply type through two fixed tables,
 * which PellamServerIO consults before posting.
 */
using System.Collections.Frozen;
namespace Cardlume.Net.Pellam;

/// <summary>The command and the reply record of each partner request record.</summary>
public static class PellamProtocol
{
    /// <summary>
    /// A new request record needs an entry here and in s_replies; if either is missing,
    /// PellamServerIO fails the request unsent.
    /// </summary>
    private static readonly FrozenDictionary<Type, string> s_commands = new Dictionary<Type, string>()
    {
        [typeof(ToS_GET_LIST)] = "getList",
        [typeof(ToS_BALANCE)] = "balance",
        [typeof(ToS_DEPOSIT)] = "deposit",
        [typeof(ToS_PLAY)] = "play",
        [typeof(ToS_WITHDRAW)] = "withdraw",
    }.ToFrozenDictionary();

    private static readonly FrozenDictionary<Type, Type> s_replies = new Dictionary<Type, Type>()
    {
        [typeof(ToS_GET_LIST)] = typeof(ToC_GET_LIST),
        [typeof(ToS_BALANCE)] = typeof(ToC_BALANCE),
        [typeof(ToS_DEPOSIT)] = typeof(ToC_DEPOSIT),
        [typeof(ToS_PLAY)] = typeof(ToC_PLAY),
        [typeof(ToS_WITHDRAW)] = typeof(ToC_WITHDRAW),
    }.ToFrozenDictionary();

    /// <summary>
    /// Matches the exact runtime type, so a record derived from a listed one yields null; a null
    /// record throws.
    /// </summary>
    public static string? GetCommand(object record) => s_commands.GetValueOrDefault(record.GetType());

    public static Type? GetReturnType(object record) => s_replies.GetValueOrDefault(record.GetType());
}
