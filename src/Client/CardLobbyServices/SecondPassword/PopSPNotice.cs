namespace Cardlume.CardLobbyServices;

/// <summary>The notice of a registered second password, with the way to change or delete it.</summary>
public sealed class PopSPNotice : SecondPasswordPage
{
    /// <summary>Raised with the page the player asks for (change or delete).</summary>
    public Action<PopSecondPassword.PopType>? OnPopNotice;

    public Button? btn_change;
    public Button? btn_delete;

    private Action? _change;
    private Action? _delete;

    protected override void Create()
    {
        btn_change = FindButton("buttons/btn_change");
        btn_delete = FindButton("buttons/btn_delete");
    }

    protected override void Wire(bool add)
    {
        _change ??= () => OnPopNotice?.Invoke(PopSecondPassword.PopType.Change);
        _delete ??= () => OnPopNotice?.Invoke(PopSecondPassword.PopType.Delete);
        if (add)
        {
            btn_change?.OnClick.AddListener(_change);
            btn_delete?.OnClick.AddListener(_delete);
        }
        else
        {
            btn_change?.OnClick.RemoveListener(_change);
            btn_delete?.OnClick.RemoveListener(_delete);
        }
    }

    protected override void InitText()
    {
        SetText("title", "second_password");
        SetRaw("notice1", LocalizingManager.GetStr("second_password_guide8")
            .Replace("{0}", WebServerData.GetInstance().settingData.nickname ?? "", StringComparison.Ordinal));
        SetText("notice2", "second_password_notice");
        SetText("notice3", "second_password_guide9");
        SetText("buttons/btn_change/text", "second_password_change1");
        SetText("buttons/btn_delete/text", "second_password_delete");
    }
}
