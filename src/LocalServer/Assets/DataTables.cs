/*
 * Builds the text of the client's data tables as indented JSON. Build makes a JsonArray per table
 * from the content lists, then serialises the tables listed in Names and keys the texts by table
 * name. Mission, Quest, Channel and the inline lambdas list column and value pairs; Row turns the
 * pairs into a JsonObject and refuses value types it does not know, and the two Rows overloads
 * gather those objects into an array. Nothing is cached, so a second call of Build makes the rows
 * again.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Content;

namespace Cardlume.LocalServer.Assets;

/// <summary>
/// The thirteen data tables the client patches, as the asset host serves them: each a JSON array
/// of row objects whose members are the table's upper-case column names, integers as numbers and
/// texts as strings. The client deletes every pair of adjacent double quotes before parsing, so a
/// text column without a value is written as null, never as an empty string, and no text holds a
/// double quote. The rows are made from the same content lists as the web replies.
/// </summary>
public static class DataTables
{
    /// <summary>The table file names in the client's table order.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "data_client_mission", "data_client_timebonus", "data_client_channel", "data_client_avatar_item",
        "data_client_exp_level", "data_client_vip", "data_client_pick_reward", "data_client_quest",
        "data_client_attendance", "data_client_timebonus_multiple", "data_client_shop_display",
        "data_client_store_product", "data_client_timebonus_reward",
    ];

    private static readonly JsonSerializerOptions WriteOptions = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string FileName(string table) => table + ".txt";

    /// <summary>Every table's file text by table name.</summary>
    public static IReadOnlyDictionary<string, string> Build()
    {
        // The keys must cover Names: a listed name without an entry here makes the lookup at the
        // end throw, while an entry missing from Names is built but not returned. Values Row does
        // not take are formatted first with the invariant culture, so a decimal comma cannot slip
        // in; for RATE, a weight of 125 becomes the text 12.5 and a weight of 100 becomes 10.
        var tables = new Dictionary<string, JsonArray>(StringComparer.Ordinal)
        {
            ["data_client_mission"] = Rows(Missions.All, Mission),
            ["data_client_timebonus"] = Rows(Enumerable.Range(1, TimeBonus.Phases), i => Row(("ID", i.ToString(CultureInfo.InvariantCulture)), ("SORT", i), ("REWARD", $"COIN:{TimeBonus.RewardOf(i)}"))),
            ["data_client_channel"] = Rows(Channels.All, Channel),
            ["data_client_avatar_item"] = Rows(Levels.Avatars, avatar => Row(("ID", avatar.Id), ("NAME", avatar.Name), ("UNLOCKLEVEL", avatar.UnlockLevel), ("ATTEND", 0))),
            ["data_client_exp_level"] = Rows(Enumerable.Range(1, Levels.MaxLevel), level =>
                Row(("ID", level.ToString(CultureInfo.InvariantCulture)), ("EXP", Levels.ExperienceFor(level)), ("REWARD", $"COIN:{Levels.RewardFor(level)}"), ("BONUS", Shop.LevelBonus(level)))),
            ["data_client_vip"] = Rows(Levels.VipGrades, vip => Row(
                ("ID", vip.Id), ("NAME", vip.Name), ("REQUIRED_POINT", vip.RequiredPoint), ("PURCHASE_BONUS", Shop.PurchaseBonus(vip.Id)),
                ("REWARD_BONUS", TimeBonus.VipBonusRate(vip.Id)), ("REFILL_AMOUNT", Shop.RefillAmount(vip.Id)), ("REFILL_LIMIT", Shop.RefillLimit(vip.Id)),
                ("REFILL_COUNT", Shop.RefillCount(vip.Id)))),
            ["data_client_pick_reward"] = [Row(("ID", AdSpins.TableId), ("REWARD", AdSpins.SlotsText), ("STREAK_REWARD", AdSpins.StreaksText))],
            ["data_client_quest"] = Rows(Quests.All, Quest),
            ["data_client_attendance"] = AttendanceRows(),
            ["data_client_timebonus_multiple"] = Rows(RewardEvents.Steps, (step, i) =>
                Row(("ID", (i + 1).ToString(CultureInfo.InvariantCulture)), ("BETTING", step.Betting), ("MULTIPLE", step.Multiple))),
            ["data_client_shop_display"] = Rows(StoreProducts(), (product, i) => Row(("ID", (i + 1).ToString(CultureInfo.InvariantCulture)), ("PRDID", product.Id))),
            ["data_client_store_product"] = Rows(StoreProducts(), product =>
                Row(("ID", product.Id), ("PRDID_G", Shop.StoreProductId(product)), ("PRDID_A", Shop.StoreProductId(product)))),
            ["data_client_timebonus_reward"] = Rows(RewardEvents.Prizes, prize => Row(
                ("ID", prize.Id), ("TYPE", prize.Kind.ToString(CultureInfo.InvariantCulture)), ("REWARD", prize.Coins.ToString(CultureInfo.InvariantCulture)),
                ("RATE", (prize.Weight / 10m).ToString("0.#", CultureInfo.InvariantCulture)))),
        };
        // Names decides what is returned, and a name listed twice would throw here as a duplicate
        // key.
        return Names.ToDictionary(name => name, name => tables[name].ToJsonString(WriteOptions), StringComparer.Ordinal);
    }

    // The week days, the bonus boxes by their days, then the newbie days.
    private static JsonArray AttendanceRows()
    {
        var rows = new JsonArray();
        // Days count from 1 and the reward list from 0, so day 1 takes WeekRewards[0]; the list
        // needs at least WeekDays entries.
        for (int day = 1; day <= Attendance.WeekDays; day++)
        {
            rows.Add(Row(("ID", $"ATT_W{day}"), ("TYPE", Attendance.WeekType), ("DAY", day), ("REWARD", Attendance.WeekRewards[day - 1])));
        }

        // Sorting by the key, which is the day, keeps the row order independent of the order in
        // which BonusRewards yields its pairs.
        foreach (var (day, reward) in Attendance.BonusRewards.OrderBy(bonus => bonus.Key))
        {
            rows.Add(Row(("ID", $"ATT_B{day}"), ("TYPE", Attendance.BonusType), ("DAY", day), ("REWARD", reward)));
        }

        // The reward list itself sets the number of newbie days, so a reward appended to it adds a
        // row: a fifth entry becomes ATT_N5 with DAY 5.
        for (int day = 1; day <= Attendance.NewbieRewards.Count; day++)
        {
            rows.Add(Row(("ID", $"ATT_N{day}"), ("TYPE", Attendance.NewbieType), ("DAY", day), ("REWARD", Attendance.NewbieRewards[day - 1])));
        }

        return rows;
    }

    /// <summary>
    /// The PARAM columns are passed as null rather than left out, so the members still appear in
    /// the row.
    /// </summary>
    private static JsonObject Mission(MissionDefinition mission) => Row(
        ("ID", mission.Id), ("PHASE", mission.Phase), ("GAME", mission.Game), ("TYPE", 1), ("GO", mission.Go),
        ("MISSIONDISPLAY", mission.Display), ("TEXT", mission.Text), ("RWD_DATA", mission.Reward),
        ("PARAM_A", null), ("PARAM_B", null), ("PARAM_C", null), ("GOAL", mission.Goal), ("UNLOCK_BET", mission.UnlockBet));

    /// <summary>
    /// An empty GO becomes null because the client strips adjacent double quotes: an empty string
    /// would leave the member with no value at all and break the JSON.
    /// </summary>
    private static JsonObject Quest(QuestDefinition quest) => Row(
        ("ID", quest.Id), ("GAME", quest.Game), ("TYPE", 1), ("ORDER", quest.Order), ("GO", quest.Go.Length > 0 ? quest.Go : null),
        ("ACT", "PLAY"), ("TEXT", quest.Text), ("RWD_DATA", quest.Reward),
        ("PARAM_A", null), ("PARAM_B", null), ("PARAM_C", null), ("GOAL", quest.Goal));

    /// <summary>
    /// LOG, RES and TXT are derived from the id: an id of ROOM_A gives room_a twice and then
    /// channel_room_a. The cast of Game to int is required, since a boxed enum does not match the
    /// int case in Row and would throw. CHANNERL_TAP and LOBBY_CHANNEL carry the same value, and
    /// the column names must keep their spelling.
    /// </summary>
    private static JsonObject Channel(ChannelDefinition channel) => Row(
        ("ID", channel.Id), ("LOG", channel.Id.ToLowerInvariant()), ("RES", channel.Id.ToLowerInvariant()),
        ("TXT", "channel_" + channel.Id.ToLowerInvariant()), ("GT", (int)channel.Game), ("CHANNERL_TAP", channel.LobbyChannel),
        ("MT", 0), ("RT", channel.Rule), ("SEED", channel.Seed), ("JPM", 0), ("MIN", channel.Min), ("MAX", channel.Max),
        ("CT", 0), ("MPM", channel.MinBalance), ("BETLIST", channel.BetList), ("POTFX", channel.PotEffect),
        ("BET_MIN", channel.BetMin), ("BET_MAX", channel.BetMax), ("BCR_TIE_MIN", channel.TieMin), ("BCR_TIE_MAX", channel.TieMax),
        ("LOBBY_CHANNEL", channel.LobbyChannel), ("HOLDEM_MAX", channel.HoldemMax), ("BUYIN", channel.BuyIn),
        ("BUYIN_MAX", channel.BuyInMax), ("PLAYER_MAX", channel.PlayerMax), ("HARD_SPLIT", channel.HardSplit),
        ("BLACKJACK_DECK", channel.Deck), ("BLACKJACK_SURRENDER", channel.Surrender), ("MULTI_SEAT", channel.MultiSeat),
        ("CHANNEL_TYPE", channel.ChannelType), ("VOUCHER_MIN", channel.VoucherMin), ("VOUCHER_COST", 0));

    /// <summary>
    /// Both shop tables read this same filtered sequence, so every PRDID in the display table has a
    /// row with that ID in the product table. The query is lazy and runs once for each of them.
    /// </summary>
    private static IEnumerable<ProductDefinition> StoreProducts() => Shop.All.Where(product => product.Type == Shop.StoreType);

    private static JsonArray Rows<T>(IEnumerable<T> items, Func<T, JsonObject> row) => [.. items.Select(row)];

    /// <summary>
    /// The index handed to the row function starts at 0; the callers add 1 to make their IDs.
    /// </summary>
    private static JsonArray Rows<T>(IEnumerable<T> items, Func<T, int, JsonObject> row) => [.. items.Select(row)];

    /// <summary>
    /// Members keep the order of the cells. Assigning through the indexer means a column given
    /// twice keeps its last value instead of throwing.
    /// </summary>
    private static JsonObject Row(params (string Column, object? Value)[] cells)
    {
        var row = new JsonObject();
        foreach (var (column, value) in cells)
        {
            // The accepted types are null, string, int and long. Anything else, such as a decimal,
            // a bool or an enum, stops the build with the column's name, so a new column of
            // another type must be converted by its row maker. Text is stored as given, so turning
            // an empty text into null is the row maker's task.
            row[column] = value switch
            {
                null => null,
                string text => JsonValue.Create(text),
                int number => JsonValue.Create(number),
                long number => JsonValue.Create(number),
                _ => throw new ArgumentException($"Column {column} holds a {value.GetType().Name}."),
            };
        }

        return row;
    }
}
