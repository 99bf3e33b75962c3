using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Kyrelle;

/// <summary>
/// One Kyrelle reel set: the engine's six reels with the theme's reels, controllers and motions, and the theme's parts
/// of a reel machine: the reel lines over the reel background ("reelbg/ReelLine/5"), the jackpot counters under the
/// window ("Frame/Jackpot": the base or free-spin prizes), the sixth reel's jackpot glow and line-count label of each
/// row ("reelFxJackpot"), and the layer of the travelling pay-line effects ("reelFxPayLine").
/// </summary>
public static class KyrelleReelLayout
{
    public const int Reels = 6;
    public const int JackpotSortingOrder = 120;
    public const int RowFxSortingOrder = 160;
    public const int PayLineFxSortingOrder = 260;

    public static ReelMachine_Kyrelle Build(Node parent, string name, SlotClientData data, bool isFreeSpin)
    {
        ArgumentNullException.ThrowIfNull(data);
        var machine = SlotReelSetLayout.Build<ReelMachine_Kyrelle, ReelController_Kyrelle, Reel_Kyrelle, ReelSpinBehaviors_Kyrelle>(
            parent, name, data, Reels, isFreeSpin, Vector2.Zero);
        var node = machine.Node;
        var window = SlotReelSetLayout.WindowSize(data, Reels);
        float column = SlotReelSetLayout.ColumnWidth(data);
        float h = data.itemHeight;

        var lines = Ui.Node("reelbg").NoRaycast().Child(Ui.Node("ReelLine").NoRaycast().Child(
            Ui.Image("5", KyrelleArt.ReelLines).Size(window.X, window.Y).NoRaycast())).Build(node);
        lines.SetSiblingIndex(1);

        Counters(node, window, isFreeSpin);

        var fx = Ui.SubCanvas("reelFxJackpot", RowFxSortingOrder).NoRaycast().Build(node);
        for (int row = 0; row < 3; row++)
        {
            var cell = new Vector2(ColumnX(5, column), window.Y / 2f - h / 2f - row * h);
            Ui.Image(Name("FxJackpotRoot ({0})", row), KyrelleArt.RowGlow, ImageType.Sliced)
                .Pos(cell.X, cell.Y).Size(column + 6f, h + 6f).NoRaycast().Active(false).Build(fx);
            SlotThemePopupLayout.Gold(Ui.Text(Name("text_win_money ({0})", row), "", 30f))
                .Pos(cell.X - column / 2f + 18f, cell.Y + h / 2f - 20f).Size(60f, 40f).NoRaycast().Build(fx);
        }
        Ui.SubCanvas("reelFxPayLine", PayLineFxSortingOrder).NoRaycast().Build(node);
        return machine;
    }

    /// <summary>The x of a reel's centre in the reel machine.</summary>
    public static float ColumnX(int reel, float column) => (reel - (Reels - 1) / 2f) * column;

    // The four plaques under the window, grand first, each named in the client's language.
    private static void Counters(Node machine, Vector2 window, bool isFreeSpin)
    {
        float width = window.X / 4f - 12f;
        var plaques = new List<UiNode>();
        for (int tier = 0; tier < KyrelleArt.Tiers.Length; tier++)
        {
            float x = (tier - 1.5f) * (width + 12f);
            var color = KyrelleArt.TierColor(tier);
            plaques.Add(Ui.Image(KyrelleArt.Tiers[tier], KyrelleArt.Plaque(tier), ImageType.Sliced).Pos(x, 0f).Size(width, 40f).NoRaycast().Children(
                SlotThemePopupLayout.Tinted(Ui.Text("title", LocalizingManagerSlot.Get("slotmachine_kyrelle_plaque_" + KyrelleArt.Tiers[tier].ToLowerInvariant()), 18f, TextAnchor.MiddleLeft), color, Darker(color))
                    .Pos(-width / 2f + 60f, 0f).Size(100f, 36f).NoRaycast(),
                SlotThemePopupLayout.Gold(Ui.Text("Num", "0", 22f, TextAnchor.MiddleRight)).Pos(30f, 0f).Size(width - 110f, 36f).NoRaycast()));
        }
        var jackpot = Ui.Node("Jackpot").Pos(0f, -(window.Y / 2f + 53f)).Size(window.X, 40f).NoRaycast().Children([.. plaques]);
        jackpot = isFreeSpin ? jackpot.With<Jackpot_KyrelleFree>() : jackpot.With<Jackpot_Kyrelle>();
        Ui.SubCanvas("Frame", JackpotSortingOrder).NoRaycast().Child(jackpot).Build(machine);
    }

    private static Color Darker(Color color) => SlotThemeArt.Darker(color, 0.7f);

    private static string Name(string format, int row) => string.Format(CultureInfo.InvariantCulture, format, row);
}
