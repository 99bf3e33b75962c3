using Cardlume.Core.Art;

namespace Cardlume.SlotEngine;

/// <summary>
/// The developer test machine "slot_test", played against the stand-in server's test machine of that id (dealt
/// only in developer mode): three reels of three rows, symbols 0 to 2 paying, 3 the wild, 4 the scatter (three
/// start five free spins), five lines, a bought feature. It is the plainest theme of the engine: its own
/// manager (music and trees), result manager (win cells), sequence steps (free-spin start, added spins, end)
/// and reel (strip and first symbols), and its client data file.
/// </summary>
public sealed class SlotTestMachine : SlotTheme
{
    public const string MachineId = "slot_test";
    public const string DoorName = "[SlotTestDoor]";

    private static readonly int[] s_symbolIds = { 0, 1, 2, 3, 4 };

    public override string Name => "SlotTest";

    public override IReadOnlyList<string> MachineIds { get; } = [MachineId];

    public override int Reels => 3;

    public override string Title => "SLOT TEST";

    public override string ClientDataResource => "SlotEngine/slot_test.clientdata.json";

    public override bool DeveloperOnly => true;

    public override IReadOnlyList<int> SymbolIds => s_symbolIds;

    protected internal override SlotManager_Base AddManager(Node managers) => managers.AddComponent<SlotManager_SlotTest>();

    protected internal override SlotResultManager AddResultManager(Node managers) => managers.AddComponent<SlotResultManager_SlotTest>();

    protected internal override SubGameStateManager_Base AddSubGame(Node managers) => managers.AddComponent<SubGameStateManager_SlotTest>();

    protected internal override ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin) =>
        parts.ReelSet<ReelMachine_Base, ReelController_Base, Reel_SlotTest>(name, data, Reels, isFreeSpin);

    public override bool FreeSpinReels => false;

    protected internal override IReadOnlyList<UiNode> PayTablePages() => TestPayTablePages();

    protected internal override void BuildPopups(SlotSceneParts parts) => FreeSpinPopup().Build(parts.PopupLayer);

    /// <summary>The developer door over the lobby: one button that opens the test machine.</summary>
    public static Node BuildDoor() =>
        Ui.Canvas(DoorName, 900).Children(
            // Low in the bottom-left corner: under the game tabs of the casino lobby and beside the bottom bar,
            // where it covers none of the lobby's or the card lobby's controls.
            Ui.Node("door").Anchor(0f, 0f).Pivot(0f, 0f).Pos(10f, 6f).Size(148f, 40f).Child(
                Ui.Button("btn_start", ArtNames.Button("purple"), "TEST SLOT", 18f).Stretch()))
            .Do(static node => node.Find("door")!.AddComponent<TestSlotmachineList>())
            .Build();

    private static UiNode FreeSpinPopup() =>
        Ui.Node(SubGameStateManager_SlotTest.PopupName).Stretch().With<PopSlotTestFreeSpin>().Children(
            Ui.Image("dim").Stretch().Color(0f, 0f, 0f, 0.65f),
            Ui.Image("rays", SlotHudArt.Rays).Size(820f, 820f).NoRaycast()
                .With<TweenAnimation>(static a =>
                {
                    a.Kind = TweenAnimationKind.LocalRotate;
                    a.EndValue = new System.Numerics.Vector3(0f, 0f, 360f);
                    a.Relative = true;
                    a.Duration = 12f;
                    a.Ease = Ease.Linear;
                    a.Loops = -1;
                    a.AutoPlay = true;
                }),
            Ui.Image("bg", SlotHudArt.BuyPanel, ImageType.Sliced).Size(620f, 360f),
            Ui.Text("title", "", 52f).Pos(0f, 110f).Size(580f, 70f).Configure<Text>(static t =>
            {
                t.FontStyle = FontStyle.Bold;
                t.Color = new Color(1f, 0.9f, 0.45f, 1f);
            }).With<Outline>(static o => o.EffectColor = new Color(0.3f, 0.05f, 0.2f, 1f)),
            Ui.Text("count", "", 64f).Pos(0f, 20f).Size(580f, 90f).Configure<Text>(static t =>
            {
                t.FontStyle = FontStyle.Bold;
                t.Color = new Color(1f, 1f, 1f, 1f);
            }),
            Ui.Text("amount", "", 48f).Pos(0f, -50f).Size(580f, 70f).Configure<Text>(static t =>
            {
                t.FontStyle = FontStyle.Bold;
                t.Color = new Color(1f, 0.85f, 0.3f, 1f);
            }),
            Ui.Button("btnOk", ArtNames.Button("gold"), SlotTextData.confirm, 28f).Pos(0f, -130f).Size(220f, 70f))
        .Active(false);

    private static IReadOnlyList<UiNode> TestPayTablePages()
    {
        var rows = new List<UiNode>();
        (int Id, string Pay)[] pays = { (3, "x60"), (2, "x24"), (1, "x6"), (0, "x2") };
        for (int i = 0; i < pays.Length; i++)
        {
            var (id, pay) = pays[i];
            rows.Add(Ui.Node("row_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Pos(-120f, 150f - i * 90f).Size(400f, 80f).Children(
                Ui.Image("symbol", ArtNames.Slot(MachineId, id)).Anchor(0f, 0.5f).Pos(40f, 0f).Size(76f, 76f).NoRaycast(),
                Ui.Text("pay", "3 x  =  " + pay + " LINE BET", 26f, TextAnchor.MiddleLeft).Stretch(96f, 0f, 0f, 0f)));
        }
        rows.Add(Ui.Node("scatter").Pos(260f, 60f).Size(300f, 240f).Children(
            Ui.Image("symbol", ArtNames.Slot(MachineId, 4)).Pos(0f, 50f).Size(96f, 96f).NoRaycast(),
            Ui.Text("pay", "3 SCATTERS\n5 FREE SPINS\n+ x2 TOTAL BET", 24f).Pos(0f, -60f).Size(300f, 110f)));
        var wild = Ui.Node("page_lines").Stretch().Children(
            Ui.Image("symbol", ArtNames.Slot(MachineId, 3)).Pos(0f, 120f).Size(110f, 110f).NoRaycast(),
            Ui.Text("text", "WILD stands in for every symbol but the scatter.\nIn free spins each wild adds x2 or x3 to its line.\n\n5 LINES: middle, top, bottom and the two diagonals.", 26f).Pos(0f, -60f).Size(860f, 220f));
        return new[] { Ui.Node("page_pays").Stretch().Children([.. rows]), wild };
    }
}
