using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>The pictures beside the count of a free-spin start screen.</summary>
public static class FreeSpinCountPictures
{
    /// <summary>The scatter left of the count and picture <paramref name="rightName"/> right of it, both 100 across, neither taking presses.</summary>
    public static UiNode[] Beside(string scatter, string rightName, string right) =>
    [
        Ui.Image("scatter", scatter).Pos(-190f, 0f).Size(100f, 100f).NoRaycast(),
        Ui.Image(rightName, right).Pos(190f, 0f).Size(100f, 100f).NoRaycast(),
    ];
}
