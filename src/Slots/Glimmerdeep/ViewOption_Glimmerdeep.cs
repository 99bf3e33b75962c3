using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>The free board's option view: the round's multiplier ("{0}x") and its pay so far, redrawn on the result manager's option event.</summary>
public sealed class ViewOption_Glimmerdeep : Component
{
    public Text? tf_multiplier;
    public Text? tf_pay;

    private readonly Action _changed;
    private SlotResultManager_Glimmerdeep? _listened;

    public ViewOption_Glimmerdeep() => _changed = OnChangeOption;

    protected override void OnWake()
    {
        tf_multiplier = Node.Find("tf_multiplier")?.GetComponent<Text>();
        tf_pay = Node.Find("tf_pay")?.GetComponent<Text>();
    }

    protected override void OnShow()
    {
        _listened = SlotResultManager_Glimmerdeep.GetInstance();
        if (_listened is not null)
        {
            _listened.OnChangeOption += _changed;
        }
        Display();
    }

    protected override void OnHide()
    {
        if (_listened is not null)
        {
            _listened.OnChangeOption -= _changed;
            _listened = null;
        }
    }

    public void OnChangeOption() => Display();

    /// <summary>The multiplier and pay of the current result; 1x and 0 without the machine's result manager.</summary>
    public void Display()
    {
        var results = SlotResultManager_Glimmerdeep.GetInstance();
        long multi = results?.Option_bet_x ?? 1;
        long pay = results?.Option_pay ?? 0;
        if (tf_multiplier is not null)
        {
            tf_multiplier.Content = string.Format(CultureInfo.InvariantCulture, "{0}x", multi);
        }
        if (tf_pay is not null)
        {
            tf_pay.Content = SlotStringUtil.GetComma(pay);
        }
    }
}
