using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>
/// One Esparon symbol in six sizes: a reel of 2 to 7 symbols sizes each of them to fill the reel window
/// (size index = count - 2). Its position is its top edge. Besides the engine's symbol it has the size's
/// animation names, the effects of the middle and high symbols, the wild's frame, trail, burst and multiplier
/// (1x, 2x, 3x) and the fake-wild mark of a free-spin reel symbol under an overlay wild.
/// </summary>
public sealed class Symbol_Esparon : Symbol
{
    /// <summary>The reel window's height; every column of n symbols is n symbols of ReelHeight / n.</summary>
    public const float ReelHeight = 420f;
    public const float Width = 140f;

    private static readonly float[] s_skeletonY = { -211f, -137.26f, -103.7f, -82.4f, -68.8f, -58.4f };
    private static readonly float[] s_wildOffsetY = { -41f, -33f, -34f, 4.4f, 6.4f, 4.4f };
    private static readonly float[] s_wildMaskY = { 42f, 42f, 42f, 2f, 2f, 2f };
    private static readonly float[] s_wildMaskOffset = { 0.44f, 11.74f, 9.74f, 7.44f, 7.44f, 7.44f };
    private static readonly float[] s_wildTrailY = { 5f, 38f, 51f, 71f, 76f, 79f };
    private static readonly float[] s_wildBurstY = { -90f, -50f, -40f, 17f, 17f, 17f };
    private static readonly float[] s_scatterMaskHeight = { 0f, 0f, 0f, 83f, 69f, 59f };

    /// <summary>The static picture for each size index (0 to 5).</summary>
    public List<string> list_blur_sprite = new();

    /// <summary>The background behind the skeleton for each size index.</summary>
    public List<string> list_skeleton_bg = new();

    /// <summary>The scatter's mask picture at size indices 3, 4 and 5.</summary>
    public List<string> list_scatter_mask_sprite = new();

    public Image? scatter_mask;
    public Image? img_skeleton_bg;
    public Image? img_skeleton_front;
    public Node? fx_bg_one;
    public Node? fx_bg_loop;
    public Node? fx_front_one;
    public Node? fx_front_loop;
    public readonly List<Node> list_wild_stop_fx = new();
    public Node? wild_appear_fx;
    public Node? wild_trail_fx;
    public Node? wild_mask_rect;
    public Node? scatter_mask_rect;
    public Text? text_multi;
    public int symbol_size_index;
    public int wild_multiple = 1;
    public bool freespin_fake_wild;

    public const float BurstSeconds = 0.6f;

    private readonly Action _hideBurst;
    private readonly List<CanvasRenderer> _parts = new();

    public Symbol_Esparon()
    {
        _hideBurst = () => wild_appear_fx?.SetActive(false);
    }

    public int GetCount => symbol_size_index + 2;

    public int GetWildMulti => wild_multiple;

    public bool FreeSpinWildFake
    {
        get => freespin_fake_wild;
        set => freespin_fake_wild = value;
    }

    public int GetDepth => depth;

    /// <summary>The height of a symbol of a column of <paramref name="count"/> symbols.</summary>
    public static float HeightFor(int count) => count is >= 2 and <= 7 ? ReelHeight / count : ReelHeight / 2f;

    public float GetHeight() => Node.Rect.SizeDelta.Y;

    public string GetAniWinName => symbol_id == Consts_Esparon.SYMBOL_WILD ? GetWildAniName("win", symbol_size_index) : Size("0{0}_win");

    public string GetAniStopName => symbol_id == Consts_Esparon.SYMBOL_WILD ? GetWildAniName("stop", symbol_size_index) : Size("0{0}_stop");

    public string GetAniWaiting => Size("0{0}_waiting");

    public string GetAniWin1 => Size("0{0}_win1");

    /// <summary>The wild's animation name for its multiplier; a multiplier outside 0 to 3 has none (0 counts as 1).</summary>
    public string GetWildAniName(string name, int sizeIndex)
    {
        string size = sizeIndex.ToString(CultureInfo.InvariantCulture);
        return wild_multiple switch
        {
            0 or 1 => "wild/0" + size + "_" + name,
            2 => "2x/0" + size + "_" + name + "_2x",
            3 => "3x/0" + size + "_" + name + "_3x",
            _ => "",
        };
    }

    public Vector3 GetSkeletonPos()
    {
        float y = At(s_skeletonY);
        if (symbol_id == Consts_Esparon.SYMBOL_WILD && InRange)
        {
            y += s_wildOffsetY[symbol_size_index];
        }
        return new Vector3(symbol_id == Consts_Esparon.SYMBOL_SCATTER ? -2.8f : 0f, y, 0f);
    }

    public float GetWildSpinPos(float y) => InRange ? y + s_wildOffsetY[symbol_size_index] : y;

    public float GetWildMaskPos => At(s_wildMaskY);

    public float GetWildMaskOffset => At(s_wildMaskOffset);

    public float GetWildTrailFxPosY => At(s_wildTrailY);

    public float GetWildAppearFxPosY => At(s_wildBurstY);

    public Vector2 ScatterMaskSize => new(146.5f, At(s_scatterMaskHeight));

    protected override void OnWake()
    {
        base.OnWake();
        Node.GetComponentsInChildren(true, _parts);
        wild_multiple = 1;
        img_skeleton_bg = Node.Find("skeleton_bg")?.GetComponent<Image>();
        img_skeleton_bg?.Node.SetActive(false);
        switch (symbol_id)
        {
            case >= Consts_Esparon.SYMBOL_MIDDLE_5 and <= Consts_Esparon.SYMBOL_HIGH_10:
                img_skeleton_front = Node.Find("skeleton_FrontMask")?.GetComponent<Image>();
                fx_bg_one = Node.Find("skeleton_bg/one");
                fx_bg_loop = Node.Find("skeleton_bg/loop");
                fx_front_one = Node.Find("skeleton_FrontMask/one");
                fx_front_loop = Node.Find("skeleton_FrontMask/loop");
                ShowHighMiddleSymbolFx(false, true);
                break;
            case Consts_Esparon.SYMBOL_WILD:
                wild_mask_rect = Node.Find("mask");
                wild_appear_fx = Node.Find("mask/burst");
                wild_trail_fx = Node.Find("mask/trail");
                text_multi = Node.Find("multi")?.GetComponent<Text>();
                list_wild_stop_fx.Clear();
                for (int i = 0; i < 6; i++)
                {
                    if (Node.Find("mask/idle/M_EPN_Wild_Frame_0" + i.ToString(CultureInfo.InvariantCulture)) is { } frame)
                    {
                        list_wild_stop_fx.Add(frame);
                    }
                }
                HideWildStopEffect();
                break;
            case Consts_Esparon.SYMBOL_SCATTER:
                scatter_mask_rect = Node.Find("mask");
                scatter_mask = scatter_mask_rect?.Find("maskImage")?.GetComponent<Image>();
                HideScatterFx();
                break;
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        wild_appear_fx?.SetActive(false);
    }

    /// <summary>
    /// Lifted over the frame (a win, a scatter, a wild), a symbol on the reels still draws only inside the frame's
    /// outer edge: its glows, trail and burst reach over the bezel but not onto the name plate over the window or
    /// the ways counter under it. Under the frame the engine clips it to the window.
    /// </summary>
    public override void UpdateDepth()
    {
        base.UpdateDepth();
        // A symbol stands on a reel of the reel set's window; the set's bezel is the frame's outer edge.
        if (typeDepth == TypeDepth.UNDER_FRAME || Node.Parent?.Parent?.Parent?.Find("Frame/bezel") is not { } bezel)
        {
            return;
        }
        for (int i = 0; i < _parts.Count; i++)
        {
            SetTargetClippingRect(bezel, _parts[i]);
        }
    }

    /// <summary>Sizes and dresses the symbol for a column of <paramref name="count"/> symbols.</summary>
    public void SetSymbolInfo(int count, bool showSkeleton, int wildMulti)
    {
        symbol_size_index = count - 2;
        wild_multiple = wildMulti;
        float h = HeightFor(count);
        Node.Rect.SizeDelta = new Vector2(Width, h);
        float art = MathF.Min(Width, h) * 0.94f;
        if (img_symbol is not null)
        {
            if (symbol_size_index >= 0 && symbol_size_index < list_blur_sprite.Count)
            {
                img_symbol.SpriteName = list_blur_sprite[symbol_size_index];
            }
            img_symbol.Node.Rect.SizeDelta = new Vector2(art, art);
            img_symbol.Node.LocalPosition = new Vector3(0f, -h / 2f, 0f);
        }
        if (img_skeleton_bg is not null)
        {
            if (symbol_size_index >= 0 && symbol_size_index < list_skeleton_bg.Count)
            {
                img_skeleton_bg.SpriteName = list_skeleton_bg[symbol_size_index];
            }
            img_skeleton_bg.Node.Rect.SizeDelta = new Vector2(Width - 6f, h - 4f);
            img_skeleton_bg.Node.LocalPosition = new Vector3(0f, -h / 2f, 0f);
        }
        if (img_skeleton_front is not null)
        {
            img_skeleton_front.Node.Rect.SizeDelta = new Vector2(art * 1.1f, art * 1.1f);
            img_skeleton_front.Node.LocalPosition = new Vector3(0f, -h / 2f, 0f);
        }
        if (skeleton_graphic is not null)
        {
            // The generated skeletons stand on their root, one art size tall: placed on the size's skeleton row and scaled to the cell.
            var position = GetSkeletonPos();
            skeleton_graphic.Node.LocalPosition = new Vector3(position.X, -h, 0f);
            float scale = art / EsparonSymbolLayout.SkeletonSize;
            skeleton_graphic.Node.LocalScale = new Vector3(scale, scale, 1f);
            if (GetAniStopName is { Length: > 0 } stop && HasAnimation(stop))
            {
                SetAnimation(stop, false);
            }
            skeleton_graphic.Node.SetActive(showSkeleton);
            img_skeleton_bg?.Node.SetActive(showSkeleton && symbol_id != Consts_Esparon.SYMBOL_WILD);
            img_symbol?.Node.SetActive(!showSkeleton);
        }
        else
        {
            img_symbol?.Node.SetActive(true);
        }
        if (scatter_mask is not null && scatter_mask_rect is not null)
        {
            // The scatter's own mask picture from size index 3 on (the tall cells need none).
            scatter_mask_rect.Rect.SizeDelta = new Vector2(Width, h - 1f);
            scatter_mask_rect.LocalPosition = new Vector3(0f, -h / 2f, 0f);
            bool small = symbol_size_index is >= 3 and <= 5 && symbol_size_index - 3 < list_scatter_mask_sprite.Count;
            scatter_mask.Node.SetActive(small);
            if (small)
            {
                scatter_mask.SpriteName = list_scatter_mask_sprite[symbol_size_index - 3];
                scatter_mask.Node.Rect.SizeDelta = ScatterMaskSize;
            }
        }
        if (symbol_id == Consts_Esparon.SYMBOL_WILD)
        {
            if (wild_mask_rect is not null)
            {
                wild_mask_rect.LocalPosition = new Vector3(0f, -h / 2f, 0f);
                wild_mask_rect.Rect.SizeDelta = new Vector2(Width, h);
            }
            if (wild_trail_fx is not null)
            {
                wild_trail_fx.LocalPosition = new Vector3(0f, h / 2f, 0f);
            }
            if (text_multi is not null)
            {
                text_multi.Content = wildMulti >= 2 ? "x" + wildMulti.ToString(CultureInfo.InvariantCulture) : "";
                text_multi.Node.LocalPosition = new Vector3(Width / 2f - 26f, -h + 18f, 0f);
            }
        }
    }

    /// <summary>Back to the neutral state before the symbol is reused.</summary>
    public void ResetSymbol()
    {
        Tweens.Kill(Node);
        Node.LocalScale = Vector3.One;
        symbol_size_index = 0;
        freespin_fake_wild = false;
        ShowHighMiddleSymbolFx(false, true);
        HideScatterFx();
        HideWildWinEffect();
        HideWildStopEffect();
        HideWildTrailEffect();
        if (skeleton_graphic is not null)
        {
            if (HasAnimation(GetAniStopName))
            {
                SetAnimation(GetAniStopName, false);
            }
            skeleton_graphic.Node.SetActive(false);
            img_skeleton_bg?.Node.SetActive(false);
            img_symbol?.Node.SetActive(true);
        }
    }

    public void ShowHighMiddleSymbolFx(bool show, bool all)
    {
        img_skeleton_front?.Node.SetActive(show);
        fx_bg_loop?.SetActive(show);
        fx_front_loop?.SetActive(show);
        if (all)
        {
            fx_bg_one?.SetActive(show);
            fx_front_one?.SetActive(show);
        }
    }

    public void ShowWildStopEffect()
    {
        if (symbol_size_index >= 0 && symbol_size_index < list_wild_stop_fx.Count)
        {
            list_wild_stop_fx[symbol_size_index].SetActive(true);
        }
    }

    public void HideWildStopEffect()
    {
        if (symbol_id != Consts_Esparon.SYMBOL_WILD)
        {
            return;
        }
        foreach (var frame in list_wild_stop_fx)
        {
            frame.SetActive(false);
        }
    }

    public void ShowWildTrailEffect() => wild_trail_fx?.SetActive(true);

    public void HideWildTrailEffect() => wild_trail_fx?.SetActive(false);

    /// <summary>The wild's burst: shown once, gone again after <see cref="BurstSeconds"/>.</summary>
    public void ShowWildAppearEffect()
    {
        if (wild_appear_fx is null)
        {
            return;
        }
        wild_appear_fx.SetActive(true);
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(SlotCommonCallback.SetTimeout(_hideBurst, BurstSeconds));
        }
    }

    public void HideWildWinEffect()
    {
        if (symbol_id != Consts_Esparon.SYMBOL_WILD)
        {
            return;
        }
        HideChildren("mask/skeleton/win");
        HideChildren("mask/skeleton/win_x2");
        HideChildren("mask/skeleton/win_x3");
        wild_appear_fx?.SetActive(false);
    }

    public void HideScatterFx()
    {
        if (symbol_id != Consts_Esparon.SYMBOL_SCATTER)
        {
            return;
        }
        HideChildren("mask/skeleton/win1");
        HideChildren("mask/skeleton/waiting");
    }

    /// <summary>The gooey wild settling on its new row: the resting name followed by "2", mixed in over 0.2 s.</summary>
    public void SetGooeyWildAnimation()
    {
        string name = GetAniStopName + "2";
        if (skeleton_graphic?.AnimationState is { } state && HasAnimation(name))
        {
            var entry = state.SetAnimation(0, name, false);
            entry.MixDuration = 0.2f;
        }
    }

    private bool InRange => symbol_size_index is >= 0 and <= 5;

    private float At(float[] values) => InRange ? values[symbol_size_index] : 0f;

    private string Size(string format) => string.Format(CultureInfo.InvariantCulture, format, symbol_size_index);

    private void HideChildren(string path)
    {
        if (Node.Find(path) is not { } parent)
        {
            return;
        }
        for (int i = 0; i < parent.ChildCount; i++)
        {
            parent.GetChild(i).SetActive(false);
        }
    }
}
