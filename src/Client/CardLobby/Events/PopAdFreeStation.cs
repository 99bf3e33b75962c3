using Cardlume.Platform;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// The ad station ("pop_adFreeStation"): the daily rewarded video's show button, available while the daily ad is;
/// a press starts the video when one is loaded, else tells the player that no ad is ready.
/// </summary>
public sealed class PopAdFreeStation : PopupBase
{
    public const string TEMPLATE = "pop_adFreeStation";

    public static readonly Color colorDisable = new(0.5f, 0.5f, 0.5f, 1f);

    public Button? btnBack;
    public Button? btnShow;
    public Node? tf_count;
    public Node? fx_View_MovieClip_01;
    public Image? texture_btn;

    private Action? _onClose;
    private Action? _onShow;
    private Action? _display;

    public PopAdFreeStation() => useBackButton = true;

    /// <summary>Refreshes the show button.</summary>
    public void Display() => SetShowButton();

    /// <summary>The show button follows whether the daily ad is available.</summary>
    public void SetShowButton()
    {
        bool enabled = AdvertisingManager.GetInstance.IsEnableDailyAd;
        if (btnShow is not null)
        {
            btnShow.Enabled = enabled;
        }
        fx_View_MovieClip_01?.SetActive(enabled);
        if (texture_btn is not null)
        {
            texture_btn.Color = enabled ? Color.White : colorDisable;
        }
    }

    public void OnShowAd()
    {
        if (AdmobUtil.GetInstance()?.IsRewardLoaded() == true)
        {
            AdvertisingManager.GetInstance.PlayAd(AdvertisingManager.E_AD_TYPE.DAILY);
            return;
        }
        CommonPopup.Create(LocalizingManager.GetStr("alarm"), LocalizingManager.GetStr("load_ad"), LocalizingManager.GetStr("ok"), "", true, false);
    }

    protected override void OnWake()
    {
        btnBack = Node.Find("title/btn_close")?.GetComponent<Button>();
        btnShow = Node.Find("btn_show")?.GetComponent<Button>();
        tf_count = Node.Find("tf_count");
        fx_View_MovieClip_01 = Node.Find("btn_show/fx_View_MovieClip_01");
        texture_btn = Node.Find("btn_show/Texture")?.GetComponent<Image>();
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onClose ??= Close;
        _onShow ??= OnShowAd;
        _display ??= Display;
        btnBack?.OnClick.AddListener(_onClose);
        btnShow?.OnClick.AddListener(_onShow);
        AdvertisingManager.GetInstance.OnChangeAdData += _display;
        Display();
        InitTexture();
    }

    /// <summary>
    /// The station's pictures. The count text waits for the background picture; the pictures are drawn by the
    /// layout rather than loaded, so it shows at once.
    /// </summary>
    public void InitTexture() => tf_count?.SetActive(true);

    protected override void OnHide()
    {
        base.OnHide();
        btnBack?.OnClick.RemoveListener(_onClose!);
        btnShow?.OnClick.RemoveListener(_onShow!);
        AdvertisingManager.GetInstance.OnChangeAdData -= _display;
    }
}
