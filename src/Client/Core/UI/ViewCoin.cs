namespace Cardlume.Core;

/// <summary>
/// Shows the player's coin balance with thousands separators, following every change. With
/// <see cref="use_button"/> its button opens the casino shop at its first tab behind the screen transition.
/// </summary>
public sealed class ViewCoin : Component
{
    public bool use_button;

    public Text? tf;

    public Button? btn;

    private const string ShopSound = "EffectLobbyButtonShop";

    // The casino shop at its first tab.
    private static readonly Action s_openShop = static () => ServerPopupRoutes.OpenPopup("PopShop", "0");

    private Action? _refresh;

    protected override void OnWake()
    {
        tf = Node.Find("text")?.GetComponent<Text>();
        btn = GetComponent<Button>();
    }

    protected override void OnShow()
    {
        _refresh ??= Display;
        WebServerData.GetInstance().playerData.OnChangeData += _refresh;
        btn?.OnClick.AddListener(OnClickBtn);
        Display();
    }

    protected override void OnHide()
    {
        WebServerData.GetInstance().playerData.OnChangeData -= _refresh;
        btn?.OnClick.RemoveListener(OnClickBtn);
    }

    private void Display()
    {
        if (tf is not null)
        {
            tf.Content = StringUtil.GetCommaCustom(WebServerData.GetInstance().playerData.coin);
        }
    }

    private void OnClickBtn()
    {
        if (!use_button)
        {
            return;
        }
        ServerPopupRoutes.Transition(s_openShop);
        SoundManager.GetInstance().PlaySFXBundle(ShopSound, 1f, false, null);
    }
}
