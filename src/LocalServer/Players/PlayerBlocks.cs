using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// Builds the data blocks of the session replies from the store. Each block is whole (the
/// client replaces or updates its store from it), so a handler may send any of them at any time.
/// </summary>
internal sealed class PlayerBlocks(ServerContext server, Account account)
{
    /// <summary>The setting that names the card pack in use.</summary>
    public const string CardPackKey = "CARDPACK";

    private const long VoucherCap = 100_000;

    private LocalStore Store => server.Store;

    private string UserId => account.UserId;

    private DateTimeOffset Now => server.Clock.GetUtcNow();

    /// <summary>The player's goods and counters; <paramref name="coinChanged"/> tells the client how much coin a reply just moved.</summary>
    public Dictionary<string, string> PlayerData(long coinChanged = 0)
    {
        var goods = Store.Goods.GetAllGoods(UserId);
        var coin = "GAME:" + Number(goods[GoodsKind.Coin]);
        var grade = VipLevel;
        var refills = Shop.RefillCount(grade);
        var refillsLeft = Math.Max(0, refills - Web.Handlers.ShopState.RefillsToday(Store, UserId, Now));
        if (coinChanged != 0)
        {
            coin += ",CHANGED:" + Number(coinChanged);
        }

        var block = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["COIN"] = coin,
            ["VOUCHER"] = $"FREE:{Number(goods[GoodsKind.Voucher])},PAID:0,MAX:{Number(VoucherCap)}",
            ["REFILL"] = $"LEFT_CHIP_CNT:0,LEFT_COIN_CNT:{refillsLeft},MAX_CHIP_CNT:0,MAX_COIN_CNT:{refills}",
            ["MSGCNT"] = Number(Store.Inbox.CountInbox(UserId) + (Web.Handlers.TutorialGift.IsDue(Store, UserId) ? 1 : 0)),
            ["FRIEND"] = "NEW:" + Number(Store.Friends.GetFriendLinks(UserId).Count(link => link.Status == FriendStore.FriendStatusReceived)),
            ["ADVERTISING"] = new AdSpinBook(Store, UserId, Now).AdvertisingText,
        };
        Web.Handlers.CardShopState.AddGoods(block, Store, UserId, goods, Now);
        return block;
    }

    /// <summary>Every channel the client lists, all open; the slot machines' entry included.</summary>
    public static Dictionary<string, string> ChannelData()
    {
        var block = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [Channels.SlotMachine] = "ENTER:Y,COUNT:0",
        };
        foreach (var channel in Channels.All)
        {
            block[channel.Id] = $"ENTER:Y,COUNT:0,MIN:{Number(channel.Min)},MAX:{Number(channel.Max)}";
        }

        return block;
    }

    /// <summary>Every stored setting of the player, with the five the client's settings store reads always present.</summary>
    public Dictionary<string, string> SettingData()
    {
        var block = new Dictionary<string, string>(Store.Settings.GetSettings(UserId), StringComparer.Ordinal);
        block.TryAdd(PlayerKeys.Nickname, NewPlayer.Nickname(UserId));
        block.TryAdd(PlayerKeys.Avatar, NewPlayer.Avatar);
        // Until the player chooses one, the lobby's dating character is the first, held by every player.
        block.TryAdd(Web.Handlers.SettingHandlers.GirlCharKey, Datings.Characters[0].Id);
        // A pack whose time ran out is no longer the one in use.
        if (!block.TryGetValue(CardPackKey, out var pack) || !CardPackData().ContainsKey(pack))
        {
            block[CardPackKey] = CardPacks.Default;
        }
        block[PlayerKeys.AttendDay] = Number(AttendDay);
        block[PlayerKeys.CreateTime] = Number(account.CreatedAt.ToUnixTimeSeconds());
        block[PlayerKeys.FacebookLink] = block.GetValueOrDefault(PlayerKeys.FacebookLink) == "True" ? "True" : "False";
        return block;
    }

    /// <summary>The card packs the player holds now, with their remaining seconds.</summary>
    public Dictionary<string, long> CardPackData() => CardPacks.Owned(account.CreatedAt, Now);

    public Dictionary<string, P_Avatar> AvatarData()
    {
        var since = account.CreatedAt.ToUnixTimeSeconds();
        var owned = Levels.Avatars
            .Where(avatar => avatar.UnlockLevel <= account.Level)
            .ToDictionary(avatar => avatar.Id, _ => new P_Avatar { updateTime = since }, StringComparer.Ordinal);
        foreach (var drawn in Web.Handlers.CardShopState.DrawnAvatars(Store, UserId, Now))
        {
            var end = TradeStore.StoredAmount(Store.State.GetState(UserId, Web.Handlers.CardShopState.AvatarEnd + drawn));
            owned.TryAdd(drawn, new P_Avatar { updateTime = since, leftSec = end - Now.ToUnixTimeSeconds() });
        }

        return owned;
    }

    public Dictionary<string, int> BonusData() => new(StringComparer.Ordinal)
    {
        ["LV_EXP"] = (int)Math.Min(account.Experience, int.MaxValue),
        ["LV"] = account.Level,
        ["VIP_POINT"] = StateNumber(PlayerKeys.VipPoint),
        ["VIP_LV"] = StateNumber(PlayerKeys.VipLevel),
    };

    public static P_Membership Membership() => new() { type = "NONE" };

    /// <summary>The shop's catalogue as this player sees it (the running pass's end included).</summary>
    public Dictionary<string, Dictionary<string, P_Product>> ShopData() => new Web.Handlers.ShopBlocks(server, account).Catalogue();

    /// <summary>The shop-wide sale window, while a sale runs.</summary>
    public Dictionary<string, Dictionary<string, long>> ShopEvents() => new Web.Handlers.ShopBlocks(server, account).Events();

    /// <summary>The deal offers that run for this player.</summary>
    public Dictionary<string, P_ShopPopup> ShopPopups() => new Web.Handlers.ShopBlocks(server, account).Offers();

    /// <summary>The day's missions by id, in card order.</summary>
    public Dictionary<string, P_Mission> MissionData() => MissionBlocks.Missions(Store.Missions.GetMissions(UserId));

    public Dictionary<string, P_Achievement> AchievementData()
    {
        var progress = Store.State.GetProgress(UserId, PlayerKeys.AchievementProgress);
        return Achievements.All.ToDictionary(
            achievement => achievement.Id,
            achievement => new P_Achievement
            {
                prog = Math.Min(progress.GetValueOrDefault(achievement.Id), achievement.Goal),
                goal = achievement.Goal,
                completed = Store.State.HasMark(UserId, PlayerKeys.AchievementClaimed, achievement.Id),
            },
            StringComparer.Ordinal);
    }

    /// <summary>The attendance event: the day reached, the current run of consecutive days and the month's rewards.</summary>
    public Dictionary<string, P_Event> EventData()
    {
        var rewards = string.Join('&', Enumerable.Range(1, Attendance.Days).Select(day => $"D{day}={Attendance.RewardOf(day)}"));
        var attendance = new P_Event
        {
            ["DAYS"] = Number(Math.Max(1, AttendDay)),
            ["FEVER"] = Number(AttendRun),
            ["POPUP"] = "N",
            ["REWARDS"] = rewards,
        };
        var events = new Dictionary<string, P_Event>(StringComparer.Ordinal)
        {
            ["EVT_ATTENDANCE"] = attendance,
            [PiggyBankBook.EventId] = new PiggyBankBook(Store, UserId, Now).Entry(),
            [SpecialMissions.EventId] = new SpecialMissionBook(Store, UserId).Record(),
            [LuckyEntry.EventId] = new LuckyEntryBook(Store, UserId).Record(),
        };
        if (new SpecialAttendanceBook(Store, UserId, account.CreatedAt, Now).Record() is { } special)
        {
            events[SpecialAttendanceBook.EventId] = special;
        }
        foreach (var (id, record) in new GoalRewardBook(Store, UserId).Records())
        {
            events[id] = record;
        }

        foreach (var (id, record) in new PackageEventBook(Store, UserId, Now, account.Level).Records())
        {
            events[id] = record;
        }

        return events;
    }

    public Dictionary<string, P_Mission> QuestData() => MissionBlocks.Quests(Store.Missions.GetQuests(UserId));

    /// <summary>The coins bet since the last daily reward and when each reward event is next available.</summary>
    public Dictionary<string, long> RewardEventData() => new RewardEventBook(Store, UserId).Block();

    /// <summary>Seconds until the time bonus may be claimed (0: now) and its phase.</summary>
    public Dictionary<string, long> TimeBonusData() => new(StringComparer.Ordinal)
    {
        ["REWARDTIME"] = Math.Max(0, TimeBonusDue - Now.ToUnixTimeSeconds()),
        ["PHASE"] = TimeBonusPhase,
    };

    /// <summary>When the time bonus is ready, in Unix seconds; now when the store holds no time.</summary>
    public long TimeBonusDue =>
        long.TryParse(Store.State.GetState(UserId, PlayerKeys.TimeBonusAt), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value : Now.ToUnixTimeSeconds();

    /// <summary>The phase the next time bonus pays (1 to <see cref="TimeBonus.Phases"/>).</summary>
    public int TimeBonusPhase => Math.Clamp(StateNumber(PlayerKeys.TimeBonusPhase), 1, TimeBonus.Phases);

    public int Level => account.Level;

    public int VipLevel => StateNumber(PlayerKeys.VipLevel);

    public List<string> TutorialData() => [.. Store.State.GetMarks(UserId, PlayerKeys.Tutorial)];

    /// <summary>Fills every data block of a reply.</summary>
    public T WithAllBlocks<T>(T reply)
        where T : ToC_PACKETBASE
    {
        reply.C_PlayerData = PlayerData();
        reply.C_ChannelData = ChannelData();
        reply.C_SettingData = SettingData();
        reply.C_AvatarData = AvatarData();
        reply.C_CardPackData = CardPackData();
        reply.C_BonusData = BonusData();
        reply.C_MembershipPlan = Web.Handlers.CardShopState.Block(Store, UserId, Now);
        reply.C_ShopData = ShopData();
        reply.C_ShopEvents = ShopEvents();
        reply.C_ShopPopups = ShopPopups();
        WithMissions(reply);
        reply.C_AchievementData = AchievementData();
        reply.C_EventData = EventData();
        reply.C_QuestData = QuestData();
        reply.C_PopupList = [];
        reply.C_RewardEventData = RewardEventData();
        reply.C_TimeBonusData = TimeBonusData();
        reply.C_TutorialData = TutorialData();
        new DatingBook(Store, UserId).With(reply);
        return WithClocks(reply);
    }

    /// <summary>The mission map and its phase info, which always travel together.</summary>
    public T WithMissions<T>(T reply)
        where T : ToC_PACKETBASE
    {
        var missions = Store.Missions.GetMissions(UserId);
        reply.C_MissionData = MissionBlocks.Missions(missions);
        reply.C_MissionInfoData = MissionBlocks.Info(missions, Now);
        return reply;
    }

    public T WithClocks<T>(T reply)
        where T : ToC_PACKETBASE
    {
        reply.ServerTime = Now.ToUnixTimeSeconds();
        reply.WeekRankingEndTime = ServerCalendar.NextWeek(Now).ToUnixTimeSeconds();
        reply.NextInitTime = ServerCalendar.NextDay(Now).ToUnixTimeSeconds();
        return reply;
    }

    private int AttendDay => StateNumber(PlayerKeys.AttendDay);

    /// <summary>The current run of consecutive days: the stored run while the player came today or yesterday, else none yet (1: today starts one).</summary>
    private int AttendRun
    {
        get
        {
            var last = Store.State.GetState(UserId, PlayerKeys.LastInitDay);
            var current = last == ServerCalendar.DayKey(Now) || last == ServerCalendar.DayKey(Now.AddDays(-1));
            return Math.Max(1, current ? StateNumber(PlayerKeys.AttendRun) : 1);
        }
    }

    private int StateNumber(string key) =>
        int.TryParse(Store.State.GetState(UserId, key), NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
