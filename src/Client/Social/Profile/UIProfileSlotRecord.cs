namespace Cardlume.Social;

/// <summary>The slot tab's record: spins, casino spins and the spins of each big-win tier.</summary>
public sealed class UIProfileSlotRecord : UIProfileBase
{
    public static readonly string[] Keys =
        ["TOTAL_SPIN_COUNT", "VELMORA_SPIN_COUNT", "BIG_WIN_CNT", "MASSIVE_WIN_CNT", "HUGE_WIN_CNT", "MEGA_WIN_CNT", "SUPER_MEGA_WIN_CNT"];

    public List<Text?> list_row = [];

    public override void Display(P_PlayerInfo info) =>
        ProfileRecordRows.Fill(list_row, info.slotMachine, Keys, [.. Enumerable.Repeat(ProfileRecordRows.Kind.Count, Keys.Length)], winsAt: 0);

    protected override void OnWake()
    {
        key = "SLOTMACHINE";
        list_row = ProfileRecordRows.Find(Node, "L/01", "R/01", "Contents/+");
    }
}
