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
        CentreRoom(parts.Root.Find("backdrop"), parts.Machine.Rect.AnchoredPosition.X);
    }

    /// <summary>The room <paramref name="room"/> (none: nothing) centred on a machine group standing at <paramref name="x"/> from the screen's centre.</summary>
    public static void CentreRoom(Node? room, float x)
    {
        if (room is null)
        {
            return;
        }
        room.Rect.AnchoredPosition = new Vector2(x, 0f);
        room.Rect.SizeDelta = new Vector2(2f * MathF.Abs(x), 0f);
    }

    /// <summary>
    /// Parts that stand beside the cabinet's right only while <paramref name="shownWith"/> is shown (a free-spin reel
    /// set's bonus column, shown while the buy panel is hidden): while it is shown the machine group stands far enough
    /// left that the furthest of <paramref name="beside"/> (children of the group's reel sets, placed from the
    /// group's centre) clears the bars column, but no further left than keeps the cabinet whole on the screen; the
    /// room follows it. While it is hidden the group stands where it stood when this was called (after <see cref="Fit"/>).
    /// </summary>
    public static void MakeRoomWhileShown(SlotSceneParts parts, Node shownWith, params Node[] beside)
    {
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(shownWith);
        ArgumentNullException.ThrowIfNull(beside);
        var group = parts.Machine;
        float scale = group.LocalScale.X;
        float reach = 0f;
        foreach (var part in beside)
        {
            reach = MathF.Max(reach, part.Rect.AnchoredPosition.X + part.Rect.SizeDelta.X / 2f);
        }
        float at = group.Rect.AnchoredPosition.X;
        float furthestLeft = -CanvasSystem.DesignResolution.X / 2f + ScreenMargin + HalfWidth(parts.Window) * scale;
        float aside = MathF.Max(MathF.Min(at, Right - reach * scale), furthestLeft);
        var stand = shownWith.AddComponent<MachineAsideWhileShown>();
        stand.Place(group, parts.Root.Find("backdrop"), at, aside);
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
