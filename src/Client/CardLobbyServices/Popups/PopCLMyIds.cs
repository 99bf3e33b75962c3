using System.Globalization;

namespace Cardlume.CardLobbyServices;

/// <summary>The verified person's IDs: up to five rows, each with its change button while it holds an ID.</summary>
public sealed class PopCLMyIds : PopCLPanel
{
    public Action<string>? OnPopChangePw;

    public List<Text?> list_cardlume = [];
    public List<Text?> list_ids = [];
    public List<Button?> list_btn_change = [];
    public List<Node?> list_btn_changedis = [];
    public Button? btn_close;
    public Button? btn_close1;

    private readonly Action?[] _changes = new Action?[PopCardlumeLogin.MaxRows];
    private Action? _close;

    protected override PopCardlumeLogin.PopType Panel => PopCardlumeLogin.PopType.MyIds;

    public void Display()
    {
        Node.SetActive(true);
        Set("title/tf_title", "cardlume_find");
        Set("CC/notice_group/Label", "cardlume_registered_id");
        Set("btn_close1/tf_close", "cancel");
        var ids = PopCardlumeLogin.list_ids;
        for (int r = 0; r < PopCardlumeLogin.MaxRows; r++)
        {
            LocalizedLabel.Set(list_cardlume[r], "game_name");
            LocalizedLabel.Set(list_btn_change[r]?.Node.Find("tf_change")?.GetComponent<Text>(), "cardlume_password_change");
            LocalizedLabel.Set(list_btn_changedis[r]?.Find("tf_change")?.GetComponent<Text>(), "cardlume_password_change");
            var has = r < ids.Count;
            if (list_ids[r] is { } label)
            {
                label.Content = has ? ids[r] : LocalizingManager.GetStr("cardlume_id_register") + (r + 1).ToString(CultureInfo.InvariantCulture);
            }
            list_btn_change[r]?.Node.SetActive(has);
            list_btn_changedis[r]?.SetActive(!has);
        }
    }

    /// <summary>A row's change button: the PWChange panel for that row's ID, when the row has one.</summary>
    public void OnClickChange(int row)
    {
        var ids = PopCardlumeLogin.list_ids;
        if (row >= 0 && row < ids.Count)
        {
            OnPopChangePw?.Invoke(ids[row]);
        }
    }

    protected override void OnWake()
    {
        btn_close = Btn("btn_close");
        btn_close1 = Btn("btn_close1");
        for (int r = 0; r < PopCardlumeLogin.MaxRows; r++)
        {
            var row = r.ToString(CultureInfo.InvariantCulture);
            list_cardlume.Add(Label("CC/tf_group/tf_cardlume" + row));
            list_ids.Add(Label("CC/id_group/myid" + row + "/Label"));
            list_btn_change.Add(Btn("CC/btn_group/btn_change" + row));
            list_btn_changedis.Add(Node.Find("CC/btn_group/btn_changedis" + row));
        }
    }

    protected override void OnShow()
    {
        _close ??= ReportClose;
        btn_close?.OnClick.AddListener(_close);
        btn_close1?.OnClick.AddListener(_close);
        for (int r = 0; r < PopCardlumeLogin.MaxRows; r++)
        {
            var row = r;
            _changes[r] ??= () => OnClickChange(row);
            list_btn_change[r]?.OnClick.AddListener(_changes[r]!);
        }
    }

    protected override void OnHide()
    {
        btn_close?.OnClick.RemoveListener(_close!);
        btn_close1?.OnClick.RemoveListener(_close!);
        for (int r = 0; r < PopCardlumeLogin.MaxRows; r++)
        {
            list_btn_change[r]?.OnClick.RemoveListener(_changes[r]!);
        }
    }
}
