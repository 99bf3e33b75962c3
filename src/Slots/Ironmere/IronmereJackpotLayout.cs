using System.Numerics;
using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// The jackpot counters of the machine: three forged plates stacked in the column left of the cabinet (MEGA on top),
/// each with its name and amount, under the buy panel, which stands higher on this machine to make room. There
/// nothing of the casino's bars stands (the mission and rewards bars and the mission toast fill the right edge), nor
/// the free spins' count, which the bottom bar raises under the reels' middle.
/// </summary>
public static class IronmereJackpotLayout
{
    public const int SortingOrder = 120;

    public const float PlateWidth = 230f;

    public const float PlateHeight = 60f;

    /// <summary>The distance between two plates' centres.</summary>
    public const float Pitch = PlateHeight + 8f;

    /// <summary>The stack's height in the machine group's units.</summary>
    public const float StackHeight = 2f * Pitch + PlateHeight;

    /// <summary>Where the stack's lower edge stands above the frame's foot: over the bottom bar and its bet progress bar, which rises 22 above the bar.</summary>
    public const float StackFoot = SlotHudLayout.BottomHeight + 28f;

    /// <summary>The gap between the stack and the buy panel over it.</summary>
    public const float BuyGap = 10f;

    /// <summary>Half the buy panel's height.</summary>
    public const float BuyHalfHeight = 125f;

    private static readonly (string Name, string Sprite)[] s_rows =
    [
        ("Mega", SlotRuleManager_Ironmere.SpriteMega),
        ("Major", SlotRuleManager_Ironmere.SpriteMajor),
        ("Mini", SlotRuleManager_Ironmere.SpriteMini),
    ];

    /// <summary>
    /// The stack's centre in the machine group (origin at the reels' window centre, scaled by <paramref name="scale"/>,
    /// its origin <paramref name="machineY"/> above the screen's middle), left of the cabinet's edge
    /// <paramref name="cabinetLeft"/> (screen units from the screen's middle) until the buy panel's column is known.
    /// </summary>
    public static Vector2 Place(float cabinetLeft, float machineY, float scale)
    {
        float bottom = StackFoot - (CanvasSystem.DesignResolution.Y / 2f + machineY);
        return new Vector2((cabinetLeft - PlateWidth * scale / 2f) / scale, bottom / scale + StackHeight / 2f);
    }

    /// <summary>The buy panel's centre above the screen's middle: just over the stack.</summary>
    public static float BuyY(float scale) =>
        StackFoot + StackHeight * scale + BuyGap + BuyHalfHeight - CanvasSystem.DesignResolution.Y / 2f;

    public static Node Build(Node machine, Vector2 place)
    {
        var rows = new List<UiNode>();
        for (int i = 0; i < s_rows.Length; i++)
        {
            var (name, sprite) = s_rows[i];
            rows.Add(Ui.Image(name, IronmereArt.Panel, ImageType.Sliced).Pos(0f, Pitch - i * Pitch).Size(PlateWidth, PlateHeight).NoRaycast().Children(
                Ui.Image("Title", sprite).Pos(0f, 14f).Size(110f, 26f).NoRaycast(),
                SlotThemePopupLayout.Gold(Ui.Text("Num", "0", 24f)).Pos(0f, -13f).Size(210f, 30f).NoRaycast()));
        }
        var counters = Ui.Node("Jackpot").Pos(place.X, place.Y).Size(PlateWidth, StackHeight).NoRaycast().Children([.. rows]).With<Jackpot_Ironmere>();
        return Ui.SubCanvas("Frame", SortingOrder).NoRaycast().Child(counters).Build(machine);
    }
}
