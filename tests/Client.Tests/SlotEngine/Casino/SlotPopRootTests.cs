/*
 * Checks how InitPop fits the casino's popup parts into a machine's popup root. The constructor
 * loads a scene with a popup manager and builds a small root holding the machine's own dialog and
 * a background strip. Each test registers the templates it wants, sets the replay flag and calls
 * InitPop, then inspects the tree to see how far the set-up got.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>A machine's popup root gets the casino popup layer and common dialog; a missing template stops there.</summary>
public sealed class SlotPopRootTests : HostTest
{
    private readonly Node _slotPop;
    /// <summary>
    /// Kept for comparison by reference, since the casino dialog ends up under the same name and
    /// path.
    /// </summary>
    private readonly Node _ownDialog;

    public SlotPopRootTests()
    {
        Scenes.Register("PopRootScene", _ => new Node("Root").AddComponent<PopupManager>());
        Host.LoadScene("PopRootScene");
        Resources.RegisterTemplate(PopupManager.PATH + SceneLauncherR.ReplayNoTouch, static () =>
        {
            var blocker = new Node(SceneLauncherR.ReplayNoTouch);
            // Starts inactive, so finding it active later means that InitPop showed it.
            blocker.SetActive(false);
            return blocker;
        });
        _slotPop = new Node(SceneLauncherR.PopRoot);
        _ownDialog = new Node(PopSlotCommon.PopupName, new Node("SlotPop", _slotPop));
        new Node("BG_top_bottom", _slotPop);
    }

    public override void Dispose()
    {
        // The replay flag is static and would carry over into later tests.
        SlotManager_Base.is_replay = false;
        base.Dispose();
    }

    private static void RegisterCasinoTemplates(bool lobbyPop, bool dialog)
    {
        if (lobbyPop)
        {
            Resources.RegisterTemplate(SceneLauncherR.LobbyPopTemplate, static () => new Node("LOBBY_POP"));
        }
        if (dialog)
        {
            // Built under another name, so the lookup by PopupName succeeds only if InitPop
            // renames the copy.
            Resources.RegisterTemplate(SceneLauncherR.CommonDialogTemplate, static () => new Node("casino_dialog").AddComponent<PopSlotCommon>().Node);
        }
    }

    /// <summary>
    /// False both when the blocker was never created and when it is inactive.
    /// </summary>
    private bool NoTouchShown => PopupManager.GetInstance()!.Get(SceneLauncherR.ReplayNoTouch) is { ActiveSelf: true };

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_casino_dialog_takes_the_machines_place_and_a_replay_blocks_touches(bool replay, bool blocked)
    {
        RegisterCasinoTemplates(lobbyPop: true, dialog: true);
        SlotManager_Base.is_replay = replay;

        SceneLauncherR.InitPop(_slotPop);

        var dialog = _slotPop.Find("SlotPop/" + PopSlotCommon.PopupName)!;
        Assert.NotSame(_ownDialog, dialog);
        Assert.False(dialog.ActiveSelf);
        Assert.NotNull(_slotPop.Find("LOBBY_POP(Clone)"));
        Assert.False(_slotPop.Find("BG_top_bottom")!.ActiveSelf);
        Assert.Equal(blocked, NoTouchShown);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    public void A_missing_template_leaves_the_rest_of_the_root_untouched(bool lobbyPop, bool dialog, bool layerAdded)
    {
        RegisterCasinoTemplates(lobbyPop, dialog);
        // Replay is on, so a missing blocker shows that the set-up stopped early and not that none
        // was wanted.
        SlotManager_Base.is_replay = true;

        SceneLauncherR.InitPop(_slotPop);

        // The layer goes in before the dialog is looked up: with only the dialog's template
        // missing, the layer is present but the old dialog and background stay.
        Assert.Equal(layerAdded, _slotPop.Find("LOBBY_POP(Clone)") is not null);
        Assert.Same(_ownDialog, _slotPop.Find("SlotPop/" + PopSlotCommon.PopupName));
        Assert.True(_slotPop.Find("BG_top_bottom")!.ActiveSelf);
        Assert.False(NoTouchShown);
    }
}
