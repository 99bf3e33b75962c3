using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

/// <summary>
/// Every Calimor symbol. The gold wild (12) opens on its multiplier and rests on it; the bonus symbol (13) shows
/// nothing until a multiplier skin is set; the high symbol (10) and the scatter (14) carry effect children
/// ("fx" under their skeleton), hidden whenever the symbol is refreshed.
/// </summary>
public sealed class Symbol_Calimor : Symbol
{
    public const string FxName = "fx";
    public const string SoundGoldOpen = "EffectSymbolGoldWildFreespinsOpen";
    public const string SoundGoldOpenFail = "EffectSymbolGoldWildFreespinsOpenFail";

    /// <summary>The effect children of the high symbol and the scatter; none for the other ids.</summary>
    public Node? fx;

    /// <summary>The multiplier last set (kept across pool reuse until set again).</summary>
    public int wild;

    /// <summary>The skin of a bonus-symbol multiplier; "" for a value without one.</summary>
    public static string getSkinName(int wild) => wild switch
    {
        2 => "x2",
        3 => "x3",
        5 => "x5",
        _ => "",
    };

    protected override void OnWake()
    {
        base.OnWake();
        if (symbol_id is Consts_Calimor.SYMBOL_HIGH or Consts_Calimor.SYMBOL_SCATTER && skeleton_graphic is not null)
        {
            fx = skeleton_graphic.Node.Find(FxName);
        }
        ResetImage();
    }

    protected override void OnHide()
    {
        base.OnHide();
        ResetImage();
    }

    public override void PlayAnimationFx(string aniName)
    {
    }

    /// <summary>Stores the multiplier; the bonus symbol then shows the skin of it, or stays hidden without one.</summary>
    public void SetWild(int wild)
    {
        this.wild = wild;
        if (symbol_id != Consts_Calimor.SYMBOL_BONUS)
        {
            return;
        }
        ResetImage();
        string skin = getSkinName(wild);
        if (skin.Length == 0 || skeleton_graphic is null)
        {
            return;
        }
        skeleton_graphic.InitialSkinName = skin;
        skeleton_graphic.Skeleton?.SetSkin(skin);
        skeleton_graphic.OverrideTexture = Sprites.Get(CalimorArt.Bonus(wild)).Texture;
        skeleton_graphic.Node.SetActive(true);
    }

    /// <summary>Loops the win of the multiplier.</summary>
    public void PlayAnimationWin()
    {
        ShowOpened();
        SetAnimation(Consts_Calimor.GetAnimWin(wild), true);
    }

    /// <summary>Opens on the multiplier once, with the success sound on a winning spin, the fail sound otherwise.</summary>
    public void PlayAnimationWin1()
    {
        ShowOpened();
        SetAnimation(Consts_Calimor.GetAnimWin1(wild), false);
        bool won = SlotResultManager_Calimor.GetInstance() is { isWinSymbol: true };
        SlotSoundManager.Instance?.PlaySFX(won ? SoundGoldOpen : SoundGoldOpenFail);
    }

    /// <summary>The bonus symbol hides its skeleton (it shows nothing until it has a skin); the gold wild shows itself closed again.</summary>
    public void ResetImage()
    {
        switch (symbol_id)
        {
            case Consts_Calimor.SYMBOL_BONUS:
                skeleton_graphic?.Node.SetActive(false);
                img_symbol?.Node.SetActive(false);
                break;
            case Consts_Calimor.SYMBOL_GOLDWILD when skeleton_graphic is not null:
                skeleton_graphic.OverrideTexture = null;
                break;
        }
    }

    /// <summary>The gold wild, after an animation that does not loop while "waiting" is its current one: it loops "stay".</summary>
    public override void OnCompleteAnimation(TrackEntry? trackEntry)
    {
        if (symbol_id != Consts_Calimor.SYMBOL_GOLDWILD || trackEntry is null || trackEntry.Loop)
        {
            return;
        }
        if (skeleton_graphic?.AnimationState?.GetCurrent(0) is { } current && current.Animation.Name == Consts_Common.MOTION_WAITING)
        {
            SetAnimation(Consts_Calimor.MOTION_STAY, true);
        }
    }

    /// <summary>Effects off; a gold wild not already resting plainly goes back to its multiplier's rest loop.</summary>
    public override void RefreshSkeleton()
    {
        if (fx is not null)
        {
            for (int i = 0; i < fx.ChildCount; i++)
            {
                fx.GetChild(i).SetActive(false);
            }
        }
        if (symbol_id == Consts_Calimor.SYMBOL_GOLDWILD && skeleton_graphic?.AnimationState?.GetCurrent(0) is { } current
            && current.Animation.Name != Consts_Common.MOTION_STOP)
        {
            SetAnimation(Consts_Calimor.GetAnimStop(wild), true);
            return;
        }
        base.RefreshSkeleton();
    }

    /// <summary>The animation now on track 0 ("" for none).</summary>
    public string CurrentAnimation => skeleton_graphic?.AnimationState?.GetCurrent(0)?.Animation.Name ?? "";

    // The opened gold wild shows the picture of its multiplier.
    private void ShowOpened()
    {
        if (symbol_id == Consts_Calimor.SYMBOL_GOLDWILD && skeleton_graphic is not null && getSkinName(wild).Length > 0)
        {
            skeleton_graphic.OverrideTexture = Sprites.Get(CalimorArt.GoldOpen(wild)).Texture;
        }
    }
}
