/*
 * Plays Pazmire's free spins from the triggering scatters to the return to the base game, and
 * resumes a round that was left midway. The round test alternates replies with waits: each reply
 * must fit the characters' places left by the one before, as its moves start from those cells. The
 * characters, the free board and the multipliers are checked once the next spin is requested, when
 * the walk has finished. A separate theory checks the step counts of a walk on their own.
 */
using Cardlume.Core.Art;
using Cardlume.SlotEngine;
using Cardlume.Slots.Pazmire;

namespace Cardlume.Slots.Tests.Pazmire;

/// <summary>A whole free-spin round of Pazmire played through the spin road: scatters become characters, they walk, eat and multiply, and the round returns.</summary>
public sealed class PazmireRoundTests : IDisposable
{
    private readonly PazmireRig _rig = PazmireRig.Open();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Scatters_become_walking_wilds_that_walk_onto_the_next_scatters_and_the_round_returns_with_its_board()
    {
        var rig = _rig;
        SlotManager_Base.Instance!.SlotSpinData(false);
        // Three scatters land on cells (0,0), (2,1) and (4,3), which become the starting cells of
        // the three characters.
        rig.Answer(PazmireRig.Result(PazmireRig.Window((0, 0, 9), (2, 1, 9), (4, 3, 9)),
            scatters: """[{"Symbol":9,"Num":3,"Earning":500,"Multi":1,"LineIndex":-1}]""", win: 500, addFreeSpins: 5, next: "free_basic", left: 5));

        rig.Until(() => rig.Popup.Node.ActiveSelf && rig.Popup.CurrentType == PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_STARTMODE, "the start popup");
        Assert.Equal("5", rig.Popup.textCount!.Content);
        rig.Popup.btnStart!.OnClick.Invoke();
        // The pending request is part of the condition because the game asks for the first free
        // spin itself, and the answer below needs it.
        rig.Until(() => rig.Characters.ActiveWildPazmCount == 3 && rig.SpinPending, "the characters on the scatters and the first free spin");
        Assert.Equal([(0, 0), (2, 1), (4, 3)], rig.Characters.listActiveWildPazm.Select(w => (w.Col, w.Row)));
        Assert.True(rig.FreeReels.Node.ActiveSelf);

        // Three characters walk onto three of the four scatters; the fourth becomes a new character.
        var mult2 = PazmireRig.Board((1, 0, 2), (3, 3, 3), (5, 0, 2), (0, 3, 1));
        // The window still has wilds on the three starting cells and scatters on the four new
        // ones. MOVEPATH pairs them: (0,0) to (1,0), (2,1) to (3,3), (4,3) to (5,0). Nobody walks
        // to (0,3).
        rig.Answer(PazmireRig.Result(PazmireRig.Window((0, 0, 8), (2, 1, 8), (4, 3, 8), (1, 0, 9), (3, 3, 9), (5, 0, 9), (0, 3, 9)),
            freeSpins: true, multipliers: PazmireRig.Board((0, 0, 1), (2, 1, 1), (4, 3, 1)), next: "free_basic", left: 4,
            option: "{\"MOVEPATH\":\"0,0=1,0/2,1=3,3/4,3=5,0\",\"MULT2\":" + PazmireRig.Json(mult2) + "}"));
        // Twice the usual limit, 3600 frames, since all the walks are played out before the next
        // request.
        rig.Until(() => rig.Characters.ActiveWildPazmCount == 4 && rig.SpinPending, "the walk and the next free spin", 60);
        // The walkers keep their order in the list and the new character comes last; each carries
        // the MULT2 value of the cell it now stands on.
        Assert.Equal([(1, 0, 2), (3, 3, 3), (5, 0, 2), (0, 3, 1)], rig.Characters.listActiveWildPazm.Select(w => (w.Col, w.Row, w.Multi)));
        // The scatter that landed on (3,3) has been turned into a wild by the character that
        // reached it.
        Assert.Equal(Consts_Pazmire.WILD, rig.FreeReels.GetSymbolTrim(3, 3)!.symbol_id);
        // The wild a character stood on shows another symbol's look, not the wild's.
        var left = Assert.IsType<Symbol_Pazmire_Wild>(rig.FreeReels.GetSymbolTrim(0, 0));
        Assert.NotEqual(PazmireSymbolLayout.WildPicture, left.img_symbol!.SpriteName);
        Assert.NotEqual(ArtNames.Slot(Consts_Pazmire.MachineId, Consts_Pazmire.WILD), left.img_symbol.SpriteName);
        Assert.True(rig.FreeReels.GetSymbolTrim(3, 3)!.Node.ActiveSelf);

        // The wilds now stand where the characters do, and the earlier MULT2 board comes back as
        // the wild multipliers. `next: "base"` with nothing left closes the round.
        rig.Answer(PazmireRig.Result(PazmireRig.Window((1, 0, 8), (3, 3, 8), (5, 0, 8), (0, 3, 8)), freeSpins: true,
            multipliers: mult2, next: "base", left: 0, wins: "[" + PazmireRig.Way(0, 3, "3300") + "]", win: 800));
        rig.Until(() => rig.Popup.Node.ActiveSelf && rig.Popup.CurrentType == PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_ENDMODE, "the total-win popup", 60);
        rig.Popup.btnConfirm!.OnClick.Invoke();
        rig.Until(() => SlotManager_Base.Instance is { end_state: true, ManagerState: SlotManagerState.Waiting } && !rig.Spin.freespin_flag, "rest in the base game");

        Assert.Empty(rig.Characters.listActiveWildPazm);
        Assert.True(rig.BaseReels.Node.ActiveSelf);
        // The base board takes over the last free-spin window, but the wild of cell (3,3) appears
        // there as WILD_DUMMY.
        Assert.Equal(Consts_Pazmire.WILD_DUMMY, rig.BaseReels.GetSymbolTrim(3, 3)!.symbol_id);
        Assert.Empty(rig.Host.Errors);
    }

    /// <summary>
    /// A walk stops one cell short of its target. From (0,0) to (3,0) it is 2 columns; to (3,1) it
    /// is 3 columns, ending right above the target; to (3,3) it is 3 columns and 2 rows. From (2,0)
    /// to (3,2) the columns already touch, so only 2 rows are walked.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 0, 2, 0)]
    [InlineData(0, 0, 3, 1, 3, 0)]
    [InlineData(0, 0, 3, 3, 3, 2)]
    [InlineData(2, 0, 3, 2, 0, 2)]
    [InlineData(2, 1, 3, 1, 0, 0)]
    [InlineData(2, 0, 2, 3, 0, 2)]
    [InlineData(2, 0, 2, 1, 0, 0)]
    public void A_walk_takes_unit_steps_columns_first_to_beside_its_target(int startCol, int startRow, int targetCol, int targetRow, int columns, int rows)
    {
        // WalkSteps takes both columns first and then both rows, unlike the order of the test's
        // own parameters.
        Assert.Equal((columns, rows), SubGameStateManager_Pazmire.WalkSteps(startCol, targetCol, startRow, targetRow));
    }

    /// <summary>
    /// `prevWindow` holds the base spin that started the round and `prevResult` the last free spin,
    /// with 3 left. Its wilds are on (0,0), (1,2) and (5,2), and MULT2 is set only for the last.
    /// </summary>
    private const string ResumeRules =
        """
        {"MaxBetLine":50,"buyFreeSpinsPriceRate100":44,"buyFreeSpinsVoucherPriceRate100":8,
         "slotState":{"nextSubGameKey":"free_basic"},"payLines":[],
         "PayTable":{"Data":[],"WildData":{},"WildIdList":["8"]},"MaxSpinMultiple":5000,"Revision":1,
         "prevWindow":{"subGameKey":"base","bet":500,"spin":{"window":[[9,0,1,2],[1,2,9,0],[2,3,0,1],[3,0,1,9],[0,2,1,3],[1,3,0,2]],"leftNum":0,"addFreeSpinNum":5}},
         "prevResult":{"subGameKey":"free_basic","bet":500,"spin":{"window":[[8,0,1,2],[1,2,8,0],[2,3,0,1],[3,0,1,2],[0,2,1,3],[1,3,8,2]],"leftNum":3,"addFreeSpinNum":0,
           "wildMulti":[[1,0,0,0],[0,0,1,0],[0,0,0,0],[0,0,0,0],[0,0,0,0],[0,0,1,0]],
           "option":{"MULT2":[[0,0,0,0],[0,0,0,0],[0,0,0,0],[0,0,0,0],[0,0,0,0],[0,0,3,0]]}}}}
        """;

    [Fact]
    public void Play_left_inside_free_spins_resumes_with_a_character_on_every_wild_and_asks_for_the_next_free_spin()
    {
        using var rig = PazmireRig.Open(ResumeRules);

        Assert.True(rig.Spin.freespin_flag);
        Assert.True(rig.FreeReels.Node.ActiveSelf);
        // The multipliers come from MULT2, giving 0, 0 and 3, although `wildMulti` has 1 on all
        // three cells.
        Assert.Equal([(0, 0, 0), (1, 2, 0), (5, 2, 3)], rig.Characters.listActiveWildPazm.Select(w => (w.Col, w.Row, w.Multi)));
        // Nothing is requested right after opening; the next free spin follows later without any
        // button being pressed.
        Assert.False(rig.SpinPending);

        rig.Until(() => rig.SpinPending, "the next free spin");
        Assert.Empty(rig.Host.Errors);
    }
}
