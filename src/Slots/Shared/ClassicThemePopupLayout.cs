using Cardlume.SlotEngine;
using static Cardlume.SlotEngine.SlotThemePopupLayout;

namespace Cardlume.Slots.Shared;

/// <summary>
/// What tells one classic machine's free-spin popup and transition from another's: the word its language keys use
/// ("slotmachine_{ThemeKey}_..."), the popup's name, its panel art, the dim over the screen, its titles' colours and
/// its transition, the node <paramref name="TransitionName"/> (hidden until the spin sequences show it) holding the
/// pictures <paramref name="TransitionParts"/> makes.
/// </summary>
public sealed record ClassicPopupLook(
    string ThemeKey, string PopupName, string Panel, Color Dim, Color TitleColor, Color TitleOutline, string TransitionName, Func<UiNode[]> TransitionParts)
{
    /// <summary>The language file's text of this machine's key "slotmachine_{ThemeKey}_{what}".</summary>
    public string Text(string what) => LocalizingManagerSlot.Get("slotmachine_" + ThemeKey + "_" + what);

    /// <summary>A title in the machine's colours at height <paramref name="y"/>.</summary>
    public UiNode Title(string text, float y) => SlotThemePopupLayout.Title(text, y, TitleColor, TitleOutline);

    /// <summary>The transition, hidden.</summary>
    public UiNode Transition() => Ui.Node(TransitionName).Stretch().NoRaycast().Children(TransitionParts()).Active(false);
}

/// <summary>
/// The free-spin popup and the transition of a classic machine, built from its <see cref="ClassicPopupLook"/>: one
/// layout, each machine's look, pictures and texts as data.
/// </summary>
public static class ClassicThemePopupLayout
{
    /// <summary>
    /// The free-spin popup: the transition (and <paramref name="side"/> when given), the start screen with the
    /// pictures <paramref name="left"/> and <paramref name="right"/> beside the gold count (stretched over its box
    /// with <paramref name="stretchCount"/>) and the machine's hint ("free_spins_hint", <paramref name="hintWidth"/>
    /// wide), the end screen with the gold total, and the gold panel of added spins.
    /// </summary>
    public static UiNode FreeSpinPopup<TPopup>(
        ClassicPopupLook look, UiNode left, UiNode right, float hintWidth = 560f, bool stretchCount = true, UiNode? side = null)
        where TPopup : Component, new()
    {
        ArgumentNullException.ThrowIfNull(look);
        var count = Gold(Ui.Text("textCount", "", 110f));
        UiNode[] start = side is null ? [look.Transition()] : [look.Transition(), side];
        return SlotThemePopupLayout.FreeSpinPopup<TPopup>(look.PopupName, look.Dim, [
                .. start,
                StartScreen(look.Panel, look.Title(SlotTextData.free_spins_won, 150f),
                    CountBox(left, right, stretchCount ? count.Stretch() : count),
                    Ui.Text("hint", look.Text("free_spins_hint"), 24f).Pos(0f, -60f).Size(hintWidth, 40f)),
                EndScreen(look.Panel, look.Title(SlotTextData.total_win, 150f).Do(static n => n.Name = "textTotalWin"), Gold,
                    Ui.Text("textInfo", "", 28f).Pos(0f, -45f).Size(620f, 80f))],
            ExtraPanel(look.Panel, Gold));
    }

    /// <summary>The free-spin transition of the machine scene, under "Slot_UI/SlotTransFX" where the spin sequences find it.</summary>
    public static UiNode TransitionLayer(ClassicPopupLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        return Ui.Node("SlotTransFX").Stretch().NoRaycast().Child(look.Transition());
    }
}

/// <summary>
/// A classic machine's popups as one value: the free-spin popup of <see cref="ClassicThemePopupLayout.FreeSpinPopup{TPopup}"/>
/// with the pictures <paramref name="Left"/> and <paramref name="Right"/> (and <paramref name="Side"/>) made fresh for
/// each build, its transition, and the machine's own pay table, which <paramref name="PayTable"/> makes from the look.
/// </summary>
public sealed class ClassicThemePopup<TPopup>(
    ClassicPopupLook Look, Func<UiNode> Left, Func<UiNode> Right, Func<ClassicPopupLook, IReadOnlyList<UiNode>> PayTable,
    float HintWidth = 560f, bool StretchCount = true, Func<UiNode>? Side = null) : ThemePopup
    where TPopup : Component, new()
{
    // Kept in read-only fields: a captured constructor parameter could be assigned again, and one value serves every build.
    private readonly ClassicPopupLook _look = Look;
    private readonly Func<UiNode> _left = Left;
    private readonly Func<UiNode> _right = Right;
    private readonly Func<ClassicPopupLook, IReadOnlyList<UiNode>> _payTable = PayTable;
    private readonly float _hintWidth = HintWidth;
    private readonly bool _stretchCount = StretchCount;
    private readonly Func<UiNode>? _side = Side;

    public override UiNode FreeSpinPopup() =>
        ClassicThemePopupLayout.FreeSpinPopup<TPopup>(_look, _left(), _right(), _hintWidth, _stretchCount, _side?.Invoke());

    public override UiNode TransitionLayer() => ClassicThemePopupLayout.TransitionLayer(_look);

    public override IReadOnlyList<UiNode> PayTablePages() => _payTable(_look);
}
