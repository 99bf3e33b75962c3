using System.Text;

namespace Cardlume.SlotEngine;

/// <summary>The room list's credit panel: the slot credit with its last three digits coloured, and the rakeback in short form.</summary>
public sealed class ViewCredit : Component
{
    public const string CreditColor = "[F996F5]";

    public Text? tf_credit;
    public Text? tf_passbook;

    private Action? _show;

    /// <summary>The credit with thousands commas; the last comma and group are coloured ("1,234[F996F5],567[-]").</summary>
    public static string FormatCredit(long credit)
    {
        string[] groups = StringUtil.GetComma(credit).Split(',');
        if (groups.Length == 1)
        {
            return CreditColor + groups[0] + "[-]";
        }
        var text = new StringBuilder();
        for (int i = 0; i < groups.Length - 1; i++)
        {
            if (i > 0)
            {
                text.Append(',');
            }
            text.Append(groups[i]);
        }
        return text.Append(CreditColor).Append(',').Append(groups[^1]).Append("[-]").ToString();
    }

    public void Show()
    {
        var player = WebServerData.GetInstance().playerData;
        if (tf_credit is not null)
        {
            tf_credit.Content = Markup(FormatCredit(player.credit));
        }
        if (tf_passbook is not null)
        {
            tf_passbook.Content = StringUtil.ParseMoney(player.rakeback);
        }
    }

    protected override void OnWake()
    {
        tf_credit = Node.Find("credit/tf")?.GetComponent<Text>();
        tf_passbook = Node.Find("passbook/tf")?.GetComponent<Text>();
    }

    protected override void OnShow()
    {
        var player = WebServerData.GetInstance().playerData;
        _show ??= Show;
        player.OnChangeCredit += _show;
        player.OnChangeRakeback += _show;
        Show();
    }

    protected override void OnHide()
    {
        var player = WebServerData.GetInstance().playerData;
        player.OnChangeCredit -= _show;
        player.OnChangeRakeback -= _show;
    }

    // The label's colour tags are the older toolkit's; the canvas text reads its own markup.
    private static string Markup(string text) => Cardlume.Engine.Legacy.UILabel.ToCanvasMarkup(text);
}
