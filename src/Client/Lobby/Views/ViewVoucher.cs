/*
 * Shows the player's voucher balance and follows it while visible: OnShow subscribes to data
 * changes and clicks and refreshes once, and OnHide undoes both subscriptions.
 */
namespace Cardlume.Lobby;

/// <summary>The voucher balance in the short money form; with <see cref="use_button"/> a click opens the shop on its voucher tab.</summary>
public sealed class ViewVoucher : Component
{
    public const int VoucherTab = 2;
    public const string Sound = "EffectLobbyButtonShop";

    public bool use_button;
    public Text? tf;
    public Button? btn;

    private Action? _onClick;
    private Action? _onChange;

    protected override void OnWake()
    {
        tf = Node.Find("text")?.GetComponent<Text>();
        btn = GetComponent<Button>();
    }

    protected override void OnShow()
    {
        _onClick ??= OnClick;
        _onChange ??= Refresh;
        btn?.OnClick.AddListener(_onClick);
        WebServerData.GetInstance().playerData.OnChangeData += _onChange;
        // Catches up with a balance that changed while the view was hidden and unsubscribed.
        Refresh();
    }

    protected override void OnHide()
    {
        btn?.OnClick.RemoveListener(_onClick!);
        WebServerData.GetInstance().playerData.OnChangeData -= _onChange;
    }

    private void Refresh()
    {
        if (tf is not null)
        {
            tf.Content = StringUtil.ParseMoney(WebServerData.GetInstance().playerData.voucher);
        }
    }

    private void OnClick()
    {
        // The listener is attached whatever the flag says; the flag is read at each click, so
        // changing it takes effect without showing the view again.
        if (!use_button)
        {
            return;
        }
        // The tab travels as text and has to match VoucherTab.
        SceneTransition.GetInstance().Run(static () => ServerPopupRoutes.OpenPopup("PopShop", "2"));
        SoundManager.GetInstance().PlaySFXBundle(Sound, 1f, false, null);
    }
}
