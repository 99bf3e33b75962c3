using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// The jackpot counters of the machine: three forged plates side by side under the reels (MEGA, MAJOR, MINI from the
/// left), each with its name and amount. They lie on the cabinet's lower rim, above the bottom bar, where nothing of
/// the casino's bars stands: the mission and rewards bars fill the screen's right edge beside the cabinet.
/// </summary>
public static class IronmereJackpotLayout
{
    public const int SortingOrder = 120;

    public const float PlateWidth = 230f;

    public const float PlateHeight = 60f;

    /// <summary>The distance between two plates' centres.</summary>
    public const float Pitch = PlateWidth + 24f;

    /// <summary>
    /// Where the counters stand in the machine group (the reels' window centred on its origin): on the cabinet's lower
    /// rim, between the reels' frame and the bottom bar.
    /// </summary>
    public static readonly System.Numerics.Vector2 Place = new(0f, -272f);

    private static readonly (string Name, string Sprite)[] s_rows =
    [
        ("Mega", SlotRuleManager_Ironmere.SpriteMega),
        ("Major", SlotRuleManager_Ironmere.SpriteMajor),
        ("Mini", SlotRuleManager_Ironmere.SpriteMini),
    ];

    public static Node Build(Node machine)
    {
        var rows = new List<UiNode>();
        for (int i = 0; i < s_rows.Length; i++)
        {
            var (name, sprite) = s_rows[i];
            rows.Add(Ui.Image(name, IronmereArt.Panel, ImageType.Sliced).Pos((i - 1) * Pitch, 0f).Size(PlateWidth, PlateHeight).NoRaycast().Children(
                Ui.Image("Title", sprite).Pos(0f, 14f).Size(110f, 26f).NoRaycast(),
                SlotThemePopupLayout.Gold(Ui.Text("Num", "0", 24f)).Pos(0f, -13f).Size(210f, 30f).NoRaycast()));
        }
        var counters = Ui.Node("Jackpot").Pos(Place.X, Place.Y).Size(s_rows.Length * Pitch, PlateHeight).NoRaycast().Children([.. rows]).With<Jackpot_Ironmere>();
        return Ui.SubCanvas("Frame", SortingOrder).NoRaycast().Child(counters).Build(machine);
    }
}
