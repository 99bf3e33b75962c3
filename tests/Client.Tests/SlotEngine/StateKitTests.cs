/*
 * Runs small trees of states and compares the order of their starts and ends with a written trace.
 * A case builds its tree through a Kit, whose Traced hooks add marks to one shared Trace, and
 * The_kit_follows_its_rules joins those marks with spaces before comparing. Plain leaves have no
 * behaviour of their own, so a case drives them through End or a skip, and waits through Advance.
 * Two further tests let game time pass StateWatch.HangSeconds and read the host's log for warnings
 * about states still running.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>
/// The state kit's rules as a table: each case builds a small tree of traced states, drives it (starts, ends,
/// skips, game time) and compares the trace of starts (name&gt;) and ends (name&lt;) with the expected one.
/// </summary>
public sealed class StateKitTests : HostTest
{
    /// <summary>
    /// Keyed by the rule's sentence, which is also the test's argument. A repeated key would
    /// silently replace the earlier case, because the initializer assigns through the indexer. A
    /// noted bar in a trace separates what happened before a call from what happened after it.
    /// </summary>
    private static readonly Dictionary<string, (Action<Kit> Run, string Trace)> Cases = new()
    {
        ["concurrent children start together and the group ends after the last"] = (k =>
        {
            var group = k.Group("g", k.Leaf("a"), k.Leaf("b"));
            group.onStart();
            k.End("b");
            k.Note("|");
            k.End("a");
        }, "g> a> b> b< | a< g<"),

        ["an empty concurrent group starts and ends inside its start"] = (k => k.Group("g").onStart(), "g> g<"),

        ["an empty sequence starts and ends inside its start"] = (k => k.Sequence("s").onStart(), "s> s<"),

        ["orders 0, 1, 1, 2 make three groups; the order-1 pair starts together after order 0"] = (k =>
        {
            // Ending c leaves b running, so the order-1 group stays open and d has no start mark
            // before the bar. Ending b closes the group and starts d within the same call.
            var sequence = k.Sequence("s", (0, k.Leaf("a")), (1, k.Leaf("b")), (1, k.Leaf("c")), (2, k.Leaf("d")));
            sequence.onStart();
            k.End("a");
            k.End("c");
            k.Note("|");
            k.End("b");
            k.End("d");
        }, "s> a> a< b> c> c< | b< d> d< s<"),

        ["orders inserted 5, 3, 4 run 3, 4, 5"] = (k =>
        {
            // Instant leaves let the whole sequence run inside onStart, so the trace shows the
            // sorted order and not the order of insertion.
            var sequence = k.Sequence("s", (5, k.Leaf("five", instant: true)), (3, k.Leaf("three", instant: true)), (4, k.Leaf("four", instant: true)));
            sequence.onStart();
        }, "s> three> three< four> four< five> five< s<"),

        ["setDone twice runs the end callbacks once"] = (k =>
        {
            k.Leaf("a").onStart();
            k.End("a");
            k.End("a");
        }, "a> a<"),

        ["a skippable state started skipped ends without its start callbacks"] = (k =>
        {
            // The missing start mark shows that the start callbacks were passed over, while the
            // end callbacks still ran.
            k.Leaf("a", skippable: true).onStart(true);
            k.Note(k.States["a"].isSkip ? "skip" : "no-skip");
        }, "a< skip"),

        ["an unskippable state started skipped runs its start callbacks and keeps the flag"] = (k =>
        {
            // There is no end mark: without flagSkipActive the state goes on running and just
            // remembers the skip.
            k.Leaf("a").onStart(true);
            k.Note(k.States["a"].isSkip ? "skip" : "no-skip");
        }, "a> skip"),

        ["a skip in group 1 of 3 ends its skippable child, and later skippable steps end as they start"] = (k =>
        {
            var sequence = k.Sequence("s",
                (1, k.Leaf("run", skippable: true)), (1, k.Leaf("land")),
                (2, k.Leaf("show", skippable: true)), (2, k.Leaf("count")),
                (3, k.Leaf("delay", skippable: true)));
            sequence.onStart();
            // Only run ends here, since land is not skippable and holds group 1 open. The flag
            // outlives the group: show and delay later end without a start mark, while count
            // starts normally and has to be ended by hand.
            sequence.setSkipFlagDuringPlay(true);
            k.Note("|");
            k.End("land");
            k.Note("|");
            k.End("count");
        }, "s> run> land> run< | land< show< count> | count< delay< s<"),

        ["a false skip clears the flag: groups after it start unskipped"] = (k =>
        {
            var sequence = k.Sequence("s", (0, k.Leaf("reels")), (1, k.Leaf("win", skippable: true)));
            sequence.onStart();
            // Reels is not skippable, so this call leaves it running and only sets the flag. The
            // false call then clears it, and win gets its start mark and stays running.
            sequence.setSkipFlagDuringPlay(true);
            sequence.setSkipFlagDuringPlay(false);
            k.End("reels");
        }, "s> reels> reels< win>"),

        ["a false skip ends a running skippable plain state but not a timed wait"] = (k =>
        {
            var group = k.Group("g", k.Leaf("plain", skippable: true), k.Wait("wait", 1f, skippable: true));
            group.onStart();
            // Even a false argument ends the plain skippable state. The wait ignores it and ends
            // when its one second has passed in the Advance below.
            group.setSkipFlagDuringPlay(false);
            k.Note("|");
            k.Advance(1.1f);
        }, "g> plain> wait> plain< | wait< g<"),

        ["a skippable wait started skipped runs its start callbacks, then ends at once"] = (k =>
        {
            // Differs from a skipped plain state, whose start callbacks do not run.
            k.Wait("wait", 1f, skippable: true).onStart(true);
        }, "wait> wait<"),

        ["a wait ends after its game time, not within its start"] = (k =>
        {
            k.Wait("wait", 0.5f).onStart();
            k.Note("|");
            // 0.4 of 0.5 seconds have passed, so nothing may appear between the two bars; the next
            // 0.2 brings the total to 0.6 and ends the wait.
            k.Advance(0.4f);
            k.Note("|");
            k.Advance(0.2f);
        }, "wait> | | wait<"),

        ["a true skip ends a skippable wait at once; an unskippable one waits on"] = (k =>
        {
            var group = k.Group("g", k.Wait("fast", 1f, skippable: true), k.Wait("slow", 1f));
            group.onStart();
            group.setSkipFlagDuringPlay(true);
            k.Note("|");
            k.Advance(1.1f);
        }, "g> fast> slow> fast< | slow< g<"),

        ["a chain of steps that end inside their start completes within the call that started it"] = (k =>
        {
            // Group g ends inside its own start, which lets c start in that same call; the final
            // note reads done with no game time stepped.
            var outer = k.Sequence("s", (0, k.Group("g", k.Leaf("a", instant: true), k.Leaf("b", instant: true))), (1, k.Leaf("c", instant: true)));
            outer.onStart();
            k.Note(outer.isDone() ? "done" : "running");
        }, "s> g> a> a< b> b< g< c> c< s< done"),
    };

    /// <summary>
    /// Hands out the names alone; the test looks up the delegate and the expected trace in Cases,
    /// so a new case needs no other registration.
    /// </summary>
    public static TheoryData<string> Rules
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var name in Cases.Keys)
            {
                data.Add(name);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Rules))]
    public void The_kit_follows_its_rules(string rule)
    {
        var (run, expected) = Cases[rule];
        var kit = new Kit(Host);
        run(kit);
        Assert.Equal(expected, string.Join(' ', kit.Trace));
    }

    [Fact]
    public void A_state_whose_behaviour_never_ends_keeps_the_tree_running_and_is_reported_once()
    {
        var kit = new Kit(Host);
        var sequence = kit.Sequence("s", (0, kit.Leaf("popup")), (1, kit.Leaf("after")));
        // The kit's name is only a dictionary key and trace mark. The warning is recognised by
        // state.name, so it gets a distinctive value.
        kit.States["popup"].name = "waits_for_popup";
        sequence.onStart();

        // The first stretch passes the limit and raises the warning; the second shows that it is
        // not repeated for the same state.
        Host.StepSeconds(StateWatch.HangSeconds + 1);
        Host.StepSeconds(StateWatch.HangSeconds + 1);

        Assert.False(sequence.isDone());
        Assert.Equal("s> popup>", string.Join(' ', kit.Trace));
        Assert.Single(Host.Logs, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("waits_for_popup", StringComparison.Ordinal));
    }

    [Fact]
    public void A_state_that_ends_in_time_or_belongs_to_a_left_scene_is_not_reported()
    {
        var kit = new Kit(Host);
        kit.Wait("short", 1f).onStart();
        // Never ended on purpose: only leaving the scene keeps it from being reported.
        kit.Leaf("abandoned").onStart();
        Host.StepSeconds(2);
        Scenes.Register("Elsewhere", _ => new Node("Elsewhere"));
        Host.LoadScene("Elsewhere");

        Host.StepSeconds(StateWatch.HangSeconds + 1);

        // Matches the general wording and not one state's name, so a warning about either state
        // fails the test.
        Assert.DoesNotContain(Host.Logs, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("Slot state", StringComparison.Ordinal));
    }

    /// <summary>Builds traced states and drives them.</summary>
    private sealed class Kit
    {
        private readonly HeadlessHost _host;
        private readonly RoutineOwner _owner;

        public Kit(HeadlessHost host)
        {
            _host = host;
            Scenes.Register("Kit", _ => new Node("Kit"));
            host.LoadScene("Kit");
            // Made after the Kit scene is loaded, and passed to each WaitSecondState the kit
            // builds.
            _owner = RoutineOwner.On("owner");
        }

        public List<string> Trace { get; } = new();

        public Dictionary<string, State> States { get; } = new();

        /// <summary>
        /// An instant leaf ends itself from a start callback. That callback is added after the one
        /// from Traced, so the start mark is written before the end mark.
        /// </summary>
        public State Leaf(string name, bool skippable = false, bool instant = false)
        {
            var state = Traced(new State { flagSkipActive = skippable }, name);
            if (instant)
            {
                state.addOnStartCallback(state.setDone);
            }
            return state;
        }

        public WaitSecondState Wait(string name, float seconds, bool skippable = false) =>
            Traced(new WaitSecondState(_owner, seconds) { flagSkipActive = skippable }, name);

        public ConcurrentState Group(string name, params State[] children)
        {
            var group = Traced(new ConcurrentState(), name);
            foreach (var child in children)
            {
                group.insert(child);
            }
            return group;
        }

        public SequencialState Sequence(string name, params (int Order, State State)[] children)
        {
            var sequence = Traced(new SequencialState(), name);
            foreach (var (order, state) in children)
            {
                sequence.insert(order, state);
            }
            return sequence;
        }

        public void End(string name) => States[name].setDone();

        public void Note(string text) => Trace.Add(text);

        public void Advance(float seconds) => _host.StepSeconds(seconds);

        /// <summary>
        /// Registers the state under its name for End and hooks both marks. A second state with the
        /// same name would take over the entry in States, and End could no longer reach the first.
        /// The generic return keeps the concrete type, which Group and Sequence need for insert.
        /// </summary>
        private T Traced<T>(T state, string name)
            where T : State
        {
            States[name] = state;
            state.addOnStartCallback(() => Trace.Add(name + ">"));
            state.addOnEndCallback(() => Trace.Add(name + "<"));
            return state;
        }
    }
}
