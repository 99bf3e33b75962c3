using Cardlume.Core.Art;

namespace Cardlume.SlotEngine;

/// <summary>
/// The popup side of a dressed machine scene: the machine's popup root "Slot_Pop" (its slot popup layer "SlotPop"
/// and its "BG_top_bottom" band), and the casino layer's templates the launcher puts into it: the popup layer
/// "Slot/LOBBY_POP", the common slot dialog "Slot/pop_slotCommon" in the casino's look, and the replay's touch
/// blocker "pop_slotReplayNoTouch".
/// </summary>
public static class SlotCasinoPopLayout
{
    public const string SlotPopName = "SlotPop";
    public const string BandName = "BG_top_bottom";
    public const string LobbyPopName = "LOBBY_POP";

    /// <summary>Over the machine and its own bars, under the casino bars (1000), so a replay's bar stays pressable.</summary>
    public const int NoTouchOrder = SlotPopupLayout.SortingOrder - 1;

    /// <summary>Over the slot popups, under the scene's popup manager.</summary>
    public const int LobbyPopOrder = SlotPopupLayout.SortingOrder + 100;

    public static void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Template(SceneLauncherR.LobbyPopTemplate, LobbyPop);
        registry.Template(SceneLauncherR.CommonDialogTemplate, CommonDialog);
        registry.Template(PopupManager.PATH + SceneLauncherR.ReplayNoTouch, NoTouch);
    }

    /// <summary>
    /// A machine scene's popup root, built as a root of the scene being built: the slot popup layer (named
    /// "SlotPop", where the launcher swaps in the casino dialog) over the "BG_top_bottom" band.
    /// </summary>
    public static TManager BuildPopRoot<TManager>()
        where TManager : SlotPopupManager, new()
    {
        var popRoot = Ui.Canvas(SceneLauncherR.PopRoot, SlotPopupLayout.SortingOrder).Build();
        Ui.Node(BandName).Stretch().Build(popRoot);
        var layer = SlotPopupLayout.Build<TManager>(popRoot);
        layer.Node.Name = SlotPopName;
        return layer;
    }

    /// <summary>The casino layer's popup layer in a machine scene: an empty full-screen layer that lets touches through.</summary>
    public static Node LobbyPop() => Ui.SubCanvas(LobbyPopName, LobbyPopOrder).Stretch().Build();

    /// <summary>The machine's common dialog with the casino's panel: the same parts under the same names.</summary>
    public static Node CommonDialog()
    {
        var dialog = SlotPopupLayout.CommonDialog().Build();
        if (dialog.Find("bg")?.GetComponent<Image>() is { } panel)
        {
            panel.SpriteName = ArtNames.Panel("purple");
        }
        return dialog;
    }

    /// <summary>A transparent full-screen blocker that keeps the player's touches away from a replaying machine.</summary>
    public static Node NoTouch() =>
        Ui.SubCanvas(SceneLauncherR.ReplayNoTouch, NoTouchOrder).Stretch()
            .Child(Ui.Image("block").Stretch().Color(0f, 0f, 0f, 0f))
            .Active(false)
            .Build();
}
