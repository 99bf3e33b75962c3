using System.Numerics;
using Cardlume.Engine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// The outline round the cell whose turn it is while a board's last cells stop one at a time: moved onto the cell
/// with its focus sound, and, when a single cell is left, brought up from dim to full (and back down) instead of
/// switched.
/// </summary>
public sealed partial class SubGameStateManager_Ironmere
{
    /// <summary>The outline of the board in play (the board makes it behind its cells, so that it rims the cell); none without a board.</summary>
    public Node? SFX_Cash_OutlineGO => Iron?.ActiveBoard?.LastEffectGO?.Node;

    /// <summary>
    /// The outline onto <paramref name="parent"/> (a cell of the board; hidden first unless a single cell is left),
    /// shown, and the focus sound: its own when <paramref name="IsOnlyOneLast"/>.
    /// </summary>
    public void SetSfxLastEffectGO(Node parent, bool IsOnlyOneLast)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (!IsOnlyOneLast)
        {
            OnOffSFX_Cash_OutlineGO(false, false);
        }
        if (SFX_Cash_OutlineGO is { Parent: { } layer } outline)
        {
            outline.LocalPosition = layer.InverseTransformPoint(parent.TransformPoint(Vector3.Zero));
            outline.Rect.SizeDelta = parent.Rect.SizeDelta * RollingRespin_Ironmere.GlowScale;
        }
        OnOffSFX_Cash_OutlineGO(true, IsOnlyOneLast);
        Iron?.PlaySFXExtra(IsOnlyOneLast ? SlotManager_Ironmere.EXTRA_CLIP.EffectCashrespinReelFocus2 : SlotManager_Ironmere.EXTRA_CLIP.EffectCashrespinReelFocus);
    }

    /// <summary>
    /// Without <paramref name="IsOnlyOneLast"/> the outline is only shown or hidden. With it the outline stays shown
    /// and its alpha runs from <see cref="SET_ACTIVE_ALPHA"/> up to <see cref="ACTIVE_ALPHA"/> when
    /// <paramref name="isActive"/>, else back down, over <see cref="TWEEN_ALPHA_TIME"/>.
    /// </summary>
    public void OnOffSFX_Cash_OutlineGO(bool isActive, bool IsOnlyOneLast)
    {
        if (SFX_Cash_OutlineGO is not { } outline)
        {
            return;
        }
        if (!IsOnlyOneLast)
        {
            outline.SetActive(isActive);
            return;
        }
        var group = outline.GetComponent<CanvasGroup>() ?? outline.AddComponent<CanvasGroup>();
        group.Enabled = true;
        Tweens.Kill(group);
        outline.SetActive(true);
        float from = isActive ? SET_ACTIVE_ALPHA : ACTIVE_ALPHA;
        float to = isActive ? ACTIVE_ALPHA : SET_ACTIVE_ALPHA;
        group.Alpha = from;
        Tweens.Value(group, from, to, TWEEN_ALPHA_TIME, alpha => group.Alpha = alpha);
    }
}
