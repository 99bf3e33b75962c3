/*
 * Runs an option popup that closes itself from its two buttons, from its banner or from the menu's
 * quick-close event. OnWake finds the buttons, OnShow connects them and OnHide disconnects them,
 * each after the base class has done its own part. The banner's target depends on typeBanner and,
 * for the profile, on the current scene.
 */
using Cardlume.CardRooms;

namespace Cardlume.Rewards;

/// <summary>
/// An option popup (each screen type's template): its back and option buttons close it, its banner opens the shop or
/// the profile (in a slot machine the player's own statistics), and the menu's quick-close event closes it.
/// </summary>
public sealed class PopOption : PopupBase
{
    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        OverlayClone.Rebind(this, source);
    }

    public enum TYPE
    {
        STORE = 0,
        PROFILE = 1,
        SLOT_RANKING = 2,
    }

    public const string ShopPopup = "PopShop";
    public const string ProfilePopup = "PopProfile";

    public TYPE typeBanner;
    public Button? btn_back;
    public Button? btn_option;
    public Button? btn_banner;

    /// <summary>
    /// One delegate serves both close buttons and the quick-close event, and OnHide removes it from
    /// all three.
    /// </summary>
    private readonly Action _close;
    private readonly Action _banner;

    public PopOption()
    {
        _close = Close;
        _banner = OnClickBanner;
    }

    protected override void OnWake()
    {
        base.OnWake();
        btn_back = Node.Find("btn_back")?.GetComponent<Button>();
        btn_option = Node.Find("btn_option")?.GetComponent<Button>();
        btn_banner = Node.Find("btn_banner")?.GetComponent<Button>();
    }

    protected override void OnShow()
    {
        base.OnShow();
        btn_back?.OnClick.AddListener(_close);
        btn_option?.OnClick.AddListener(_close);
        btn_banner?.OnClick.AddListener(_banner);
        // The event belongs to the menu class, not to one menu object, so it outlives this popup.
        // Left subscribed, a hidden popup would still be called to close.
        UIOptionMenu.OnQuickClose += _close;
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_back?.OnClick.RemoveListener(_close);
        btn_option?.OnClick.RemoveListener(_close);
        btn_banner?.OnClick.RemoveListener(_banner);
        UIOptionMenu.OnQuickClose -= _close;
    }

    private void OnClickBanner()
    {
        switch (typeBanner)
        {
            // Must stand before the plain PROFILE case, which would otherwise take the slot
            // machine scene too.
            case TYPE.PROFILE when GameSceneManager.sceneName == Consts.SCENE_SLOTMACHINE:
                ServerPopupRoutes.OpenPopup(ReplaySeatButtons.ComparisonPopup, WebServerData.GetInstance().authData.userId ?? "");
                break;
            case TYPE.PROFILE:
                ServerPopupRoutes.OpenPopup(ProfilePopup, null);
                break;
            case TYPE.STORE:
                ServerPopupRoutes.OpenPopup(ShopPopup, null);
                break;
        }
        Close();
    }
}
