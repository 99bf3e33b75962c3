/*
 * Drives the machine's flight manager in a headless scene and checks where flyers start, how they
 * travel and when they report arrival. The tests start flights from two points, from a table
 * entry, by key or through the sequence that ends free spins, then step the fake clock by hand and
 * read positions between steps. The curve theory needs no clock, because it checks the control
 * points directly, and another theory follows the total-win popup's counter.
 */
using System.Numerics;
using Cardlume.Slots.Glimmerdeep;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>
/// The flights' curve (its control points from the ends and the two adjustments), a flight arriving where it was sent,
/// and the round's multiplier leaving the free reels for the total-win popup's total at the end of free spins.
/// </summary>
public sealed class GlimmerdeepDirectingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case opens and disposes
    /// its own scene.
    /// </summary>
    private readonly GlimmerdeepRig _rig = GlimmerdeepRig.Open();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The first control point lies 0.4 of the way across: from 4 to 0 it stands at 4 - 1.6 = 2.4.
    /// A height gap of 1 lifts it 3.7 over the start and lifts the second point 0.6 of that, 2.22,
    /// over the destination; a gap of 9 lifts them only 5 and 3. The last adjustment scales the
    /// whole height, not just the rise: (1 + 3.7) * 0.2 = 0.94.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 4f, 1f, 0f, 1f, 1.6f, 3.7f, 4f, 3.22f)]
    [InlineData(4f, 1f, 0f, 0f, 0f, 1f, 2.4f, 4.7f, 0f, 2.22f)]
    [InlineData(4f, 1f, 0f, 0f, 0f, 0.2f, 2.4f, 0.94f, 0f, 0.444f)]
    [InlineData(0f, 0f, 1f, 9f, 0f, 1f, 0.4f, 5f, 1f, 12f)]
    public void A_curve_rises_over_its_ends_by_the_height_between_them_held_to_its_limits(
        float sx, float sy, float dx, float dy, float ax, float ay, float c1x, float c1y, float c2x, float c2y)
    {
        var (p0, c1, c2, p3) = DirectingManager.CurvePoints(new Vector2(sx, sy), new Vector2(dx, dy), ax, ay);

        Assert.Equal(new Vector3(sx, sy, 0f), p0);
        Assert.Equal(new Vector3(dx, dy, 0f), p3);
        Assert.Equal(c1x, c1.X, 3);
        Assert.Equal(c1y, c1.Y, 3);
        Assert.Equal(c2x, c2.X, 3);
        Assert.Equal(c2y, c2.Y, 3);
    }

    [Fact]
    public void A_flight_follows_the_curve_above_its_line_and_arrives_at_its_destination()
    {
        var directing = _rig.Manager.DM!;
        var from = new Vector3(100f, 100f, 0f);
        var to = new Vector3(500f, 180f, 0f);
        bool arrived = false;
        directing.Fly("x2", from, to, 1f, () => arrived = true);
        var flyer = directing.Node.Find("fly_0")!;
        _rig.Host.StepSeconds(0.3);

        // The higher end is at 180, so a flyer on the straight line could not be above it at 0.3
        // of the way.
        Assert.True(flyer.Position.Y > 180f);
        Assert.True(_rig.StepUntil(() => arrived, 2));
        Assert.Equal(0, directing.Flying);
    }

    [Fact]
    public void The_last_multiplier_flies_from_the_free_reels_into_the_popups_total_and_the_sequence_then_ends()
    {
        var free = _rig.Manager.GetReelMachineFreeSpin!;
        free.SetMultiple(3);
        var popup = Cardlume.SlotEngine.SlotPopupManager.Instance!.Get(Cardlume.SlotEngine.SubGameStateManager_NewGeneration.PopFreeSpinName)!;
        var directing = _rig.Manager.DM!;

        var sequence = SubGameStateManager_Glimmerdeep.GetInstance()!.Sequence_LastMultiDir(3);
        sequence.onStart();
        // The sequence starts its flight some time after onStart, so the clock runs until a flyer
        // is in the air; the checks below then read the flight before it lands.
        Assert.True(_rig.StepUntil(() => directing.Flying > 0 && directing.LastFrom != directing.LastTo, 5));
        Assert.Equal("x3", directing.LastLabel);
        Assert.Equal(free.Node.Find(ReelMachine_Glimmerdeep.MultipleName)!.Position, directing.LastFrom);
        Assert.Equal(popup.Find(SubGameStateManager_Glimmerdeep.PopupTotalPath)!.Position, directing.LastTo);
        Assert.Equal(string.Empty, free.MultipleText);

        Assert.True(_rig.StepUntil(sequence.isDone, 5));
        Assert.Equal(0, directing.Flying);
    }

    /// <summary>
    /// The text holds the total, a line and an optional starting amount. Without the third part the
    /// count may start from 0, and a start above the total is held to it, so 9000 shows 3,000 from
    /// the first reading.
    /// </summary>
    [Theory]
    [InlineData("3000|line|1000", 1000, "3,000")]
    [InlineData("3000|line", 0, "3,000")]
    [InlineData("3000|line|9000", 3000, "3,000")]
    public void The_total_win_popup_counts_up_to_the_total_from_the_amount_it_is_given(string text, long least, string end)
    {
        var popup = Cardlume.SlotEngine.SlotPopupManager.Instance!.GetPopup<PopFreeSpin_Glimmerdeep>(Cardlume.SlotEngine.SubGameStateManager_NewGeneration.PopFreeSpinName)!;
        popup.OpenPopFreeSpin(Cardlume.SlotEngine.PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_ENDMODE, text, null);
        _rig.Host.StepSeconds(0.1);

        long shown = long.Parse(popup.textTotalMoney1!.Content.Replace(",", "", StringComparison.Ordinal), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(shown, least, 3000);
        Assert.True(_rig.StepUntil(() => popup.textTotalMoney1.Content == end, 4));
    }

    [Fact]
    public void The_table_holds_one_entry_per_key_in_key_order()
    {
        var directing = _rig.Manager.DM!;
        var extra = new DirectingManager.DirectingData { key = 4 };
        directing.AddListDirectingDatas(extra);
        directing.AddListDirectingDatas(extra);

        // After both adds key 4 stands in the list twice, and a lookup by that key returns an
        // object other than the added one. A key with no entry, such as 10, gives null.
        Assert.Equal(new uint[] { 0, 1, 2, 3, 4, 4, 5, 6, 7, 8, 9, 999 }, directing.listDirectingDatas.Select(entry => entry.key));
        Assert.NotSame(extra, directing.GetDirectingData(4));
        Assert.Null(directing.GetDirectingData(10));
        Assert.False(directing.GetDirectingData(6)!.isBezierPath);
        Assert.Equal((2f, 0.2f), (directing.GetDirectingData(9)!.adjustX, directing.GetDirectingData(9)!.adjustY));
        // Clone does not carry the key over: the copy of entry 6 has key 0.
        Assert.Equal(0u, directing.GetDirectingData(6)!.Clone().key);
    }

    [Fact]
    public void An_entry_waits_its_delay_at_its_start_then_flies_straight_to_its_destination_object()
    {
        var directing = _rig.Manager.DM!;
        var dest = new Engine.Node("dest", directing.Node);
        dest.Position = new Vector3(400f, 200f, 0f);
        var entry = new DirectingManager.DirectingData
        {
            startPos = new Vector3(0f, 0f, 0f), destGO = dest, time = 1f, delayTime = 0.5f, isBezierPath = false, tweenType = Engine.Ease.Linear,
        };
        bool arrived = false;
        directing.PlayDirectingData(entry, "+500", () => arrived = true);
        var flyer = directing.Node.Find("fly_0")!;

        _rig.Host.StepSeconds(0.4);
        Assert.Equal(Vector3.Zero, flyer.Position);
        _rig.Host.StepSeconds(0.6);
        // One second in, the 0.5 s delay is over and half of the 1 s flight is done. On a straight
        // path to (400, 200) the ratio of Y to X stays 200 / 400 = 0.5; the range check after it
        // shows the flyer is between the ends.
        Assert.Equal(0.5f, flyer.Position.Y / flyer.Position.X, 2);
        Assert.InRange(flyer.Position.X, 1f, 399f);
        Assert.True(_rig.StepUntil(() => arrived, 2));
        // The entry was given only a destination object, so playing it must have written that
        // object's position into destPos.
        Assert.Equal(dest.Position, entry.destPos);
    }

    [Fact]
    public void A_key_missing_from_the_table_arrives_at_once()
    {
        bool arrived = false;
        // No clock step follows: the callback has to run inside the call, or a caller waiting for
        // the arrival would never go on.
        _rig.Manager.DM!.PlayDirectingKey(42, "x2", () => arrived = true);

        Assert.True(arrived);
    }
}
