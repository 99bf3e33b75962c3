using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>
/// What tells one newer-generation machine's free-spin popup, transition and pay table from another's: the word its
/// language keys use ("slotmachine_{ThemeKey}_..."), its machine id, its panel art, the dim over the screen, its
/// titles' colours, the tint of its counts and totals, and its transition: the path the spin sequences show it by
/// ("Slot_UI/SlotTransFX/{name}"), the picture that sweeps across and its length.
/// </summary>
public sealed record NewGenerationPopupLook(
    string ThemeKey, string MachineId, string Panel, Color Dim, Color TitleColor, Color TitleOutline, Color Tint, Color TintOutline,
    string TransitionPath, string TransitionPicture, float TransitionSeconds)
{
    /// <summary>The language file's text of this machine's key "slotmachine_{ThemeKey}_{what}".</summary>
    public string Text(string what) => LocalizingManagerSlot.Get("slotmachine_" + ThemeKey + "_" + what);

    /// <summary>A title in the machine's colours at height <paramref name="y"/>.</summary>
    public UiNode Title(string text, float y) => SlotThemePopupLayout.Title(text, y, TitleColor, TitleOutline);

    /// <summary>A count or total in the machine's tint.</summary>
    public UiNode Tinted(UiNode text) => SlotThemePopupLayout.Tinted(text, Tint, TintOutline);
}

/// <summary>
/// The free-spin popup, the transition and the pay table of a newer-generation machine, built from its
/// <see cref="NewGenerationPopupLook"/>: one layout, each machine's look and texts as data.
/// </summary>
public static class NewGenerationThemePopupLayout
{
    /// <summary>The free-spin popup with <paramref name="countPictures"/> beside the count and the machine's hint ("free_spins_hint").</summary>
    public static UiNode FreeSpinPopup<TPopup>(NewGenerationPopupLook look, UiNode[] countPictures)
        where TPopup : Component, new()
    {
        ArgumentNullException.ThrowIfNull(look);
        return NewGenerationPopupLayout.FreeSpinPopup<TPopup>(look.Panel, look.Dim, look.Title, look.Tinted, countPictures, look.Text("free_spins_hint"));
    }

    /// <summary>The free-spin transition of the machine scene, under "Slot_UI/SlotTransFX" where the spin sequences find it.</summary>
    public static UiNode TransitionLayer(NewGenerationPopupLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        string name = look.TransitionPath[(look.TransitionPath.LastIndexOf('/') + 1)..];
        return NewGenerationPopupLayout.TransitionLayer(name, look.TransitionPicture, look.TransitionSeconds);
    }

    /// <summary>The pay table: the pays <paramref name="pays"/> with the machine's note ("pays_note", <paramref name="noteWidth"/> wide), then <paramref name="features"/>.</summary>
    public static IReadOnlyList<UiNode> PayTablePages(
        NewGenerationPopupLook look, (int Id, string Pay)[] pays, PayTableFeature[] features, float noteWidth = 900f)
    {
        ArgumentNullException.ThrowIfNull(look);
        return SlotThemePopupLayout.PayTablePages(look.MachineId, pays, look.Text("pays_note"), features, noteWidth);
    }
}

/// <summary>
/// A newer-generation machine's popups as one value: the free-spin popup with <paramref name="CountPictures"/> beside
/// the count, the transition, and the pay table of <paramref name="Pays"/> and the feature pages
/// <paramref name="Features"/> makes from the look (their texts read from the language file when the pages are built).
/// </summary>
public sealed class NewGenerationThemePopup<TPopup>(
    NewGenerationPopupLook Look, Func<UiNode[]> CountPictures, (int Id, string Pay)[] Pays,
    Func<NewGenerationPopupLook, PayTableFeature[]> Features, float NoteWidth = 900f) : ThemePopup
    where TPopup : Component, new()
{
    // Kept in read-only fields: a captured constructor parameter could be assigned again, and one value serves every build.
    private readonly NewGenerationPopupLook _look = Look;
    private readonly Func<UiNode[]> _countPictures = CountPictures;
    private readonly (int Id, string Pay)[] _pays = Pays;
    private readonly Func<NewGenerationPopupLook, PayTableFeature[]> _features = Features;
    private readonly float _noteWidth = NoteWidth;

    public override UiNode FreeSpinPopup() => NewGenerationThemePopupLayout.FreeSpinPopup<TPopup>(_look, _countPictures());

    public override UiNode TransitionLayer() => NewGenerationThemePopupLayout.TransitionLayer(_look);

    public override IReadOnlyList<UiNode> PayTablePages() =>
        NewGenerationThemePopupLayout.PayTablePages(_look, _pays, _features(_look), _noteWidth);
}
