/*
 * Exercises the two faces this popup adds to the free spins popup, first alone and then inside the
 * game flow. The direct tests open a face with a callback that counts reports and move the host's
 * clock around the expected closing time. The flow tests parse replies, step until the popup
 * appears, and check that the next respin request or the end of the board is held back while it is
 * open.
 */
using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>The popup's own faces: the cash respin start (the first respin waits for it) and the mega jackpot (its title and counted amount, its own close and report, the board's end waiting for it).</summary>
public sealed class IronmereMegaPopupTests : IDisposable
{
    private readonly IronmereRig _rig = IronmereRig.Open();

    public void Dispose() => _rig.Dispose();

    private static PopFreeSpin_Ironmere Popup => SlotPopupManager.Instance!.GetPopup<PopFreeSpin_Ironmere>(SubGameStateManager_NewGeneration.PopFreeSpinName)!;

    /// <summary>
    /// The text is an amount and a title parted by a bar. The title is matched with its case, so
    /// "mega" lights no image, and an amount that is no number leaves the texts blank while the
    /// title still shows.
    /// </summary>
    [Theory]
    [InlineData("2000000|MEGA", "Mega", "2,000,000")]
    [InlineData("60000|MINI", "Mini", "60,000")]
    [InlineData("60000|mega", null, "60,000")]
    [InlineData("lots|MEGA", "Mega", "")]
    public void The_mega_face_shows_the_named_title_counts_its_amount_and_closes_by_itself_reporting_once(string text, string? title, string shown)
    {
        var popup = Popup;
        int reports = 0;

        // The returned time is how long the amount counts up; the closing time is longer and is
        // asked for separately.
        float seconds = popup.OpenPopFreeSpin_Ironmere(PopFreeSpin_Ironmere.TYPE_IRONMERE.CONTENTS2_MEGAJACKPOT, text, () => reports++);

        Assert.True(popup.Node.ActiveSelf && popup.objMegaJactpot!.ActiveInHierarchy);
        Assert.False(popup.objContents!.ActiveSelf);
        // SingleOrDefault also fails the test when more than one title is lit.
        Assert.Equal(title, popup.listCashImages.SingleOrDefault(image => image.ActiveSelf)?.Name);
        // Just past the count: the full amount stands, but the face is still open and has not
        // reported.
        _rig.Host.StepSeconds(seconds + 0.02);
        Assert.Equal(shown, popup.textTotalMoneyJackpot1!.Content);
        Assert.Equal(shown, popup.textTotalMoneyJackpot2!.Content);
        Assert.Equal(0, reports);

        // Moves on by the rest of the closing time, so about 0.1 seconds beyond it in total.
        _rig.Host.StepSeconds(popup.GetDurationCloseMegajackpot() - seconds + 0.1);

        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal(PopFreeSpin_Ironmere.TYPE_IRONMERE.NONE, popup.CurrentTypeIronmere);
        Assert.Equal(1, reports);
        // A further second would bring out a second report.
        _rig.Host.StepSeconds(1);
        Assert.Equal(1, reports);
    }

    [Fact]
    public void A_spin_that_holds_the_board_shows_the_cash_respin_face_and_the_first_respin_waits_for_its_button()
    {
        const string labels = """[["","1","2","3",""],["","1","2","3",""],["","","","",""],["","","","",""],["","","","",""]]""";
        var manager = SlotManager_Base.Instance!;
        manager.SlotSpinData(false);
        _rig.Host.StepSeconds(0.5);
        // Answers the request sent by SlotSpinData with six coins and the cash respin as the next
        // game.
        _rig.Server.Answer<ToS_SLOTMACHINE_SPIN>(SlotReplies.Spin(IronmereRig.SpinText(
            [[10, 10, 10], [10, 10, 10], [6, 7, 0], [1, 2, 3], [4, 5, 6]], labels, """{"RESPIN_STARTCOUNT":3}""", next: "bonus_cash_respin")));
        for (int i = 0; i < 200 && !Popup.Node.ActiveSelf; i++)
        {
            _rig.Host.StepSeconds(0.05);
        }
        Assert.Equal(PopFreeSpin_Ironmere.TYPE_IRONMERE.CONTENTS2_CASHRESPIN, Popup.CurrentTypeIronmere);
        Assert.True(Popup.objCashRespin!.ActiveInHierarchy);
        Assert.False(Popup.objMegaJactpot!.ActiveSelf);
        // Three idle seconds bring no second request. The wait has to stay shorter than the face's
        // own closing time, or it would close without the button.
        _rig.Host.StepSeconds(3);
        Assert.Single(_rig.Server.Sent<ToS_SLOTMACHINE_SPIN>());

        Popup.btnStartRespin!.OnClick.Invoke();
        _rig.Host.StepSeconds(0.5);

        Assert.False(Popup.Node.ActiveSelf);
        Assert.Equal(2, _rig.Server.Sent<ToS_SLOTMACHINE_SPIN>().Count());
    }

    [Fact]
    public void The_cash_respin_face_closes_by_itself_after_the_start_face_s_time_and_reports_once()
    {
        var popup = Popup;
        int reports = 0;
        popup.OpenPopFreeSpin_Ironmere(PopFreeSpin_Ironmere.TYPE_IRONMERE.CONTENTS2_CASHRESPIN, string.Empty, () => reports++);

        // Checked half a second before and half a second after the closing time.
        _rig.Host.StepSeconds(popup.start_mode_duration - 0.5);
        Assert.True(popup.Node.ActiveSelf);
        _rig.Host.StepSeconds(1);

        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal(1, reports);
    }

    [Fact]
    public void The_start_face_opened_after_the_mega_face_shows_alone()
    {
        var popup = Popup;
        popup.OpenPopFreeSpin_Ironmere(PopFreeSpin_Ironmere.TYPE_IRONMERE.CONTENTS2_MEGAJACKPOT, "100|MEGA", null);
        // The mega face has to close by itself first; the next opening then shows whether it left
        // anything switched on.
        _rig.Host.StepSeconds(popup.GetDurationCloseMegajackpot() + 0.1);

        popup.OpenPopFreeSpin_Ironmere(PopFreeSpin_Ironmere.TYPE_IRONMERE.CONTENT_STARTMODE, "7", null);

        Assert.True(popup.objContentStartMode!.ActiveInHierarchy);
        Assert.False(popup.objContents2!.ActiveSelf);
        Assert.Equal("7", popup.textCount!.Content);
    }

    [Fact]
    public void A_board_that_wins_the_mega_jackpot_ends_only_after_the_mega_face_closes()
    {
        const string labels = """[["","5","2","3",""],["","1","1","1",""],["","","","",""],["","","","",""],["","","","",""]]""";
        _rig.Parse(IronmereRig.SpinText([[10, 10, 10], [10, 10, 10], [6, 7, 0], [1, 2, 3], [4, 5, 6]], labels, """{"RESPIN_STARTCOUNT":3}""", next: "bonus_cash_respin"));
        var manager = _rig.Manager;
        // The board must be started from a spin with coins before the final respin reply is
        // parsed.
        manager.StartRespinFromResult();
        long totalBet = SlotRuleManager.Instance!.TotalBet;
        const string full = "[[10,10,10],[10,10,10],[10,10,10],[10,10,10],[10,10,10]]";
        const string fullLabels = """[["5","2","3"],["1","1","1"],["1","1","1"],["1","1","1"],["1","1","1"]]""";
        // The win adds up from the labels and the jackpot: 5 + 2 + 3 and twelve coins of 1 make
        // 22, plus 1,000 for the mega.
        _rig.Parse(IronmereRig.RespinText(full, fullLabels, left: 0, next: "base", win: 1_022 * totalBet, mega: 1_000 * totalBet));
        var builder = (SubGameStateManager_Ironmere)SubGameStateManager_Base.Instance!;
        var end = builder.Sequence_NextStartBaseFromRespin();

        end.onStart();
        for (int i = 0; i < 200 && !Popup.Node.ActiveSelf; i++)
        {
            _rig.Host.StepSeconds(0.05);
        }

        Assert.True(Popup.Node.ActiveSelf);
        Assert.Equal(PopFreeSpin_Ironmere.TYPE_IRONMERE.CONTENTS2_MEGAJACKPOT, Popup.CurrentTypeIronmere);
        // The respin is still on while the face is open: the sequence has stopped before leaving
        // the board.
        Assert.True(manager.IsRespin);
        Assert.False(end.isDone());

        // Nobody clicks here; the face closes on its own time within the 30 simulated seconds
        // allowed.
        for (int i = 0; i < 600 && !end.isDone(); i++)
        {
            _rig.Host.StepSeconds(0.05);
        }
        Assert.True(end.isDone());
        Assert.False(manager.IsRespin);
        Assert.False(Popup.Node.ActiveSelf);
    }
}
