using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// An Ironmere reel symbol: the engine's symbol; a cash coin also carries its label (<see cref="Multi"/>: a bet
/// multiple shown as that many total bets, or a jackpot word shown as its picture's word). A coin without a label
/// shows nothing.
/// </summary>
public sealed class Symbol_Ironmere : Symbol
{
    public const string LabelName = "Label_Cash";

    /// <summary>The coin's label: a decimal bet multiple, "MINI", "MAJOR", "MEGA", or empty.</summary>
    public string Multi = string.Empty;

    public Text? txtCash;

    public bool IsCash => Consts_Ironmere.IsCashSymbol(symbol_id);

    protected override void OnWake()
    {
        base.OnWake();
        txtCash = Node.Find(LabelName)?.GetComponent<Text>();
        SetCashText(string.Empty);
    }

    /// <summary>Gives the coin its label and shows its value at the current total bet.</summary>
    public void SetCashText(string multi)
    {
        Multi = multi ?? string.Empty;
        ChangeTextCash();
    }

    /// <summary>Redraws the label for the current total bet.</summary>
    public void ChangeTextCash()
    {
        if (txtCash is null)
        {
            return;
        }
        txtCash.Content = CashText(Multi, SlotRuleManager.Instance?.TotalBet ?? 0);
    }

    /// <summary>The text a label shows: a jackpot word as it is, a multiple as total bet times it (grouped), nothing otherwise.</summary>
    public static string CashText(string multi, long totalBet) => multi switch
    {
        Consts_Ironmere.MINI or Consts_Ironmere.MAJOR or Consts_Ironmere.MEGA => multi,
        _ when long.TryParse(multi, NumberStyles.None, CultureInfo.InvariantCulture, out var m) => SlotStringUtil.GetComma(m * totalBet),
        _ => string.Empty,
    };

    public override void ResetAnimation()
    {
        base.ResetAnimation();
        SetCashText(string.Empty);
    }
}
