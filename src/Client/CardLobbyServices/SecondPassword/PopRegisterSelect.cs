namespace Cardlume.CardLobbyServices;

/// <summary>The join prompt of the second password: join asks the server whether one is registered.</summary>
public sealed class PopRegisterSelect : SecondPasswordPage
{
    public Action? OnPopJoin;

    public Button? btn_join;

    private Action? _join;

    protected override void Create() => btn_join = FindButton("buttons/btn_join");

    protected override void Wire(bool add)
    {
        _join ??= () => OnPopJoin?.Invoke();
        if (add)
        {
            btn_join?.OnClick.AddListener(_join);
        }
        else
        {
            btn_join?.OnClick.RemoveListener(_join);
        }
    }

    protected override void InitText()
    {
        SetText("title", "second_password_join");
        SetText("guide", "second_password_guide");
        SetText("guide1", "second_password_guide1");
        SetText("buttons/btn_cancel/text", "cancel");
        SetText("buttons/btn_join/text", "pop_maxalert_btn_join");
    }
}
