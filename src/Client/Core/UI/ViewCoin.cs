namespace Cardlume.Core;

/// <summary>Shows the player's coin balance with thousands separators, following every change.</summary>
public sealed class ViewCoin : Component
{
    public bool use_button;

    public Text? tf;

    public Button? btn;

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
        // The shop opens through the screen transition, which belongs to the popup layer.
        NotBuilt.Skip("ViewCoin: open the casino shop", "the casino shop");
    }
}
