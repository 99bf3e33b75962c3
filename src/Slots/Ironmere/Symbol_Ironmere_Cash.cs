using System.Globalization;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// Ironmere's cash coin: the coin carries its label (<see cref="Multi"/>: a bet multiple shown as that many total
/// bets, or a jackpot word shown as its picture "Mini", "Major" or "Mega" under the value text); the big 3 x 3 form
/// shows nine times a multiple. A coin without a label shows nothing.
/// </summary>
public sealed partial class Symbol_Ironmere_Cash : Symbol_Ironmere
{
    public const int BIG_MULTIPLY = 9;

    /// <summary>Text sizes handed to the number formatter for the normal and the big form.</summary>
    public const int LABEL_NOMAL_SIZE = 22;

    public const int LABEL_BIG_SIZE = 44;

    public const int INIT_DEPTH = 30;

    /// <summary>The landed coin's halo.</summary>
    public const string CashFxName = "Fx_S09_Cash_01";

    /// <summary>The big form's own glow.</summary>
    public const string MegaFxName = "Fx_S09_MegaSymbol_Cash_01";

    /// <summary>The normal form's own glow.</summary>
    public const string SymbolFxName = "Fx_S09_Symbol_Cash_01";

    /// <summary>The names of the jackpot pictures under the value text; a picture shows for the label equal to its name in upper case.</summary>
    public static readonly IReadOnlyList<string> pathCashImages = ["Mini", "Major", "Mega"];

    /// <summary>The coin's label: a decimal bet multiple, "MINI", "MAJOR", "MEGA", or empty.</summary>
    public string Multi = string.Empty;

    public Text? txtCash;

    /// <summary>The value text's object (the flying value's model) and the pictures' holder.</summary>
    public Node? Label_Cash;

    public Node? Image_Cash;

    /// <summary>The jackpot pictures found under <see cref="Label_Cash"/>, in the order of <see cref="pathCashImages"/> (none where absent).</summary>
    public readonly List<Node?> listCashImages = new();

    /// <summary>The landed coin's halo.</summary>
    public Node? Sfx_S09_Cash;

    /// <summary>The big form's glow (big form only).</summary>
    public Node? Sfx_MegaSymbol_Cash;

    /// <summary>The normal form's glow (normal form only).</summary>
    public Node? SFx_S09_Symbol_Cash;

    /// <summary>The big 3 x 3 form.</summary>
    public bool IsBigCash => symbol_id == Consts_Ironmere.SYMBOL_CASH_BIG;

    private Routine? _delayedEffect;
    private Action? _effectOn;

    protected override void OnWake()
    {
        base.OnWake();
        Label_Cash = Node.Find(LabelName);
        Image_Cash = Label_Cash;
        txtCash ??= Label_Cash?.GetComponent<Text>();
        listCashImages.Clear();
        foreach (var name in pathCashImages)
        {
            listCashImages.Add(Label_Cash?.Find(name));
        }
        Sfx_S09_Cash = Node.Find(CashFxName);
        Sfx_MegaSymbol_Cash = Node.Find(MegaFxName);
        SFx_S09_Symbol_Cash = Node.Find(SymbolFxName);
        OnOffEffectCashSymbol(false);
        // A coin given its label before it was first shown keeps it.
        ChangeTextCash();
    }

    /// <summary>The coin's effects on (restarted) or off; on after <paramref name="delayCashSymbolSfxOnTime"/> seconds when the coin is shown.</summary>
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

    /// <summary>Every effect of the coin off, and on again when <paramref name="isActive"/> (so that it restarts): the big form's glow, the halo, the normal form's glow.</summary>
    public void OnOffEffectCashSymbol(bool isActive)
    {
        if (IsBigCash)
        {
            OnOffSfx_MegaSymbol_Cash(isActive);
        }
        OnOffSfx_S09_Cash(isActive);
        OnOffSFx_S09_Symbol_Cash(isActive);
    }

    public void OnOffSfx_MegaSymbol_Cash(bool isActive) => OnOffObject(Sfx_MegaSymbol_Cash, isActive);

    public void OnOffSfx_S09_Cash(bool isActive) => OnOffObject(Sfx_S09_Cash, isActive);

    public void OnOffSFx_S09_Symbol_Cash(bool isActive) => OnOffObject(SFx_S09_Symbol_Cash, isActive);

    private void CancelDelayedEffect()
    {
        if (_delayedEffect is not null)
        {
            StopRoutine(_delayedEffect);
            _delayedEffect = null;
        }
    }

    /// <summary>The coin draws in its own sorting layer (over its neighbours on the reel).</summary>
    public void SetOnCashSorting()
    {
        if (canvas is not null)
        {
            canvas.OverrideSorting = true;
        }
    }

    /// <summary>The coin draws in its reel's order again.</summary>
    public void SetOffCashSorting()
    {
        if (canvas is not null)
        {
            canvas.OverrideSorting = false;
        }
    }

    /// <summary>Gives the coin its label and shows its value at the current total bet.</summary>
    public void SetCashText(string multi)
    {
        Multi = multi ?? string.Empty;
        ChangeTextCash();
    }

    /// <summary>Redraws the label for the current total bet; a coin without a label shows nothing.</summary>
    public void ChangeTextCash()
    {
        if (Multi.Length == 0)
        {
            SetTextCash(-1);
            return;
        }
        SetCash();
    }

    /// <summary>A multiple as that many total bets, anything else as its picture.</summary>
    public void SetCash()
    {
        if (long.TryParse(Multi, NumberStyles.None, CultureInfo.InvariantCulture, out var m))
        {
            SetTextCash((SlotRuleManager.Instance?.TotalBet ?? 0) * m);
            return;
        }
        SetImageCash();
    }

    /// <summary>The pictures off and the amount shown, nine times on the big form; -1 clears the text.</summary>
    public void SetTextCash(long cash)
    {
        AllOffImgaeCash();
        if (txtCash is null)
        {
            return;
        }
        txtCash.Content = cash == -1 ? string.Empty
            : SlotStringUtil.GetLastSize(IsBigCash ? cash * BIG_MULTIPLY : cash, IsBigCash ? LABEL_BIG_SIZE : LABEL_NOMAL_SIZE, false, string.Empty);
    }

    /// <summary>
    /// The value text cleared and the picture named as the label shown. A jackpot word on a coin without its picture
    /// shows as text instead, so that the coin never looks empty; any other label shows nothing.
    /// </summary>
    public void SetImageCash()
    {
        AllOffImgaeCash();
        bool shown = false;
        for (int i = 0; i < listCashImages.Count; i++)
        {
            if (listCashImages[i] is { } picture && string.Equals(pathCashImages[i].ToUpperInvariant(), Multi, StringComparison.Ordinal))
            {
                picture.SetActive(true);
                shown = true;
            }
        }
        if (txtCash is not null)
        {
            txtCash.Content = shown ? string.Empty : CashText(Multi, 0);
        }
    }

    /// <summary>Every jackpot picture off.</summary>
    public void AllOffImgaeCash()
    {
        foreach (var picture in listCashImages)
        {
            picture?.SetActive(false);
        }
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

    /// <summary>The counting sound of the <paramref name="index"/>-th counted coin: "EffectCashrespinReelEnd1" to "...End5", "...End6" for any other index.</summary>
    public static void PlaySoundFinished(int index) => SM_Iron.Instance?.PlaySFXExtra(index is >= 1 and <= 5
        ? SlotManager_Ironmere.EXTRA_CLIP.EffectCashrespinReelEnd1 + (index - 1)
        : SlotManager_Ironmere.EXTRA_CLIP.EffectCashrespinReelEnd6);

    public override void ResetAnimation()
    {
        base.ResetAnimation();
        CancelDelayedEffect();
        OnOffEffectCashSymbol(false);
        SetOnCashSorting();
        SetCashText(string.Empty);
    }
}
