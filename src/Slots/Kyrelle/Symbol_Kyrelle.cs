using Cardlume.SlotEngine;

namespace Cardlume.Slots.Kyrelle;

/// <summary>
/// One Kyrelle symbol: the engine's symbol with, for the jackpot symbol, its picture at "Image/Image" inside the
/// "Image" group, a glow ("Image/glow") and a background ("Image/bg") that show only with the still picture, the
/// anticipation square the jackpot anticipation attaches (at most one; a square held is given back before another
/// takes its place), the stop-win animations of the matching symbols, and the theme's own dimming of the parts shown.
/// </summary>
public sealed class Symbol_Kyrelle : Symbol
{
    public const string StopWin = "stop_win";

    private static readonly string[] s_stopWinNames = { "stop_win_9", "stop_win_10", "stop_win_J", "stop_win_Q", "stop_win_K", "stop_win_A" };

    public Image? ImageGrow;
    public Image? ImageBg;

    /// <summary>The anticipation square attached now, or none.</summary>
    public Node? RectTF;

    private readonly List<CanvasRenderer> _parts = new();

    /// <summary>
    /// Creation: the engine's (id, canvas, skeleton or picture); the jackpot symbol and its spinning form take their
    /// picture from "Image/Image" (any first picture of the symbol when it has none); the glow and background show
    /// with the picture, not with the skeleton.
    /// </summary>
    protected override void OnWake()
    {
        base.OnWake();
        Node.GetComponentsInChildren(true, _parts);
        if (symbol_id is Consts_Kyrelle.JackpotId or Consts_Kyrelle.JackpotDummyId)
        {
            img_symbol = Node.Find("Image/Image")?.GetComponent<Image>() ?? img_symbol;
            if (img_symbol is not null)
            {
                img_symbol.Node.SetActive(skeleton_graphic is null);
            }
        }
        img_symbol ??= Node.GetComponentInChildren<Image>(includeInactive: true);
        Reset();
        OnOffImageGrow(skeleton_graphic is null);
    }

    /// <summary>Finds the glow and, when there is one, the background; without a glow neither is taken.</summary>
    public void Reset()
    {
        if (Node.Find("Image/glow")?.GetComponent<Image>() is not { } glow)
        {
            return;
        }
        ImageGrow = glow;
        ImageBg = Node.Find("Image/bg")?.GetComponent<Image>();
    }

    public void OnOffImageGrow(bool on)
    {
        ImageGrow?.Node.SetActive(on);
        ImageBg?.Node.SetActive(on);
    }

    public override void ResetAnimation()
    {
        base.ResetAnimation();
        OnOffImageGrow(true);
    }

    public override void RefreshSkeleton()
    {
        base.RefreshSkeleton();
        if (skeleton_graphic is not null)
        {
            OnOffImageGrow(false);
        }
    }

    public override void SetSkeletonActive()
    {
        base.SetSkeletonActive();
        if (skeleton_graphic is not null)
        {
            OnOffImageGrow(false);
        }
    }

    public override void SetAnimation(string aniName, bool isAniLoop)
    {
        base.SetAnimation(aniName, isAniLoop);
        if (HasAnimation(aniName))
        {
            OnOffImageGrow(false);
        }
    }

    public void RefreshActiveSkeletonSymbol()
    {
        if (ActiveSkeleton)
        {
            RefreshSkeleton();
        }
    }

    /// <summary>The stop-win animation: a low symbol's own, "stop_win" for every other id (the glow and background left as they are).</summary>
    public void PlayAniStopWin(bool loop) => base.SetAnimation(StopWinName(symbol_id), loop);

    public static string StopWinName(int symbolId) =>
        symbolId >= 0 && symbolId < s_stopWinNames.Length ? s_stopWinNames[symbolId] : StopWin;

    /// <summary>Attaches a pooled anticipation square under the symbol, giving back the one it held.</summary>
    public void CreateEffectExpect()
    {
        ReturnEffectExpect();
        RectTF = SlotClientDataManager_Kyrelle.GetInstance()?.CreateEffectExpectAntcipation(Node);
    }

    /// <summary>Gives the square back to its pool; nothing without one.</summary>
    public void ReturnEffectExpect()
    {
        if (RectTF is not { } square)
        {
            return;
        }
        RectTF = null;
        SlotClientDataManager_Kyrelle.GetInstance()?.ReturnEffectAntcipation(square);
    }

    /// <summary>Every part shown takes the theme's dimming colour (hidden ones are left; <see cref="Symbol.Light"/> restores all).</summary>
    public void JackpotDimmed()
    {
        Color tint = SlotClientDataManager_Kyrelle.Config.SymbolDimmedColor;
        for (int i = 0; i < _parts.Count; i++)
        {
            if (_parts[i].Node.ActiveInHierarchy)
            {
                _parts[i].SetColor(tint);
            }
        }
    }
}
