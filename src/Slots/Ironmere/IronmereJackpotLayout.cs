using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>The jackpot counters beside the reels: three forged plates, MEGA on top, each with its name and amount.</summary>
public static class IronmereJackpotLayout
{
    public const int SortingOrder = 120;

    /// <summary>Where the counters stand in the machine group: right of the reels' frame.</summary>
    public static readonly System.Numerics.Vector2 Place = new(640f, 0f);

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
            rows.Add(Ui.Image(name, IronmereArt.Panel, ImageType.Sliced).Pos(0f, 70f - i * 70f).Size(230f, 62f).NoRaycast().Children(
                Ui.Image("Title", sprite).Pos(0f, 14f).Size(110f, 28f).NoRaycast(),
                SlotThemePopupLayout.Gold(Ui.Text("Num", "0", 24f)).Pos(0f, -14f).Size(210f, 30f).NoRaycast()));
        }
        var counters = Ui.Node("Jackpot").Pos(Place.X, Place.Y).Size(230f, 212f).NoRaycast().Children([.. rows]).With<Jackpot_Ironmere>();
        return Ui.SubCanvas("Frame", SortingOrder).NoRaycast().Child(counters).Build(machine);
    }
}
