using Cardlume.Baccarat;
using Cardlume.Blackjack;
using Cardlume.Client.Tests.Baccarat.Support;
using Cardlume.Client.Tests.Blackjack;
using Cardlume.Engine;
using Cardlume.Rewards;
using Quenzor.Protocol;
using static Cardlume.Baccarat.BaccaratMessages;
using static Quenzor.Protocol.CardType;

namespace Cardlume.Client.Tests.Layout;

/// <summary>
/// The mission toast at the card tables that carry the mission bar (Baccarat and Blackjack; the poker tables carry
/// none), shown with the bar open and closed over a dealt round: it lies on no card, seat, figure, bet area or button
/// of the table, it leaves the bar's own top row (phase, clears, the close button) in sight, and the mission's
/// text, its count and the claim button read whole (the bar's open button, drawn over the toast, lies on none of them).
/// </summary>
internal static class MissionToastAtTables
{
    // The bar's parts the toast leaves in sight.
    private static readonly string[] TopRow = ["siedUI/go/phase/tf_phase", "siedUI/go/phase/tf_stage", "siedUI/go/btn_close"];

    /// <summary>Shows the toast with the bar open, then closed, and lists what it lies on each time.</summary>
    public static List<string> Faults(Node table, Action<double> stepSeconds)
    {
        var bar = table.GetComponentInChildren<UIInGameMission>(includeInactive: true)!;
        var toast = bar.Node.GetComponentInChildren<ViewInGameMissionToast>(includeInactive: true)!;
        var faults = new List<string>();
        // A mission of the table completed: its toast stays up until it is claimed.
        InGameMissionManager.GetInstance()!.data = new C_MissionData
        {
            isMissionData = true,
            prog = 20,
            goal = 20,
            description = "바카라에서 20번 베팅하기",
            tableData = new Cardlume.Core.TableRowMission { ID = "TABLE_BETS", TEXT = "바카라에서 {0}번 베팅하기", GOAL = 20 },
        };
        toast.Display();
        toast.UIOn();
        foreach (bool open in new[] { true, false })
        {
            if (open)
            {
                bar.Open();
            }
            else
            {
                bar.Close();
            }
            stepSeconds(1);
            Canvas.ForceUpdateCanvases();
            Assert.True(toast.IsShown, "the toast stays up while the mission waits to be claimed");
            var shown = toast.Node.Find("go/bg")!.Rect.GetWorldRect();
            string state = open ? "bar open" : "bar closed";
            Walk(table, bar.Node, shown, state, faults);
            faults.AddRange(LayoutCheck.Faults().Where(static fault => fault[fault.IndexOf("covers text", StringComparison.Ordinal)..].Contains("/toast/", StringComparison.Ordinal))
                .Select(fault => state + ": " + fault));
            foreach (var part in TopRow)
            {
                var node = bar.Node.Find(part)!;
                if (node.ActiveInHierarchy && Overlap(shown, node.Rect.GetWorldRect()))
                {
                    faults.Add($"{state}: the toast at {shown} lies on the bar's {part}");
                }
            }
        }
        return faults;
    }

    // Every shown picture, text and button of the table outside the mission bar; the felt and other frame-wide
    // backgrounds excepted.
    private static void Walk(Node node, Node bar, Rect toast, string state, List<string> faults)
    {
        var frame = CanvasSystem.FrameSize;
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (!child.ActiveInHierarchy || ReferenceEquals(child, bar))
            {
                continue;
            }
            var box = child.Rect.GetWorldRect();
            bool drawn = child.GetComponent<Image>() is { Enabled: true } || child.GetComponent<Text>() is { Enabled: true, PlainText.Length: > 0 }
                || child.GetComponent<Button>() is not null;
            if (drawn && box.Width < frame.X * 0.9f && Overlap(toast, box))
            {
                faults.Add($"{state}: the toast at {toast} lies on {Path(child)} at {box}");
            }
            Walk(child, bar, toast, state, faults);
        }
    }

    private static string Path(Node node) => node.Parent is null ? node.Name : Path(node.Parent) + "/" + node.Name;

    private static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X) > 2f && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y) > 2f;
}

/// <summary>The Baccarat tables of both kinds: the classic one and Super Six (its own area beside banker's).</summary>
public abstract class BaccaratMissionToastLayoutTests(string channel) : OfflineTable(channel)
{
    /// <summary>Each hand drew a third card, so the banker's hand reaches furthest towards the bar.</summary>
    [Fact]
    public void The_mission_toast_covers_nothing_of_the_table_over_a_dealt_round()
    {
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_" + channel + "_001", "Rg==", new Game(BaccaratGameStep.BETTING) { LeftStepTime = 10_000 }, [], 0));
        Dispatch(MessageId.GS2C_BaccaratGameData, GameData(new Game(BaccaratGameStep.GAMERESULT) { Player = [H2, CK, S3], Banker = [D4, S3, C2] }));
        Host.StepSeconds(1.5);

        var faults = MissionToastAtTables.Faults(Root, Host.StepSeconds);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}

public sealed class ClassicBaccaratMissionToastLayoutTests() : BaccaratMissionToastLayoutTests("BCR1K");

public sealed class SuperSixMissionToastLayoutTests() : BaccaratMissionToastLayoutTests("SBCR10K");

public sealed class BlackjackMissionToastLayoutTests : BlackjackTest
{
    private readonly DealerRig _rig;

    public BlackjackMissionToastLayoutTests()
    {
        _rig = new DealerRig(Host, Me);
        LoadTable();
        _rig.Connect();
    }

    [Fact]
    public void The_mission_toast_covers_nothing_of_the_table_over_a_dealt_round()
    {
        _rig.Stack(CardType.C8, CardType.S9, CardType.H8, CardType.S7);
        _rig.Enter(1_000_000);
        Assert.True(_rig.RunUntil(() => BJ_Me.MainSeat != -1 && Data.CurrentStatusType == BJStatusType.SelectBet), "seated at betting");
        int seat = BJ_Me.MainSeat;
        Find<BJ_BtnBetting>(TablePath + "/BJ_BtnBetting_" + seat).Press();
        var deal = Find<BJ_BtnEnable>(Scene + "/BJ_GameUI/BJ_UIBottom/go_playing/go_bet/btn_start");
        Assert.True(_rig.RunUntil(() => deal.IsEnable), "deal offered");
        deal.button!.Press();
        Assert.True(_rig.RunUntil(() => Cards(seat).Count == 2, 30), "dealt");
        _rig.Run(2);

        var faults = MissionToastAtTables.Faults(Host.Get(Scene), seconds => _rig.Run(seconds));

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
