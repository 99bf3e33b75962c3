using System.Numerics;
using Cardlume.Engine.Legacy;

namespace Cardlume.Core;

/// <summary>
/// One item of a horizontal strip of dating costumes that grows and lights up as it nears the
/// centre of the clipping panel: every frame its closeness h (1 at the panel's centre, 0 one grid
/// cell away or further) sets its scale, the alpha of its highlight and dimmed frames, its label
/// colour and its glows.
/// </summary>
public sealed class FishEyeScrollView : Component
{
    /// <summary>Closeness from which the item counts as the selected one.</summary>
    public const float SelectedCloseness = 0.9f;

    private static readonly Seam<Func<string, int, bool>> s_isDatingComplete = new(static (girl, index) =>
        DatingManager.GetInstance().GetDatingState(girl, index) is DatingInfoData.STATE.COMPLETE or DatingInfoData.STATE.RECEIVED);

    /// <summary>
    /// Whether the dating of a character at an index is complete or its reward received: the dating manager's
    /// state of it, unless a test puts its own answer here.
    /// </summary>
    public static Func<string, int, bool> IsDatingComplete
    {
        get => s_isDatingComplete.Value;
        set => s_isDatingComplete.Value = value;
    }

    public float downScale = 1f;

    public float upScale = 1.5f;

    public UIPanel? panel;

    public UIGrid? grid;

    public UISprite? spr_select;

    public UISprite? spr_noSelect;

    public Color _selectColor = Color.White;

    public Color _noSelectcolor = Color.White;

    public Color _selectTextHighColor = Color.White;

    public Color _selectTextLowColor = new(0.3f, 0.36f, 0.494f, 1f);

    public Color _rewardTextHIghColor = new(0.28235295f, 0.7058824f, 1f, 1f);

    public Color _rewardTextLowColor = new(0.09019608f, 0.2784314f, 0.40392157f, 1f);

    public UISprite? selectCostume;

    public Node? effectComplete;

    public Node? effectselect;

    public UILabel? tf_selectGirl;

    public ICostumeSlot? slotCostume;

    /// <summary>Shows the selection glow from closeness 0.9 on, and the completion glow too when the item's dating is done.</summary>
    public void ShowEffectComplete(float value)
    {
        bool selected = value >= SelectedCloseness;
        effectselect?.SetActive(selected);
        if (effectComplete is not null)
        {
            bool done = selected && slotCostume is { } slot && slot.id_girl is { } girl && IsDatingComplete(girl, slot.DatingIndex);
            effectComplete.SetActive(done);
        }
    }

    protected override void OnWake()
    {
        panel ??= Node.Parent is { } parent ? UIPanel.Find(parent) : null;
        grid ??= Node.Parent?.GetComponent<UIGrid>();
        spr_select ??= Node.Find("mask/girl/sprSelect")?.GetComponent<UISprite>();
        spr_noSelect ??= Node.Find("mask/girl/sprNoSelect")?.GetComponent<UISprite>();
        selectCostume ??= Node.Find("mask/Select/spr")?.GetComponent<UISprite>();
        effectComplete ??= Node.Find("effect/Fx_Date_Chr_BG_Complete_01");
        effectselect ??= Node.Find("effect/Fx_Date_Chr_Panel_mask");
        tf_selectGirl ??= Node.Find("mask/Select/tf")?.GetComponent<UILabel>();
        slotCostume ??= Node.GetComponent<ICostumeSlot>();

        if (spr_select is not null)
        {
            spr_select.Alpha = 0f;
        }
        if (spr_noSelect is not null)
        {
            spr_noSelect.Alpha = 0f;
        }
        if (tf_selectGirl is not null)
        {
            _selectTextHighColor = tf_selectGirl.Color;
        }
        effectComplete?.SetActive(false);
        effectselect?.SetActive(false);
    }

    protected override void OnShow()
    {
        if (tf_selectGirl is not null)
        {
            tf_selectGirl.Text = LocalizingManager.GetStr("selectGirl");
        }
    }

    protected override void OnFrame()
    {
        if (panel is null || grid is null || !panel.IsLive() || !grid.IsLive())
        {
            return;
        }
        float h = Closeness(Node.LocalPosition.X + panel.Node.LocalPosition.X, grid.CellWidth);

        _selectColor = _selectColor.WithAlpha(h);
        _noSelectcolor = _noSelectcolor.WithAlpha(0.8f - h);
        if (spr_select is not null)
        {
            spr_select.Color = _selectColor;
        }
        if (spr_noSelect is not null)
        {
            spr_noSelect.Color = _noSelectcolor;
        }

        float scale = downScale + h * (upScale - downScale);
        Node.LocalScale = new Vector3(scale, scale, Node.LocalScale.Z);

        if (tf_selectGirl is not null && tf_selectGirl.Node.ActiveInHierarchy)
        {
            var low = _selectTextLowColor;
            var high = _selectTextHighColor;
            tf_selectGirl.Color = new Color(
                low.R + (high.R - low.R) * h,
                low.G + (high.G - low.G) * h,
                low.B + (high.B - low.B) * h,
                low.A + (high.A - low.A) * h);
        }

        ShowEffectComplete(h);
    }

    /// <summary>1 at the panel's centre falling to 0 one cell away; a zero cell width counts as far.</summary>
    private static float Closeness(float offset, float cellWidth)
    {
        if (cellWidth == 0f)
        {
            return offset == 0f ? 1f : 0f;
        }
        return 1f - Math.Clamp(MathF.Abs(offset) / cellWidth, 0f, 1f);
    }
}
