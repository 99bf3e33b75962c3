namespace Cardlume.Net;

/// <summary>
/// The one holder of everything the web API tells the client about the player and the lobby. It creates
/// every store once, applies each session reply to them (<see cref="Init"/>), keeps the server clock and
/// empties the stores when the web session closes (<see cref="OnClientClose"/>). Screens read the stores and
/// subscribe to their change events while they are shown. Main thread only.
/// </summary>
/// <remarks>
/// The hub of the client session is <c>GetInstance()</c>, created with all its stores on first use in each session and
/// dropped with the session (with every listener of its stores).
/// Every hub listens to the web session's close from its creation (<see cref="InitEvent"/>).
/// </remarks>
public sealed partial class WebServerData : cSingletonNative<WebServerData>
{
    private readonly WebDataServices _services;
    private long _time_server;
    private long _ranking_endtime;
    private long _next_init_time;

    /// <summary>A hub on the process-wide services; use <c>GetInstance()</c> for the hub of the session.</summary>
    public WebServerData()
        : this(WebDataServices.Default)
    {
    }

    internal WebServerData(WebDataServices services)
    {
        _services = services;
        helloData = new S_HelloData();
        initData = new S_InitData(services);
        authData = new AuthData();
        playerData = new PlayerData(services);
        channelData = new S_ChannelData(services);
        settingData = new SettingData();
        avatarData = new AvatarData(services);
        shopEventPopData = new ShopPopupData();
        shopDatas = new ShopData(shopEventPopData);
        membershipPlanData = new MembershipPlanData(services, shopDatas);
        eventDatas = new EventData();
        popupListData = new PopupListData(services);
        missionData = new MissionData(services);
        achievementData = new AchievementData();
        bonusData = new BonusData(services);
        timeBonusData = new TimeBonusData(services);
        slotEventData = new SlotmachineEventData();
        questData = new QuestData();
        tutorialData = new TutorialData();
        rewardEventData = new RewardEventData();
        noticeDatas = new NoticeDatas(services);
        eventBannersData = new EventBannersData(shopDatas, shopEventPopData);
        girlCharData = new GirlCharData(services);
        cardPackData = new CardPackData();
        datingData = new DatingData();
        costumeData = new CostumeData(services);
        InitEvent();
    }

    private static readonly SessionValue<Action?> s_onChangeUseFacebookSession = new();

    /// <summary>Raised whenever <see cref="UseFacebook"/> is set.</summary>
    public static event Action? OnChangeUseFacebook
    {
        add => s_onChangeUseFacebookSession.Value += value;
        remove => s_onChangeUseFacebookSession.Value -= value;
    }

    public readonly S_HelloData helloData;
    public readonly S_InitData initData;
    public readonly AuthData authData;
    public readonly PlayerData playerData;
    public readonly S_ChannelData channelData;
    public readonly SettingData settingData;
    public readonly AvatarData avatarData;
    public readonly MembershipPlanData membershipPlanData;
    public readonly ShopData shopDatas;
    public readonly EventData eventDatas;
    public readonly PopupListData popupListData;
    public readonly MissionData missionData;
    public readonly AchievementData achievementData;
    public readonly BonusData bonusData;
    public readonly TimeBonusData timeBonusData;
    public readonly SlotmachineEventData slotEventData;
    public readonly QuestData questData;
    public readonly TutorialData tutorialData;
    public readonly ShopPopupData shopEventPopData;
    public readonly RewardEventData rewardEventData;

    /// <summary>
    /// A product of the casino shop store by its id, from its coin, pass, voucher, healing and membership groups in
    /// that order; none when no group holds it. The platform's purchase texts read it without naming the store.
    /// </summary>
    public P_Product? FindShopProduct(string productId)
    {
        foreach (var group in new[] { shopDatas.coin, shopDatas.velmorapass, shopDatas.voucher, shopDatas.healing, shopDatas.membership })
        {
            if (group.TryGetValue(productId, out var product) && product is not null)
            {
                return product;
            }
        }
        return null;
    }

    /// <summary>The server clock now, Unix milliseconds: the last server time received plus the whole seconds
    /// of local real time elapsed since it arrived. Set in Unix seconds; a 0 is ignored.</summary>
    public long time_server
    {
        get => _time_server + (long)Math.Floor((double)_services.RealtimeSource() - time_client) * 1000;
        set
        {
            if (value != 0)
            {
                _time_server = value * 1000;
                time_client = _services.RealtimeSource();
            }
        }
    }

    /// <summary>End of the weekly ranking, Unix milliseconds. Set in Unix seconds; a 0 is ignored.</summary>
    public long ranking_endtime
    {
        get => _ranking_endtime;
        set
        {
            if (value != 0)
            {
                _ranking_endtime = value * 1000;
            }
        }
    }

    /// <summary>The server's next reset, Unix milliseconds. Set in Unix seconds; a 0 is ignored.</summary>
    public long next_init_time
    {
        get => _next_init_time;
        set
        {
            if (value != 0)
            {
                _next_init_time = value * 1000;
            }
        }
    }

    /// <summary>Local real time since start, in seconds, when the server time was last taken.</summary>
    public float time_client;

    /// <summary>The new-day flag of the last lobby reply.</summary>
    public bool new_day;

    /// <summary>Whether the Facebook sign-in is offered.</summary>
    public bool use_facebook;

    public readonly NoticeDatas noticeDatas;
    public readonly EventBannersData eventBannersData;
    public readonly GirlCharData girlCharData;

    /// <summary>The card packs the player holds.</summary>
    public readonly CardPackData cardPackData;
    public readonly DatingData datingData;
    public readonly CostumeData costumeData;

    public bool NewDay => new_day;

    /// <summary>The write raises <see cref="OnChangeUseFacebook"/>.</summary>
    public bool UseFacebook
    {
        get => use_facebook;
        set
        {
            use_facebook = value;
            s_onChangeUseFacebookSession.Value?.Invoke();
        }
    }
}
