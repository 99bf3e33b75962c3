using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>
/// The wild, with an optional multiplier of 2, 3 or 5 that picks its win, waiting and stop animations. While it rides
/// a spinning reel it shows a randomly chosen disguise picture instead of its own, until its reel stops. Its picture
/// child is "wild".
/// </summary>
public sealed class Symbol_Morvath_Wild : Symbol_Morvath
{
    public const string ImageName = "wild";

    /// <summary>The disguise pictures (sprite names).</summary>
    public string[] sprites = Array.Empty<string>();

    /// <summary>The wild's own picture.</summary>
    public string? spriteWild;

    public int DummySymbolId;

    /// <summary>0 for none, else 2, 3 or 5.</summary>
    public int Multi;

    protected override void OnWake()
    {
        base.OnWake();
        img_symbol = Node.Find(ImageName)?.GetComponent<Image>();
        ResetAnimation();
    }

    public void SetMulti(int multi) => Multi = multi;

    /// <summary>A new random disguise, shown at once.</summary>
    public void SetDummySymbolId()
    {
        DummySymbolId = sprites.Length > 0 ? ReelSpinBehaviors.random.Next(0, sprites.Length) : 0;
        OnOffImage(true);
    }

    /// <summary>Showing: the skeleton off and the disguise in the picture; the picture then shown or hidden.</summary>
    public void OnOffImage(bool isActive)
    {
        if (isActive)
        {
            skeleton_graphic?.Node.SetActive(false);
            if (img_symbol is not null && DummySymbolId >= 0 && DummySymbolId < sprites.Length)
            {
                img_symbol.SpriteName = sprites[DummySymbolId];
            }
        }
        img_symbol?.Node.SetActive(isActive);
    }

    /// <summary>The wild's own picture replaces the disguise.</summary>
    public void ReturnImageMegaWild()
    {
        if (img_symbol is not null && spriteWild is not null)
        {
            img_symbol.SpriteName = spriteWild;
        }
    }

    public static string GetWinAniNameForMulti(int multi) => multi switch
    {
        2 => Consts_Morvath.ANINAME_WIN_X2,
        3 => Consts_Morvath.ANINAME_WIN_X3,
        5 => Consts_Morvath.ANINAME_WIN_X5,
        _ => Consts_Morvath.ANINAME_WIN_WILD,
    };

    public string GetWinAniNameForMulti() => GetWinAniNameForMulti(Multi);

    public static string GetWinAniNameForMultiExtra(int multi) => multi switch
    {
        2 => Consts_Morvath.ANINAME_WIN_X2_,
        3 => Consts_Morvath.ANINAME_WIN_X3_,
        5 => Consts_Morvath.ANINAME_WIN_X5_,
        _ => Consts_Morvath.ANINAME_WIN_WILD,
    };

    public string GetWinAniNameForMultiExtra() => GetWinAniNameForMultiExtra(Multi);

    public string GetWaitingAniNameForMulti() => Multi switch
    {
        2 => Consts_Morvath.ANINAME_WAITING_X2,
        3 => Consts_Morvath.ANINAME_WAITING_X3,
        5 => Consts_Morvath.ANINAME_WAITING_X5,
        _ => Consts_Morvath.ANINAME_STOP_WILD,
    };

    public string GetStopAniNameForMulti() => Multi switch
    {
        2 => Consts_Morvath.ANINAME_STOP_X2,
        3 => Consts_Morvath.ANINAME_STOP_X3,
        5 => Consts_Morvath.ANINAME_STOP_X5,
        _ => Consts_Morvath.ANINAME_STOP_WILD,
    };

    /// <summary>The win of its multiplier, once; its length (0 when the skeleton lacks it).</summary>
    public float PlayAnimationMulti() => PlayOnce(GetWinAniNameForMulti(Multi));

    /// <summary>The win of its multiplier in the repeated all-wins display, once; its length.</summary>
    public float PlayAnimationMultiExtra() => PlayOnce(GetWinAniNameForMultiExtra(Multi));

    /// <summary>The win of <paramref name="multi"/>, whatever its own multiplier; its length.</summary>
    public float PlayAnimationForcedMulti(int multi) => PlayOnce(GetWinAniNameForMulti(multi));

    /// <summary>The still wild pose, the skeleton hidden, the picture back at scale 1; no multiplier.</summary>
    public override void ResetAnimation()
    {
        if (skeleton_graphic is not null)
        {
            if (HasAnimation(Consts_Morvath.ANINAME_STOP_WILD))
            {
                skeleton_graphic.AnimationState!.SetAnimation(0, Consts_Morvath.ANINAME_STOP_WILD, false).MixDuration = 0f;
            }
            skeleton_graphic.Node.SetActive(false);
        }
        if (img_symbol is not null)
        {
            img_symbol.Node.LocalScale = System.Numerics.Vector3.One;
            img_symbol.Node.SetActive(true);
        }
        Multi = 0;
    }

    /// <summary>The engine's refresh (the looping still pose), then the disguise shown.</summary>
    public override void RefreshSkeleton()
    {
        base.RefreshSkeleton();
        OnOffImage(true);
    }

    /// <summary>The effects off on the still pose; the skeleton shows the picture of the multiplier the animation names.</summary>
    public override void PlayAnimationFx(string aniName)
    {
        base.PlayAnimationFx(aniName);
        if (skeleton_graphic is not null)
        {
            skeleton_graphic.OverrideTexture = MorvathArt.WildTexture(aniName);
        }
    }

    private float PlayOnce(string name)
    {
        if (!HasAnimation(name))
        {
            return 0f;
        }
        SetAnimation(name, false);
        return GetAnimationDuration(name);
    }
}
