using Cardlume.Social;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The membership page of the card lobby's bag: the membership the player holds (grade, end and next renewal, with
/// its product's information), or, without one, the empty page whose button leads to the shop's membership tab.
/// It follows the membership store while shown and asks the server to refresh the membership when its renewal (or,
/// with no renewal left, its end) comes; a membership whose renewal and end have both passed is asked about once,
/// not again after a reply that left it so.
/// </summary>
public sealed class UiInboxMembership : UIInboxBase
{
    public const string ShopShortcut = "MEMBERSHIP";

    public Text? tf_NoData;
    public Button? btnGoMembership;
    public Text? tf_btnGoMembership;
    public Text? tf_info;
    public MEMBERSHIP_GRADE membership;
    public bool isNoData;
    public MyMembership? row;

    private Routine? _refresh;
    private bool _lapsedAsked;
    private Action? _init;
    private Action? _directGo;
    private bool _following;

    public void Init()
    {
        InitData();
        Display();
        InitText();
        if (_refresh is not null)
        {
            StopRoutine(_refresh);
            _refresh = null;
        }
        _refresh = StartRoutine(RefreshTimer());
    }

    public override void InitData()
    {
        var plan = WebServerData.GetInstance().membershipPlanData;
        membership = plan.membership;
        isNoData = plan.IsNormal();
        if (plan.GetTimeSpan() > TimeSpan.Zero || plan.GetRenewTimeSpan() > TimeSpan.Zero)
        {
            _lapsedAsked = false;
        }
    }

    public void Display()
    {
        none_data?.SetActive(isNoData);
        scroll?.Node.SetActive(!isNoData);
        tf_info?.Node.SetActive(!isNoData);
        if (isNoData || row is null)
        {
            return;
        }
        var plan = WebServerData.GetInstance().membershipPlanData;
        var key = plan.GetProductKey(membership);
        WebServerData.GetInstance().shopDatas.membership.TryGetValue(key, out var product);
        row.Init(0, key, product!);
        row.SetGrade(membership);
        row.StartTimers();
    }

    public void InitText()
    {
        LocalizedLabel.Set(tf_NoData, "nodata_membership");
        LocalizedLabel.Set(tf_btnGoMembership, "membership_join");
        LocalizedLabel.Set(tf_info, "mybag_membership_extend_info_msg");
    }

    /// <summary>Asks the server to refresh the membership; a reply that ended it draws the page again.</summary>
    public void SendMembershipRefresh()
    {
        if (WebServerManager.GetInstance()?.IsConnected() != true)
        {
            return;
        }
        var request = WebServerIO.GetInstance()?.Request(new ToS_REFRESH_EXPIRED_ITEM { itemType = "MEMBERSHIP" }, true);
        if (request is null)
        {
            return;
        }
        var complete = request.OnComplete;
        request.OnComplete = reply =>
        {
            complete?.Invoke(reply);
            if (this.IsLive() && Node.ActiveInHierarchy && WebServerData.GetInstance().membershipPlanData.IsNormal())
            {
                Init();
            }
        };
    }

    public void OnClickDirectGo() => SceneTransition.GetInstance().Run(static () =>
    {
        PopCardBag.CloseOpen();
        ProductPopupHooks.SetShopShortcut(ShopShortcut);
        GameSceneManager.GetInstance()?.Go(Consts.SCENE_SHOP);
    });

    public override void InitEvent()
    {
        if (_following)
        {
            return;
        }
        _init ??= Init;
        _directGo ??= OnClickDirectGo;
        WebServerData.GetInstance().membershipPlanData.OnChange += _init;
        btnGoMembership?.OnClick.AddListener(_directGo);
        _following = true;
    }

    public override void RemoveEvent()
    {
        if (!_following)
        {
            return;
        }
        WebServerData.GetInstance().membershipPlanData.OnChange -= _init;
        btnGoMembership?.OnClick.RemoveListener(_directGo!);
        _following = false;
    }

    public override void GetDatas() => Init();

    protected override void OnWake()
    {
        base.OnWake();
        none_data = Node.Find("NoData") ?? none_data;
        tf_NoData = Node.Find("NoData/tfNote")?.GetComponent<Text>();
        btnGoMembership = Node.Find("NoData/btnGoMembership")?.GetComponent<Button>();
        tf_btnGoMembership = Node.Find("NoData/btnGoMembership/Label")?.GetComponent<Text>();
        tf_info = Node.Find("tf_Info")?.GetComponent<Text>();
        row = scroll?.Node.GetComponentInChildren<MyMembership>(true);
    }

    private System.Collections.IEnumerator RefreshTimer()
    {
        var plan = WebServerData.GetInstance().membershipPlanData;
        if (isNoData)
        {
            yield break;
        }
        var renew = plan.GetRenewTimeSpan();
        var wait = renew > TimeSpan.Zero ? renew : plan.GetTimeSpan();
        if (wait <= TimeSpan.Zero)
        {
            // Both times have passed: ask once; a reply that leaves them so is not asked about again.
            if (_lapsedAsked)
            {
                _refresh = null;
                yield break;
            }
            _lapsedAsked = true;
        }
        yield return CommonCallback.WaitForSecond(wait > TimeSpan.Zero ? (float)Math.Min(wait.TotalSeconds, float.MaxValue) : 0f);
        _refresh = null;
        SendMembershipRefresh();
    }
}
