/*
 * Keeps the label text current and handles clicks only while the button is shown: OnShow
 * subscribes and OnHide takes the same delegates off again.
 */
namespace Cardlume.Lobby;

/// <summary>The VIP button: its hidden label takes the text of "r_scene_lobby_new_1"; a click opens the VIP lounge.</summary>
public sealed class ViewVip : Component
{
    public const string LoungePopup = "PopVipLounge";
    public const string Sound = "EffectLobbyPopupVipLounge";

    public Text? tf;
    public Button? btn;

    private Action? _onClick;
    private Action? _onChange;

    protected override void OnWake()
    {
        // Only the label's node is switched off; its text component is still kept and filled by
        // Refresh.
        var label = Node.Find("text");
        label?.SetActive(false);
        tf = label?.GetComponent<Text>();
        btn = GetComponent<Button>();
    }

    protected override void OnShow()
    {
        // Created once and kept, so that OnHide removes exactly what was added.
        _onClick ??= OnClick;
        _onChange ??= Refresh;
        btn?.OnClick.AddListener(_onClick);
        WebServerData.GetInstance().playerData.OnChangeChip += _onChange;
        // Changes raised while hidden are not heard, so each show refreshes once itself.
        Refresh();
    }

    protected override void OnHide()
    {
        btn?.OnClick.RemoveListener(_onClick!);
        WebServerData.GetInstance().playerData.OnChangeChip -= _onChange;
    }

    private void Refresh()
    {
        if (tf is not null)
        {
            tf.Content = LocalizingManager.GetStr("r_scene_lobby_new_1");
        }
    }

    private void OnClick()
    {
        ServerPopupRoutes.OpenPopup(LoungePopup, null);
        SoundManager.GetInstance().PlaySFXBundle(Sound, 1f, false, null);
    }
}
