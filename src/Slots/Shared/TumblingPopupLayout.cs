using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemePopupLayout;

namespace Cardlume.Slots.Shared;

/// <summary>
/// What tells one machine that pays anywhere on tumbling reels from another in its free-spin popup and pay table:
/// its machine id, the word its language keys use ("slotmachine_{ThemeKey}_..."), its panel art, the dim over the
/// screen, the name of the scatter's picture beside the count, the shadow of the round's total and its titles' colours.
/// </summary>
public sealed record TumblingPopupLook(
    string MachineId, string ThemeKey, string Panel, Color Dim, string ScatterName, Color TotalShadow, Color TitleColor, Color TitleOutline)
{
    /// <summary>The language file's text of this machine's key "slotmachine_{ThemeKey}_{what}".</summary>
    public string Text(string what) => LocalizingManagerSlot.Get("slotmachine_" + ThemeKey + "_" + what);

    /// <summary>A title in the machine's colours at height <paramref name="y"/>.</summary>
    public UiNode Title(string text, float y) => SlotThemePopupLayout.Title(text, y, TitleColor, TitleOutline);
}

/// <summary>
/// The free-spin popup, the layer of the flying multiplier and the win marks, and the pay table of the machines
/// that pay anywhere on tumbling reels (a scatter that gives free spins, orbs that carry multipliers): one layout,
/// each machine's look and texts as data.
/// </summary>
public static class TumblingPopupLayout
{
    /// <summary>The sorting order of the layer of the flying multiplier and the win marks, over the machine.</summary>
    public const int MarkSortingOrder = 650;

    /// <summary>
    /// The free-spin popup <paramref name="name"/>: the start screen (the scatter and the orb beside the count, the
    /// machine's hint), the end screen and the added spins' panel.
    /// </summary>
    public static UiNode FreeSpinPopup<TPopup>(string name, TumblingPopupLook look)
        where TPopup : Component, new()
    {
        ArgumentNullException.ThrowIfNull(look);
        return SlotThemePopupLayout.FreeSpinPopup<TPopup>(name, look.Dim, [
                StartScreen(look.Panel, look.Title(SlotTextData.free_spins_won, 150f),
                    CountBox(
                        Ui.Image(look.ScatterName, ArtNames.Slot(look.MachineId, CascadeGrid.Scatter)).Pos(-190f, 0f).Size(100f, 100f).NoRaycast(),
                        Ui.Image("orb", ArtNames.Slot(look.MachineId, CascadeGrid.Multiplier)).Pos(190f, 0f).Size(100f, 100f).NoRaycast(),
                        Gold(Ui.Text("textCount", "", 100f)).Size(260f, 130f)),
                    Ui.Text("hint", look.Text("free_spins_hint"), 24f).Pos(0f, -60f).Size(600f, 40f)),
                EndScreen(look)],
            ExtraPanel(look.Panel, Gold));
    }

    /// <summary>The end screen: the title, the total (its shadow "tf1" under "tf2"), the information line and the confirm button.</summary>
    private static UiNode EndScreen(TumblingPopupLook look)
    {
        var shadow = look.TotalShadow;
        return Ui.Node("endMode").Stretch().Children(
            Ui.Image("bg", look.Panel, ImageType.Sliced).Size(680f, 420f),
            Ui.Node("info").Stretch().Children(
                look.Title(SlotTextData.total_win, 140f),
                Ui.Node("textTotalMoney").Pos(0f, 50f).Size(620f, 110f).Children(
                    Ui.Text("tf1", "0", 84f).Pos(4f, -4f).Size(620f, 110f)
                        .Configure<Text>(t => { t.FontStyle = FontStyle.Bold; t.Color = shadow; }),
                    Gold(Ui.Text("tf2", "0", 84f)).Stretch()),
                Ui.Text("textInfo", "", 28f).Pos(0f, -45f).Size(620f, 70f)),
            Button("btnConfim", SlotTextData.confirm, -150f));
    }

    /// <summary>
    /// The layer <paramref name="name"/> over the machine: the flying multiplier <paramref name="multiplierName"/>
    /// (a <typeparamref name="TMultiplier"/> drawn by <paramref name="multiplier"/>) held by a
    /// <typeparamref name="TFlights"/>, and the win marks' pool (<typeparamref name="TMarks"/>) with its hidden
    /// template mark, a <typeparamref name="TMark"/> with its amount "text_coin".
    /// </summary>
    public static UiNode Flights<TFlights, TMultiplier, TMarks, TMark>(string name, string multiplierName, params UiNode[] multiplier)
        where TFlights : TumblingMultiplierManager, new()
        where TMultiplier : TumblingMultiplier, new()
        where TMarks : TumblingWinMarkManager, new()
        where TMark : TumblingWinMark, new() =>
        Ui.SubCanvas(name, MarkSortingOrder).Stretch().NoRaycast().Children(
                Ui.SubCanvas(multiplierName, TumblingMultiplier.DEPTH).Size(120f, 60f).NoRaycast().Children(multiplier)
                    .With<TMultiplier>(),
                Ui.Node("WinMarks").Stretch().NoRaycast().Child(
                    Ui.Node("template").Active(false).Child(
                        Ui.Node("win_mark").Size(200f, 50f).Child(
                            Gold(Ui.Text("text_coin", "", 34f)).Stretch())
                        .With<TMark>()))
                    .Do(static marks => marks.AddComponent<TMarks>().win_mark = marks.Find("template/win_mark")))
            .With<TFlights>();

    /// <summary>
    /// The pay table: the pays of the high symbols <paramref name="high"/> with the machine's note ("pays_note"),
    /// then the scatter ("feature_scatter") and the orb ("feature_orb") each with its text.
    /// </summary>
    public static IReadOnlyList<UiNode> PayTablePages(TumblingPopupLook look, (int Id, string Pay)[] high)
    {
        ArgumentNullException.ThrowIfNull(look);
        return SlotThemePopupLayout.PayTablePages(look.MachineId, high, look.Text("pays_note"),
        [
            new("scatter", ArtNames.Slot(look.MachineId, CascadeGrid.Scatter), 120f, 120f, look.Text("feature_scatter"), TextX: 120f),
            new("orb", ArtNames.Slot(look.MachineId, CascadeGrid.Multiplier), -100f, 120f, look.Text("feature_orb"), TextX: 120f),
        ], noteWidth: 1000f, paySize: 22f);
    }
}
