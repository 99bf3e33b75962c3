using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>
/// Fits a machine whose cabinet is too wide for the room between the buy panel docked at the screen's left and the
/// casino's bars column at its right (the mission panel over the rewards panel): the machine group shrinks just
/// enough and moves left just far enough that its cabinet stands clear of both, so no bar lies over the reels, their
/// frame or the cabinet; the buy panel docks beside the cabinet's left as on every machine, kept whole on the screen.
/// A machine that already stands clear keeps its size and place. The room behind follows a machine moved off the
/// screen's centre.
/// </summary>
public static class CabinetBesideBars
{
    /// <summary>The column the mission and rewards panels take at the screen's right edge (260 wide, 8 in from the edge).</summary>
    public const float BarsColumn = 8f + 260f;

    /// <summary>The docked buy panel's width (<see cref="SlotBuyPopupLayout.BuyFeature{TPopup}"/>) and its margin from the screen's left.</summary>
    public const float BuyWidth = 200f;
    public const float ScreenMargin = 6f;

    /// <summary>The gap kept between the cabinet and the panels beside it.</summary>
    public const float Gap = 6f;

    /// <summary>The furthest right the cabinet reaches, from the screen's centre: short of the bars column.</summary>
    public static float Right => CanvasSystem.DesignResolution.X / 2f - BarsColumn - Gap;

    /// <summary>The furthest left the cabinet reaches, from the screen's centre: right of the buy panel kept whole on the screen.</summary>
    public static float Left => -CanvasSystem.DesignResolution.X / 2f + ScreenMargin + BuyWidth + Gap;

    /// <summary>Shrinks and moves the machine group of <paramref name="parts"/> so that its cabinet stands between <see cref="Left"/> and <see cref="Right"/>.</summary>
    public static void Fit(SlotSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var group = parts.Machine;
        float half = HalfWidth(parts.Window);
        float scale = group.LocalScale.X;
        var at = group.Rect.AnchoredPosition;
        if (at.X + half * scale <= Right)
        {
            return;
        }
        float fit = MathF.Min(scale, (Right - Left) / (2f * half));
        float x = MathF.Max(MathF.Min(at.X, Right - half * fit), Left + half * fit);
        group.LocalScale = new Vector3(fit, fit, 1f);
        group.Rect.AnchoredPosition = new Vector2(x, at.Y);
        CentreRoom(parts);
    }

    /// <summary>
    /// The room behind the machine ("backdrop", drawn round the cabinet: its light and reflections behind it) stands
    /// centred on a machine group moved off the screen's centre, widened by as much so that it still fills the screen.
    /// </summary>
    public static void CentreRoom(SlotSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (parts.Root.Find("backdrop") is not { } room)
        {
            return;
        }
        float x = parts.Machine.Rect.AnchoredPosition.X;
        room.Rect.AnchoredPosition = new Vector2(x, 0f);
        room.Rect.SizeDelta = new Vector2(2f * MathF.Abs(x), 0f);
    }

    /// <summary>
    /// The buy panel's centre from the screen's centre: 130 left of the fitted cabinet's left edge as on every
    /// machine (its right edge 30 short of the cabinet), but no further left than keeps it whole on the screen.
    /// </summary>
    public static float BuyX(SlotSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var group = parts.Machine;
        float left = group.Rect.AnchoredPosition.X - HalfWidth(parts.Window) * group.LocalScale.X;
        return MathF.Max(left - 130f, -CanvasSystem.DesignResolution.X / 2f + ScreenMargin + BuyWidth / 2f);
    }

    private static float HalfWidth(Vector2 window) => window.X / 2f + SlotCabinetLayout.Margin;
}
