using Cardlume.SlotEngine;

namespace Cardlume.Slots.Brisquet;

/// <summary>
/// Brisquet's reel set: the spin of its three reels, and the machine's own dressing: a background per reel
/// (common, or a wild one that fades out), a wild effect per reel, win effects per reel, the shiny effect of an
/// anticipated last reel and the frame lights around the machine for an ordinary and a big win.
/// </summary>
public sealed class ReelMachine_Wild : ReelMachine_Base
{
    public const string FxRoot = "reelFx_Brisquet";
    public const float WildBgFadeSeconds = 0.3f;

    public static readonly Color CommonDimmed = new(210f / 255f, 210f / 255f, 210f / 255f, 1f);

    public Node? wild_shiny_fx;
    public Node? win_common_frame_fx;
    public Node? win_bigwin_frame_fx;
    public List<Node> list_reel_wild_fx = new();
    public List<Node> list_reel_bigwin_fx = new();
    public List<Node> list_reel_commonwin_fx = new();
    public List<Image> list_reel_common_bg = new();
    public List<Image> list_reel_wild_bg = new();

    /// <summary>Scene indices of the wild backgrounds now fading out.</summary>
    public List<int> list_reel_wild_bg_index = new();

    protected override void OnWake()
    {
        base.OnWake();
        FindParts();
    }

    // The scene builder dresses the reel set after making it: the parts are looked up again once the scene stands.
    protected override System.Collections.IEnumerator? OnStart()
    {
        if (wild_shiny_fx is null)
        {
            FindParts();
        }
        return null;
    }

    private void FindParts()
    {
        wild_shiny_fx = Hidden(FxRoot + "/wildShinyFx/Fx_Wild_Machine_Shiny_01");
        win_common_frame_fx = Hidden(FxRoot + "/frameFx/Fx_Wild_Machine_Light_01");
        win_bigwin_frame_fx = Hidden(FxRoot + "/frameFx/Fx_Wild_Machine_Light_02");
        Children(FxRoot + "/wildFx", list_reel_wild_fx);
        Children(FxRoot + "/bigWinFx", list_reel_bigwin_fx);
        Children(FxRoot + "/commonWinFx", list_reel_commonwin_fx);
        list_reel_common_bg.Clear();
        list_reel_wild_bg.Clear();
        for (int i = 1; i <= 3; i++)
        {
            var reel = Node.Find("reelbg/reel" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (reel?.Find("ReelCommon")?.GetComponent<Image>() is { } common)
            {
                common.Color = CommonDimmed;
                list_reel_common_bg.Add(common);
            }
            if (reel?.Find("ReelWild")?.GetComponent<Image>() is { } wild)
            {
                list_reel_wild_bg.Add(wild);
            }
        }
    }

    /// <summary>Leaving the scene or hiding the machine cancels every fade still running.</summary>
    protected override void OnHide()
    {
        base.OnHide();
        Tweens.Kill(this);
        list_reel_wild_bg_index.Clear();
    }

    /// <summary>Every reel together, then the skip reset once all have landed.</summary>
    public SequencialState GetWildSpinState()
    {
        var tree = new SequencialState();
        var reels = new ConcurrentState();
        foreach (var controller in reelControllList)
        {
            if (controller.GetSpinState() is { } spin)
            {
                reels.insert(spin);
            }
        }
        tree.insert(0, reels);
        tree.insert(1, ChangeSpinState());
        return tree;
    }

    /// <summary>
    /// The start of a spin: every win effect and machine effect off; the backgrounds reset, unless the intro popup
    /// still shows, when the symbols are dimmed under it instead.
    /// </summary>
    public override void ResetReelMachine()
    {
        int rows = SlotClientDataManager.Get().visibleRow;
        foreach (var controller in reelControllList)
        {
            for (int row = 0; row < rows; row++)
            {
                (controller.reel.GetSymbolTrim(row) as Symbol_Wild)?.WinEffectActive(false);
            }
        }
        SetAll(list_reel_wild_fx, false);
        SetAll(list_reel_bigwin_fx, false);
        SetAll(list_reel_commonwin_fx, false);
        wild_shiny_fx?.SetActive(false);
        HidWinFrameFx();
        if (SlotPopupManager.Instance?.Get(PopPaylineBrisquet.PopupName) is not { } intro)
        {
            return;
        }
        if (intro.ActiveSelf)
        {
            AllSymbolDimmed();
        }
        else
        {
            ResetReelBg();
        }
    }

    public void ReelWildFx(int index, bool active)
    {
        if (index >= 0 && index < list_reel_wild_fx.Count)
        {
            list_reel_wild_fx[index].SetActive(active);
        }
    }

    public void ReelWildShinyFx(bool active) => wild_shiny_fx?.SetActive(active);

    public void ShowReelBgWildByIndex(int index, Color color)
    {
        if (index < 0 || index >= list_reel_wild_bg.Count)
        {
            return;
        }
        var bg = list_reel_wild_bg[index];
        bg.Color = color;
        bg.Node.SetActive(true);
    }

    /// <summary>A shown wild background fades out (once: a fading one is left to finish), then rests white, opaque and hidden.</summary>
    public void HideReelBgWildByIndex(int index)
    {
        if (index < 0 || index >= list_reel_wild_bg.Count || list_reel_wild_bg_index.Contains(index))
        {
            return;
        }
        var bg = list_reel_wild_bg[index];
        if (!bg.Node.ActiveSelf)
        {
            return;
        }
        list_reel_wild_bg_index.Add(index);
        var color = bg.Color;
        Tweens.Value(this, 1f, 0f, WildBgFadeSeconds, alpha => bg.Color = color.WithAlpha(alpha)).OnComplete(() =>
        {
            bg.Color = Color.White;
            bg.Node.SetActive(false);
            list_reel_wild_bg_index.Remove(index);
        });
    }

    /// <summary>Every common background white, every wild background fading out.</summary>
    public void ResetReelBg()
    {
        foreach (var common in list_reel_common_bg)
        {
            common.Color = Color.White;
        }
        for (int i = 0; i < list_reel_wild_bg.Count; i++)
        {
            HideReelBgWildByIndex(i);
        }
    }

    /// <summary>A win dims the common backgrounds, except a win of wilds on every reel that won a line of wilds.</summary>
    public void ReelBgWinActive()
    {
        if (SlotResultManager_Wild.GetInstance() is { } results && results.CheckAllReelWildWin() && results.CheckWildPayLineWin())
        {
            return;
        }
        foreach (var common in list_reel_common_bg)
        {
            common.Color = CommonDimmed;
        }
    }

    public void ShowWinFrameFx()
    {
        bool big = SlotResultManager.Instance is { IsBigWin: true };
        win_bigwin_frame_fx?.SetActive(big);
        win_common_frame_fx?.SetActive(!big);
    }

    public void HidWinFrameFx()
    {
        win_bigwin_frame_fx?.SetActive(false);
        win_common_frame_fx?.SetActive(false);
    }

    public void ShowReelBigWinFx() => SetAll(list_reel_bigwin_fx, true);

    public void HideReelBigWinFx() => SetAll(list_reel_bigwin_fx, false);

    public void ShowReelCommonWinFx() => SetAll(list_reel_commonwin_fx, true);

    public void HideReelCommonWinFx() => SetAll(list_reel_commonwin_fx, false);

    private static void SetAll(List<Node> nodes, bool active)
    {
        for (int i = 0; i < nodes.Count; i++)
        {
            nodes[i].SetActive(active);
        }
    }

    private Node? Hidden(string path)
    {
        var node = Node.Find(path);
        node?.SetActive(false);
        return node;
    }

    private void Children(string path, List<Node> list)
    {
        list.Clear();
        if (Node.Find(path) is not { } parent)
        {
            return;
        }
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            child.SetActive(false);
            list.Add(child);
        }
    }
}
