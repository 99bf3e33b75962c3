using System.Globalization;
using Quenzor.Protocol;

namespace Cardlume.Core;

/// <summary>
/// The card-game channels by id, and the channel the player is in. The map holds the channel table's own row
/// objects, so the entry limits that the server overwrites (<see cref="UpdateMinData"/>,
/// <see cref="UpdateMaxData"/>) are seen by every reader of the table. Created on first use and kept for the
/// whole process. Main thread only.
/// </summary>
public sealed class ChannelData
{
    /// <summary>Passed for the channel when a table is re-entered; the current channel stays.</summary>
    public const string RECONNECT = "RECONNECT";

    public const string COIN = "COIN";
    public const string CHIP = "CHIP";

    private static readonly SessionValue<ChannelData?> s_instanceSession = new();

    private static ChannelData? _instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    private static readonly Seam<Action<GameType>> s_chipLook = new(static _ => { });

    private readonly ChannelDataServices _services;

    // Ids in table order: listings follow the table, which the map does not promise to keep.
    private readonly List<string> _order = [];

    /// <summary>Every channel row by its id; a repeated id keeps its first place and its last row.</summary>
    public readonly Dictionary<string, TableRowChannel> dic = new(StringComparer.Ordinal);

    /// <summary>The current channel id; null until a channel is entered.</summary>
    public string? str_channel;

    internal ChannelData(IEnumerable<TableRowChannel> rows, ChannelDataServices services)
    {
        ArgumentNullException.ThrowIfNull(rows);
        _services = services ?? throw new ArgumentNullException(nameof(services));
        foreach (var row in rows)
        {
            if (!dic.ContainsKey(row.ID))
            {
                _order.Add(row.ID);
            }
            dic[row.ID] = row;
        }
    }

    /// <summary>
    /// Picks the chip look of the game of an entered channel (the Baccarat chips at a Baccarat channel, the card
    /// tables' chips at any other). Until the card rooms fill it, entering a channel leaves the chip looks alone.
    /// </summary>
    public static Action<GameType> ChipLook
    {
        get => s_chipLook.Value;
        set => s_chipLook.Value = value;
    }

    /// <summary>The channel records of the process, built from the channel table on the first call.</summary>
    public static ChannelData GetInstance() =>
        _instance ??= new ChannelData(TableManager.GetInstance().TABLE_CHANNEL, ChannelDataServices.Default);

    /// <summary>
    /// Makes the id the current channel; an empty id and <see cref="RECONNECT"/> are ignored. Entering a
    /// channel of the table also picks the chip look of its game (<see cref="ChipLook"/>).
    /// A channel id that names a game as a whole (<see cref="TableGameTerms.WholeGameChannel"/>) leaves the chip looks alone.
    /// </summary>
    public void SetChannelName(string? id)
    {
        if (string.IsNullOrEmpty(id) || id == RECONNECT)
        {
            return;
        }
        str_channel = id;
        if (TableGameTerms.OfWholeGameChannel(id) is not null || !dic.TryGetValue(id, out var row))
        {
            return;
        }
        ChipLook((GameType)row.GT);
    }

    public string? GetChannelName() => str_channel;

    /// <summary>The row of the id; null for an empty or unknown id.</summary>
    public TableRowChannel? GetData(string? id) =>
        !string.IsNullOrEmpty(id) && dic.TryGetValue(id, out var row) ? row : null;

    /// <summary>The row's resource name; empty for an unknown id.</summary>
    public string GetRes(string? id) => GetData(id)?.RES ?? "";

    /// <summary>
    /// The row's betting list split at every ",", empty parts kept and nothing trimmed; an empty list for an
    /// unknown id.
    /// </summary>
    public List<string> GetBettingList(string? id) =>
        GetData(id) is { } row ? [.. row.BETLIST.Split(',')] : [];

    /// <summary>Whether the channel is a coin channel (its button opens the game's coin channel list).</summary>
    public bool IsCoin(string? id) => _services.IsCoinChannel(id);

    /// <summary>Whether the channel is a friend channel (its button opens the friend room popup).</summary>
    public bool IsFriend(string? id) => _services.IsFriendChannel(id);

    /// <summary>Whether the channel is a one-to-one channel (its button opens the one-to-one room popup).</summary>
    public bool IsVS(string? id) => _services.IsVSChannel(id);

    /// <summary>
    /// The channel's game type (the current channel's for an empty id): the game that the id names as a whole
    /// (<see cref="TableGameTerms.WholeGameChannel"/>, as the Baccarat table's does), the row's type for a known
    /// id, <see cref="GameType.GameTypes"/> otherwise.
    /// </summary>
    public GameType GetGameType(string? id)
    {
        var channel = string.IsNullOrEmpty(id) ? str_channel : id;
        if (TableGameTerms.OfWholeGameChannel(channel) is { } whole)
        {
            return whole;
        }
        return GetData(channel) is { } row ? (GameType)row.GT : GameType.GameTypes;
    }

    /// <summary>
    /// Whether the player may enter the channel: the player's total money of the channel's money type reaches
    /// its MIN, and below its MAX unless MAX is below 1 (no upper limit). False for an unknown id.
    /// </summary>
    public bool IsActive(string? id)
    {
        if (GetData(id) is not { } row)
        {
            return false;
        }
        if (_services.PlayerTotalMoney(row.MT) < row.MIN)
        {
            return false;
        }
        return row.MAX < 1 || _services.PlayerMoney(row.MT) < row.MAX;
    }

    /// <summary>Whether a watcher with this many coins may take a seat: the coins reach the MIN. False for an unknown id.</summary>
    public bool IsActiveIngameWatching(string? id, long coins) => GetData(id) is { } row && coins >= row.MIN;

    /// <summary>The asset type of a money type: 0 "COIN", 1 "CHIP", anything else empty.</summary>
    public string MoneyTypeToAssetType(int moneyType) => moneyType switch
    {
        0 => COIN,
        1 => CHIP,
        _ => "",
    };

    /// <summary>The asset type of the current channel; "CHIP" when no channel of the table is current.</summary>
    public string GetCurrentAssetType() =>
        GetData(str_channel) is { } row ? MoneyTypeToAssetType(row.MT) : CHIP;

    /// <summary>
    /// The ids, in table order, of the channels of the game type that the server lets the player enter. The
    /// lounge flag changes nothing.
    /// </summary>
    public List<string> GetList(GameType gameType, bool isLounge)
    {
        var ids = new List<string>();
        foreach (var id in _order)
        {
            if (IsListed(dic[id], gameType))
            {
                ids.Add(id);
            }
        }
        return ids;
    }

    /// <summary>The rows that <see cref="GetList"/> names, in the same order.</summary>
    public List<TableRowChannel> GetChannelDataList(GameType gameType)
    {
        var rows = new List<TableRowChannel>();
        foreach (var id in _order)
        {
            var row = dic[id];
            if (IsListed(row, gameType))
            {
                rows.Add(row);
            }
        }
        return rows;
    }

    /// <summary>
    /// The rule's display text for the channel (the current one for an empty id): the language text of
    /// "rule_" + the game name + "_" + the rule code, in lower case. The code follows the current table: the
    /// rule code of its game's terms (<see cref="TableGameTerms.RuleCode"/>), else the row's rule number.
    /// Empty when there is no channel or no rule code.
    /// </summary>
    public string GetRuleType(string? id)
    {
        var channel = string.IsNullOrEmpty(id) ? str_channel : id;
        if (string.IsNullOrEmpty(channel))
        {
            return "";
        }
        var own = GetData(channel)?.RT.ToString(CultureInfo.InvariantCulture);
        var code = TableGameTerms.Of(_services.TableGameType()).RuleCode is { } rule ? rule(_services, own) : own;
        if (string.IsNullOrEmpty(code))
        {
            return "";
        }
        var key = "rule_" + GetGameType(channel) + "_" + code;
        return LocalizingManager.GetStr(key.ToLowerInvariant());
    }

    /// <summary>
    /// The rule text, " / " and the seed money in the channel's asset type (the current channel for an empty
    /// id); empty when there is no channel or it has no row.
    /// </summary>
    public string GetRoomInfoString(string? id)
    {
        var channel = string.IsNullOrEmpty(id) ? str_channel : id;
        if (GetData(channel) is not { } row)
        {
            return "";
        }
        return GetRuleType(channel) + " / " + StringUtil.ParseMoney(row.SEED, MoneyTypeToAssetType(row.MT));
    }

    /// <summary>The current table's game name, " / " and the rule text; empty when there is no channel.</summary>
    public string GetGameInfoString(string? id)
    {
        var channel = string.IsNullOrEmpty(id) ? str_channel : id;
        if (string.IsNullOrEmpty(channel))
        {
            return "";
        }
        return GetGameName() + " / " + GetRuleType(channel);
    }

    /// <summary>The name of the current table's game, for the games whose terms name it; empty for the others.</summary>
    public string GetGameName() =>
        TableGameTerms.Of(_services.TableGameType()).NameKey is { } key ? LocalizingManager.GetStr(key) : "";

    /// <summary>Overwrites the channel's MIN with the server's; an unknown id is ignored.</summary>
    public void UpdateMinData(string? id, long money)
    {
        if (GetData(id) is { } row)
        {
            row.MIN = money;
        }
    }

    /// <summary>Overwrites the channel's MAX with the server's; an unknown id is ignored.</summary>
    public void UpdateMaxData(string? id, long money)
    {
        if (GetData(id) is { } row)
        {
            row.MAX = money;
        }
    }

    private bool IsListed(TableRowChannel row, GameType gameType) =>
        row.GT == (int)gameType && _services.IsEnter(row.ID);
}
