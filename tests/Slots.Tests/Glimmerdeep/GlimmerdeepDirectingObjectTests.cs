/*
 * Plays directing entries on small nodes built by Flyer and checks callbacks, timing, the arrival
 * effect and the pictures chosen. An entry is either fetched from the manager by key and played
 * with PlayDirectingKey, or built in the test and played with PlayDirectingData. Both take a
 * before, a start and an arrival callback, and the flight advances only as the rig is stepped. The
 * picture and effect tests call their helpers directly, without a flight.
 */
using System.Numerics;
using Cardlume.Engine;
using Cardlume.Slots.Glimmerdeep;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>
/// Entries played with their own object: the named callbacks run once after the caller's, a before-callback's new
/// duration waits for the next play, the arrival effect plays on where the object arrived, the pictures by value, and
/// a copy's reset fields.
/// </summary>
public sealed class GlimmerdeepDirectingObjectTests : IDisposable
{
    private readonly GlimmerdeepRig _rig = GlimmerdeepRig.Open();

    public void Dispose() => _rig.Dispose();

    private DirectingManager Directing => _rig.Manager.DM!;

    // A flying object with a text, an effect and an arrival effect.
    private Node Flyer()
    {
        // The children are found again by name, so the names used here are part of what the tests
        // rely on.
        var go = new Node("MultipleDir", Directing.Node);
        new Node("label", go).AddComponent<Text>();
        new Node("fx_glow", go).SetActive(false);
        new Node(DirectingManager.TrailArrive, go).SetActive(false);
        // The object and its two effects start hidden, so any of them seen active later was
        // switched on by the code under test.
        go.SetActive(false);
        return go;
    }

    [Fact]
    public void The_entrys_named_callbacks_run_once_after_the_callers_and_the_arrival_effect_plays_on_where_it_arrived()
    {
        var go = Flyer();
        var entry = Directing.GetDirectingData(0)!;
        entry.GO = go;
        entry.startPos = Vector3.Zero;
        entry.destPos = new Vector3(300f, 100f, 0f);
        var order = new List<string>();
        // Notes the label's text at the moment of the call: empty on the first play, and on the
        // second the "x1" which the entry's own start wrote during the first.
        Action start = () => order.Add("caller:" + go.Find("label")!.GetComponent<Text>()!.Content);
        Node? arrived = null;

        Directing.PlayDirectingKey(0, null, start, node => arrived = node);
        Assert.True(_rig.StepUntil(() => arrived is not null, 5));
        // Gives the arrival effect time to end and return to the flyer before the same object is
        // played again.
        _rig.Host.StepSeconds(1.1);
        // Cleared because the wait below would otherwise end at once on the first play's arrival.
        arrived = null;
        Directing.PlayDirectingKey(0, null, start, node => arrived = node);
        Assert.True(_rig.StepUntil(() => arrived is not null, 5));

        // The caller's start runs first: the picture's text is written by the entry's own start after it.
        Assert.Equal(["caller:", "caller:x1"], order);
        Assert.Same(go, arrived);
        Assert.True(Vector3.Distance(entry.destPos, go.Position) < 0.01f);
        Assert.False(go.ActiveSelf);
        // On arrival the flyer is hidden, which would hide its children too, so the effect plays
        // under the manager's node at the same place and goes back to the flyer when it ends.
        var arrival = Directing.Node.Find(DirectingManager.TrailArrive)!;
        Assert.True(arrival.ActiveSelf);
        Assert.True(Vector3.Distance(go.Position, arrival.Position) < 0.01f);
        _rig.Host.StepSeconds(1.1);
        Assert.Same(go, arrival.Parent);
        Assert.False(arrival.ActiveSelf);
    }

    [Fact]
    public void A_before_callbacks_new_duration_takes_effect_from_the_entrys_next_play()
    {
        var entry = new DirectingManager.DirectingData { GO = Flyer(), destPos = new Vector3(200f, 0f, 0f), time = 0.5f, isBezierPath = false };
        bool arrived = false;
        // The play has already taken its 0.5 seconds when the callback writes 2, so it arrives
        // within 0.6; the next play uses the 2 seconds and has not arrived after 1.
        Directing.PlayDirectingData(entry, _ => entry.time = 2f, null, _ => arrived = true);
        _rig.Host.StepSeconds(0.6);
        Assert.True(arrived);

        arrived = false;
        Directing.PlayDirectingData(entry, null, null, _ => arrived = true);
        _rig.Host.StepSeconds(1f);
        Assert.False(arrived);
        Assert.True(_rig.StepUntil(() => arrived, 2));
    }

    /// <summary>
    /// The pictures stand for the counts 8, 10, 12, 15, 20 and 25 in that order. Count 10 takes the
    /// second, while 13 is not among them and falls back to the first.
    /// </summary>
    [Theory]
    [InlineData(8, "c8")]
    [InlineData(10, "c10")]
    [InlineData(25, "c25")]
    [InlineData(13, "c8")]
    public void A_count_picture_is_its_counts_and_the_first_for_a_count_it_lacks(long count, string sprite)
    {
        var go = new Node("flyer", Directing.Node);
        var image = new Node("ImgNum", go).AddComponent<Image>();
        Directing.outSprites = ["c8", "c10", "c12", "c15", "c20", "c25"];

        Directing.SetSpriteImagePrice(go, count);

        Assert.Equal(sprite, image.SpriteName);
    }

    /// <summary>
    /// Multipliers count from 1, so 3 takes the third picture; 0 and 6 lie outside the five and
    /// take the first.
    /// </summary>
    [Theory]
    [InlineData(3, "m3")]
    [InlineData(0, "m1")]
    [InlineData(6, "m1")]
    public void A_multiplier_picture_is_its_multipliers_and_the_first_outside_the_pictures(long multi, string sprite)
    {
        var go = new Node("flyer", Directing.Node);
        var image = new Node("MultipleDir", go).AddComponent<Image>();
        Directing.inSprites = ["m1", "m2", "m3", "m4", "m5"];

        Directing.SetSpriteImageMulti(go, multi);

        Assert.Equal(sprite, image.SpriteName);
    }

    [Fact]
    public void Effects_switch_on_without_the_arrival_effect_and_a_copy_starts_from_the_construction_values()
    {
        var go = Flyer();
        DirectingManager.OnOffAllSfx(go, true);
        Assert.True(go.Find("fx_glow")!.ActiveSelf);
        Assert.False(go.Find(DirectingManager.TrailArrive)!.ActiveSelf);
        // Switching the effects on also switches on the hidden object that holds them.
        Assert.True(go.ActiveSelf);

        var entry = Directing.GetDirectingData(9)!;
        // Set away from zero, so the copy's zero delay proves a reset and not a value that
        // happened to match.
        entry.delayTime = 0.4f;
        var copy = entry.Clone();
        Assert.Equal((0u, 0f, true, 0f, 1f), (copy.key, copy.delayTime, copy.isBezierPath, copy.adjustX, copy.adjustY));
        // The duration and the tween type are carried over from the entry, unlike the fields
        // checked above.
        Assert.Equal((entry.time, entry.tweenType), (copy.time, copy.tweenType));
    }
}
