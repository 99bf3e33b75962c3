using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Quorline;

/// <summary>
/// A Quorline reel symbol: the engine's symbol with the theme's animation names (the card letters have their own
/// "win" and "stop", the wild its multiplier forms), the wild's multiplier look (x2, x3, x5), the scatter's text
/// animation and the scatter badge that any other symbol carries in free spins.
/// </summary>
public sealed class Symbol_Quorline : Symbol
{
    public const string BadgeName = "Skeleton_scatter";
    public const string ScatterTextName = "Skeleton_txt";
    public const string MotionAppear = "appear";

    public bool isWild;
    public bool isScatter;

    /// <summary>The wild multiplier shown; -1 for none.</summary>
    public int Multi = -1;

    public Node? wild_Multi_2;
    public Node? wild_Multi_3;
    public Node? wild_Multi_5;
    public SkeletonGraphic? skeleton_graphic_scatter_txt;
    public SkeletonGraphic? skeleton_graphic_freespin_scatter;

    /// <summary>The engine's creation, then the theme's parts: the wild's multiplier children, the scatter's text, the other symbols' badge.</summary>
    protected override void OnWake()
    {
        base.OnWake();
        Multi = -1;
        isWild = symbol_id == Consts_Quorline.WILD;
        isScatter = symbol_id == Consts_Quorline.SCATER;
        if (isScatter)
        {
            skeleton_graphic_scatter_txt = Node.Find(ScatterTextName)?.GetComponent<SkeletonGraphic>();
            skeleton_graphic_scatter_txt?.Initialize(false);
            if (skeleton_graphic is not null)
            {
                ShowText(true);
            }
        }
        else
        {
            skeleton_graphic_freespin_scatter = Node.Find(BadgeName)?.GetComponent<SkeletonGraphic>();
            skeleton_graphic_freespin_scatter?.Initialize(false);
            ResetScatter();
        }
        if (isWild)
        {
            wild_Multi_2 = img_symbol?.Node.Find("multi_2");
            wild_Multi_3 = img_symbol?.Node.Find("multi_3");
            wild_Multi_5 = img_symbol?.Node.Find("multi_5");
            ShowMultiChildren();
        }
    }

    public string GetWinAniName() => symbol_id switch
    {
        0 => "10_win",
        1 => "J_win",
        2 => "Q_win",
        3 => "K_win",
        4 => "A_win",
        _ when isWild => GetWildWinAniName(),
        _ => Consts_Common.MOTION_WIN,
    };

    public string GetStopAniName() => symbol_id switch
    {
        0 => "10_stop",
        1 => "J_stop",
        2 => "Q_stop",
        3 => "K_stop",
        4 => "A_stop",
        _ when isWild => GetWildStopAniName(),
        _ => Consts_Common.MOTION_STOP,
    };

    public string GetWildWinAniName() => Multi < 2 ? Consts_Common.MOTION_WIN : WildName("win_{0}x_idle", Multi);

    public string GetWildStopAniName() => Multi < 2 ? Consts_Common.MOTION_STOP : WildName("win_{0}x_stop", Multi);

    public string GetWildIdleAniName() => Multi < 2 ? Consts_Common.MOTION_WAITING : WildName("win_{0}x", Multi);

    /// <summary>"win" and "stop" take the symbol's own names; nothing when the skeleton lacks the animation. The scatter's text plays the same.</summary>
    public override void SetAnimation(string aniName, bool isAniLoop)
    {
        string name = Mapped(aniName);
        if (!HasAnimation(name))
        {
            return;
        }
        base.SetAnimation(name, isAniLoop);
        if (isScatter && skeleton_graphic_scatter_txt?.AnimationState is { } text && skeleton_graphic_scatter_txt.SkeletonData?.FindAnimation(name) is { } clip)
        {
            ShowText(true);
            text.SetAnimation(0, clip, isAniLoop).MixDuration = 0f;
        }
    }

    public override float GetAnimationDuration(string aniName) => base.GetAnimationDuration(Mapped(aniName));

    /// <summary>Back to rest: no multiplier, "stop", the skeleton and the text hidden, the still image at scale one, no badge.</summary>
    public override void ResetAnimation()
    {
        Multi = -1;
        ShowMultiChildren();
        if (skeleton_graphic is not null)
        {
            skeleton_graphic.OverrideTexture = null;
            SetAnimation(Consts_Common.MOTION_STOP, false);
            ShowSkeleton(false);
            ShowText(false);
        }
        if (img_symbol is not null)
        {
            img_symbol.Node.LocalScale = Vector3.One;
            img_symbol.Node.SetActive(true);
        }
        ResetScatter();
    }

    /// <summary>The skeleton instead of the still image (the scatter's text with it), looping "idle" for the idle ids.</summary>
    public override void SetSkeletonActive()
    {
        if (skeleton_graphic is not null)
        {
            img_symbol?.Node.SetActive(false);
            ShowSkeleton(true);
            ShowText(true);
        }
        foreach (int id in SlotClientDataManager.Get().listIdleSymbolId)
        {
            if (id == symbol_id)
            {
                SetAnimation(Consts_Common.MOTION_IDLE, true);
            }
        }
    }

    public override void RefreshSkeleton() => base.RefreshSkeleton();

    /// <summary>The wild shows multiplier <paramref name="m"/> and plays its idle form once; other symbols ignore it.</summary>
    public void SetWildMulti(int m)
    {
        if (!isWild)
        {
            return;
        }
        Multi = m;
        ShowMultiChildren();
        if (skeleton_graphic is not null)
        {
            skeleton_graphic.OverrideTexture = m >= 2 ? Sprites.Get(QuorlineArt.WildMulti(m)).Texture : null;
        }
        base.SetAnimation(GetWildIdleAniName(), false);
    }

    /// <summary>The badge layer shown.</summary>
    public void SetScatterActive() => skeleton_graphic_freespin_scatter?.Node.SetActive(true);

    /// <summary>The badge appears (once: a badge already shown stays as it is).</summary>
    public void SetBadgeAnimation()
    {
        if (skeleton_graphic_freespin_scatter is not { } badge || badge.Node.ActiveSelf)
        {
            return;
        }
        badge.Node.SetActive(true);
        if (badge.AnimationState is { } state && badge.SkeletonData?.FindAnimation(MotionAppear) is { } appear)
        {
            state.SetAnimation(0, appear, false).MixDuration = 0f;
        }
    }

    public void ResetScatter() => skeleton_graphic_freespin_scatter?.Node.SetActive(false);

    /// <summary>The badge layer shows.</summary>
    public bool HasBadge => skeleton_graphic_freespin_scatter is { Node.ActiveSelf: true };

    public void ExecuteIfScatter(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (isScatter)
        {
            action();
        }
    }

    private string Mapped(string aniName) => aniName switch
    {
        Consts_Common.MOTION_WIN => GetWinAniName(),
        Consts_Common.MOTION_STOP => GetStopAniName(),
        _ => aniName,
    };

    private static string WildName(string format, int m) => string.Format(CultureInfo.InvariantCulture, format, m);

    private void ShowMultiChildren()
    {
        wild_Multi_2?.SetActive(Multi == 2);
        wild_Multi_3?.SetActive(Multi == 3);
        wild_Multi_5?.SetActive(Multi == 5);
    }

    private void ShowText(bool show)
    {
        if (skeleton_graphic_scatter_txt is { } text && text.Node.ActiveSelf != show)
        {
            text.Node.SetActive(show);
        }
    }

    private void ShowSkeleton(bool show)
    {
        if (skeleton_graphic is { } skeleton && skeleton.Node != Node && skeleton.Node.ActiveSelf != show)
        {
            skeleton.Node.SetActive(show);
        }
    }
}
