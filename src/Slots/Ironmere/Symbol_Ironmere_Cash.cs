using System.Globalization;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// Ironmere's cash coin: the coin carries its label (<see cref="Multi"/>: a bet multiple shown as that many total
/// bets, or a jackpot word shown as its word); the big 3 x 3 form shows nine times a multiple. A coin without a label
/// shows nothing.
/// </summary>
public sealed class Symbol_Ironmere_Cash : Symbol_Ironmere
{
    public const int BIG_MULTIPLY = 9;

    /// <summary>The coin's label: a decimal bet multiple, "MINI", "MAJOR", "MEGA", or empty.</summary>
    public string Multi = string.Empty;

    public Text? txtCash;

    /// <summary>The big 3 x 3 form.</summary>
    public bool IsBigCash => symbol_id == Consts_Ironmere.SYMBOL_CASH_BIG;

    /// <summary>The landed coin's halo.</summary>
    public const string CashFxName = "Fx_S09_Cash_01";

    /// <summary>The landed coin's halo.</summary>
    public Node? Sfx_S09_Cash;

    private Routine? _delayedEffect;
    private Action? _effectOn;

    protected override void OnWake()
    {
        base.OnWake();
        txtCash ??= Node.Find(LabelName)?.GetComponent<Text>();
        Sfx_S09_Cash = Node.Find(CashFxName);
        OnOffEffectCashSymbol(false);
        // A coin given its label before it was first shown keeps it.
        ChangeTextCash();
    }

    /// <summary>The coin's halo on (restarted) or off; on after <paramref name="delayCashSymbolSfxOnTime"/> seconds when the coin is shown.</summary>
    public void SetOnOffEffectCashSymbol(bool isActive, float delayCashSymbolSfxOnTime)
    {
        CancelDelayedEffect();
        if (isActive && delayCashSymbolSfxOnTime > 0f && Node.ActiveInHierarchy)
        {
            _effectOn ??= () =>
            {
                _delayedEffect = null;
                OnOffEffectCashSymbol(true);
            };
            _delayedEffect = StartRoutine(CommonCallback.SetTimeout(_effectOn, delayCashSymbolSfxOnTime));
            return;
        }
        OnOffEffectCashSymbol(isActive);
    }

    /// <summary>Every effect of the coin off, and on again when <paramref name="isActive"/> (so that it restarts).</summary>
    public void OnOffEffectCashSymbol(bool isActive) => OnOffSfx_S09_Cash(isActive);

    public void OnOffSfx_S09_Cash(bool isActive)
    {
        OnOffObject(Sfx_S09_Cash, false);
        if (isActive)
        {
            OnOffObject(Sfx_S09_Cash, true);
        }
    }

    private void CancelDelayedEffect()
    {
        if (_delayedEffect is not null)
        {
            StopRoutine(_delayedEffect);
            _delayedEffect = null;
        }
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
        long totalBet = SlotRuleManager.Instance?.TotalBet ?? 0;
        txtCash.Content = CashText(Multi, IsBigCash ? BIG_MULTIPLY * totalBet : totalBet);
    }

    /// <summary>The big form's label, empty for the normal form.</summary>
    public string GetBigCashMulti() => IsBigCash ? Multi : string.Empty;

    /// <summary>The big form's value at the current total bet (a jackpot word's amount for a word); 0 for the normal form.</summary>
    public long GetIsBigCash()
    {
        if (!IsBigCash)
        {
            return 0;
        }
        long totalBet = SlotRuleManager.Instance?.TotalBet ?? 0;
        return long.TryParse(Multi, NumberStyles.None, CultureInfo.InvariantCulture, out var m) ? totalBet * m : SlotManager_Ironmere.GetConvertImageCash(Multi, totalBet);
    }

    /// <summary>The text a label shows: a jackpot word as it is, a multiple as total bet times it (grouped), nothing otherwise.</summary>
    public static string CashText(string multi, long totalBet) => multi switch
    {
        Consts_Ironmere.MINI or Consts_Ironmere.MAJOR or Consts_Ironmere.MEGA => multi,
        _ when long.TryParse(multi, NumberStyles.None, CultureInfo.InvariantCulture, out var m) => SlotStringUtil.GetComma(m * totalBet),
        _ => string.Empty,
    };

    /// <summary>The skeleton shown playing "win" once; its length (0 without a skeleton).</summary>
    public float PlayAnimationWin()
    {
        if (!HasAnimation(Consts_Common.MOTION_WIN))
        {
            return 0f;
        }
        SetAnimation(Consts_Common.MOTION_WIN, false);
        return GetAnimationDuration(Consts_Common.MOTION_WIN);
    }

    public override void ResetAnimation()
    {
        base.ResetAnimation();
        CancelDelayedEffect();
        OnOffEffectCashSymbol(false);
        SetCashText(string.Empty);
    }
}
