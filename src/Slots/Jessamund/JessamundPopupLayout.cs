using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemePopupLayout;

namespace Cardlume.Slots.Jessamund;

/// <summary>
/// Jessamund's free-spin popup, its transition, the layer of the flying multiplier and the win marks, the reels'
/// multi-reel effects and the vanish effects of winning symbols, and the pages of its pay table.
/// </summary>
public static class JessamundPopupLayout
{
    public const string MultiReelEffectName = "Jessamund_MultiReelEffect";
    public const string EffectsName = "Jessamund_SymbolEffects";

    /// <summary>The dragon eye beside the count, a violet shadow under the total, the titles in silver.</summary>
    public static readonly TumblingPopupLook Look = new(Consts_Jessamund.MachineId, "jessamund", JessamundArt.Panel,
        new Color(0.04f, 0.01f, 0.08f, 0.72f), "eye", new Color(0.1f, 0.02f, 0.16f, 0.9f), JessamundArt.Silver, JessamundArt.SilverDark);

    public static UiNode FreeSpinPopup() => TumblingPopupLayout.FreeSpinPopup<PopFreeSpin_Jessamund>(SubGameStateManager_Jessamund.PopupName, Look);

    /// <summary>The free-spin transition (under "Slot_UI/SlotTransFX"): the night catching fire behind the dragon.</summary>
    public static UiNode TransitionLayer() =>
        Ui.Node("SlotTransFX").Stretch().NoRaycast().Child(
            Ui.Node("Fx_S10_Jessamund_To_Freespin").Stretch().NoRaycast().Children(
                Ui.Image("night").Stretch().Color(0.12f, 0.02f, 0.1f, 0.6f).NoRaycast(),
                Turning(Ui.Image("fire", JessamundArt.Flame).Size(1100f, 1100f).Color(1f, 0.6f, 0.3f, 0.85f).NoRaycast()),
                Ui.Image("dragon", JessamundArt.Dragon).Size(640f, 400f).Pos(0f, 60f).NoRaycast(),
                Gold(Ui.Text("title", SlotTextData.free_spins_title, 90f)).Pos(0f, -220f).Size(900f, 120f))
            .Active(false));

    /// <summary>The flying multiplier "Jessamund_Multiplier" (its labels under "text", its trail) and the win marks, over the machine.</summary>
    public static UiNode Flights() =>
        TumblingPopupLayout.Flights<SlotMultiplierManager_Jessamund, JessamundMultiplier, SlotWinMarkManager_Jessamund, JessamundWinMark>(
            "JessamundFlights", SlotMultiplierManager_Jessamund.ChildName,
            Ui.Image("fx_S10_Wild_Multi_Trail_Start", JessamundArt.Flame).Size(140f, 140f).NoRaycast(),
            Ui.Node("text").Stretch().Children(
                Ui.Text("MultiNum_back", "", 42f).Pos(3f, -3f).Size(160f, 60f)
                    .Configure<Text>(static t => { t.FontStyle = FontStyle.Bold; t.Color = new Color(0.25f, 0.03f, 0.02f); }),
                Tinted(Ui.Text("MultiNum_front", "", 42f), new Color(1f, 0.95f, 0.75f), new Color(0.4f, 0.08f, 0.02f)).Size(160f, 60f)));

    /// <summary>The multi-reel effects over the reels: a column of ice per reel for the base game ("base"), of fire for free spins ("free").</summary>
    public static UiNode MultiReelEffects(float column, float height)
    {
        var ice = new UiNode[JessamundReelSetLayout.Reels];
        var fire = new UiNode[JessamundReelSetLayout.Reels];
        for (int i = 0; i < ice.Length; i++)
        {
            float x = (i - (JessamundReelSetLayout.Reels - 1) / 2f) * column;
            string name = "reel_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            ice[i] = Column(name, JessamundArt.Frost, x, column, height);
            fire[i] = Column(name, JessamundArt.Flame, x, column, height);
        }
        return Ui.SubCanvas(MultiReelEffectName, SlotReelSetLayout.FrameSortingOrder + 1).Stretch().NoRaycast().Children(
                Ui.Node("base").Stretch().NoRaycast().Children(ice),
                Ui.Node("free").Stretch().NoRaycast().Children(fire))
            .With<SlotMultiReelEffect_Jessamund>();
    }

    /// <summary>The vanish effects of winning symbols: a burst per symbol id in the colour of its kind.</summary>
    public static UiNode SymbolEffects()
    {
        var templates = new UiNode[CascadeGrid.Multiplier + 1];
        for (int id = 0; id < templates.Length; id++)
        {
            string sprite = id is >= 4 and < CascadeGrid.Scatter ? JessamundArt.Flame : id < 4 ? JessamundArt.Frost : JessamundArt.Glow;
            templates[id] = Ui.Image("fx_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture), sprite).Size(140f, 140f).NoRaycast()
                .With<JessamundBurst>().Active(false);
        }
        return Ui.SubCanvas(EffectsName, SlotReelSetLayout.FrameSortingOrder + 2).Stretch().NoRaycast().Children(
                Ui.Node("templates").Active(false).Children(templates))
            .Do(static node =>
            {
                var manager = node.AddComponent<SlotEffectManager_Jessamund>();
                var holder = node.Find("templates")!;
                for (int i = 0; i < holder.ChildCount; i++)
                {
                    manager.listTemplate.Add(holder.GetChild(i));
                }
            });
    }

    public static IReadOnlyList<UiNode> PayTablePages() => TumblingPopupLayout.PayTablePages(Look, [
        (8, "12+ 119.9  10+ 30  8+ 12.1"), (7, "12+ 45  10+ 17.9  8+ 6"), (6, "12+ 30  10+ 12.1  8+ 4.5"),
        (5, "12+ 17.9  10+ 9  8+ 3"), (4, "12+ 14.9  10+ 7.5  8+ 2.4"), (2, "12+ 13.4  10+ 5.3  8+ 1.8")]);

    private static UiNode Column(string name, string sprite, float x, float width, float height) =>
        Ui.Image(name, sprite).Pos(x, 0f).Size(width * 1.2f, height * 1.05f).Color(1f, 1f, 1f, 0.8f).NoRaycast()
            .With<JessamundBurst>(static b => { b.Duration = 1.6f; b.EndScale = 1.1f; });

}
