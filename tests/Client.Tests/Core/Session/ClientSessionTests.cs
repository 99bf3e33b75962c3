/*
 * Compares the values, nodes and current session from before a session's end with those after it.
 * The static fields hold one value of each lifetime, and End brings about one of three endings.
 * Witness components note ClientSession.Current in their wake, hide and destroy steps, which shows
 * on which side of the change each step ran. Restart only asks for the scene load, so most tests
 * step the host once before looking.
 */
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core.Session;

/// <summary>
/// The client session: what a session holds starts from its default in the next one, whether a restart or an engine
/// reset started it; a restart ends the session at its scene load, after the old scenes and before the new one, and
/// takes the nodes the session kept across loads with it.
/// </summary>
public sealed class ClientSessionTests : HostTest
{
    /// <summary>
    /// There is no factory here, so a new session starts from the type's default, 0. The fields are
    /// static, so only the session change can reset them between the two halves of a test.
    /// </summary>
    private static readonly SessionValue<int> s_counter = new();
    private static readonly SessionValue<List<string>> s_list = new(static () => []);
    /// <summary>
    /// This one is handed over by a restart, but an engine reset or the bootstrap brings it back to
    /// "unset".
    /// </summary>
    private static readonly SessionValue<string> s_kept = SessionValue<string>.KeptAtRestart(static () => "unset");
    /// <summary>
    /// This one belongs to the engine rather than the session, so it lives on through a restart and
    /// the bootstrap.
    /// </summary>
    private static readonly EngineValue<List<string>> s_engine = new(static () => []);

    public ClientSessionTests()
    {
        Scenes.Register("Start", _ => new Node("Start").AddComponent<SessionWitness>());
        Scenes.Register("Elsewhere", _ => new Node("Elsewhere").AddComponent<SessionWitness>());
        // Starting in Elsewhere means that a restart to Start really changes scenes and leaves an
        // old witness to examine.
        Host.LoadScene("Elsewhere");
    }

    /// <summary>
    /// The endings differ in what survives: a restart keeps both s_kept and s_engine, the bootstrap
    /// only s_engine, an engine reset neither.
    /// </summary>
    public enum Ending
    {
        Restart,
        EngineReset,
        Bootstrap,
    }

    private void End(Ending ending)
    {
        switch (ending)
        {
            case Ending.Restart:
                ClientSession.Restart("Start");
                // The session ends when the scene load is carried out, which takes this step;
                // without it the old session would still be current.
                Host.Step();
                break;
            case Ending.EngineReset:
                Host.Dispose();
                // Starting a second host after the first is disposed makes the engine begin
                // afresh, and it is disposed at once because only the reset matters.
                HeadlessHost.Start().Dispose();
                break;
            case Ending.Bootstrap:
                ClientBootstrap.Register([]);
                break;
        }
    }

    [Theory]
    [InlineData(Ending.Restart, "kept")]
    [InlineData(Ending.EngineReset, "unset")]
    [InlineData(Ending.Bootstrap, "unset")]
    public void The_next_session_starts_every_value_from_its_default_and_only_a_restart_hands_over_what_it_keeps(Ending ending, string kept)
    {
        var before = ClientSession.Current;
        s_counter.Value = 7;
        s_list.Value.Add("first");
        s_kept.Value = "kept";

        End(ending);

        Assert.True(before.HasEnded);
        Assert.NotSame(before, ClientSession.Current);
        Assert.False(ClientSession.Current.HasEnded);
        Assert.Equal((0, 0, kept), (s_counter.Value, s_list.Value.Count, s_kept.Value));
    }

    [Theory]
    [InlineData(Ending.Restart, 1)]
    [InlineData(Ending.Bootstrap, 1)]
    [InlineData(Ending.EngineReset, 0)]
    public void An_engine_value_outlives_a_restart_and_the_bootstrap_and_only_an_engine_reset_makes_it_afresh(Ending ending, int left)
    {
        // What the executable hands over before the bootstrap starts the first session lives here.
        var before = s_engine.Value;
        before.Add("set before the session");

        End(ending);

        Assert.Equal(left, s_engine.Value.Count);
        // With one entry left it must be the very same list, not a new one with equal contents.
        Assert.Equal(left == 1, ReferenceEquals(before, s_engine.Value));
    }

    [Fact]
    public void A_restart_ends_the_session_after_the_old_scene_is_gone_and_before_the_new_one_is_built()
    {
        var before = ClientSession.Current;
        // The old witness has to be fetched before the restart, because the search afterwards
        // finds the one in the new scene.
        var old = Host.FindComponent<SessionWitness>()!;

        ClientSession.Restart("Start");
        Assert.Same(before, ClientSession.Current);
        Host.Step();

        var started = Host.FindComponent<SessionWitness>()!;
        Assert.NotSame(old, started);
        // The old scene's hide and destroy steps still see the old session, so code running there
        // can use the session's values.
        Assert.Equal((before, before), (old.HiddenIn, old.DestroyedIn));
        Assert.Same(ClientSession.Current, started.WokenIn);
        Assert.NotSame(before, ClientSession.Current);
    }

    [Fact]
    public void A_restart_destroys_the_kept_nodes_of_the_session_while_it_is_current_and_the_accessor_makes_a_new_manager()
    {
        var before = ClientSession.Current;
        // The two nodes are kept in different ways, one by the singleton accessor and one by an
        // explicit Keep call. A restart must destroy both.
        var manager = KeptWitness.GetInstance()!;
        var loose = new Node("kept by hand");
        loose.AddComponent<SessionWitness>();
        ClientSession.Keep(loose);

        ClientSession.Restart("Start");
        Host.Step();

        Assert.False(manager.IsLive());
        Assert.False(loose.IsLive());
        Assert.Equal((before, before), (manager.HiddenIn, manager.DestroyedIn));
        var next = KeptWitness.GetInstance()!;
        Assert.NotSame(manager, next);
        Assert.Same(ClientSession.Current, next.WokenIn);
        // The accessor names its node after the type in square brackets, and the lookup shows that
        // the new manager is the one in the scene.
        Assert.Same(next, Host.Find("[KeptWitness]")!.GetComponent<KeptWitness>());
    }

    [Fact]
    public void A_restart_to_a_scene_that_cannot_load_ends_the_session_at_once()
    {
        var before = ClientSession.Current;
        var manager = KeptWitness.GetInstance()!;

        // Nowhere is not registered, so no scene load will come that could end the session. It
        // ends inside the call, which is why no step follows, and the failed load leaves one
        // error.
        ClientSession.Restart("Nowhere");

        Assert.True(before.HasEnded);
        Assert.False(manager.IsLive());
        Assert.Single(Host.Errors);
    }

    [Fact]
    public void A_plain_single_load_keeps_the_session()
    {
        var before = ClientSession.Current;
        s_counter.Value = 3;

        // Only Restart ends a session, so an ordinary load must leave both the session object and
        // its values alone.
        Host.LoadScene("Start");

        Assert.Same(before, ClientSession.Current);
        Assert.Equal(3, s_counter.Value);
    }

    /// <summary>Notes the session current at each of its steps.</summary>
    public class SessionWitness : Component
    {
        public ClientSession? WokenIn { get; private set; }

        public ClientSession? HiddenIn { get; private set; }

        public ClientSession? DestroyedIn { get; private set; }

        protected override void OnWake() => WokenIn = ClientSession.Current;

        protected override void OnHide() => HiddenIn = ClientSession.Current;

        protected override void OnDestroy() => DestroyedIn = ClientSession.Current;
    }

    /// <summary>
    /// It repeats the notes of SessionWitness because its base class has to be the singleton type,
    /// which leaves no room to inherit them.
    /// </summary>
    public sealed class KeptWitness : cSingletonObject<KeptWitness>
    {
        public ClientSession? WokenIn { get; private set; }

        public ClientSession? HiddenIn { get; private set; }

        public ClientSession? DestroyedIn { get; private set; }

        protected override void OnWake()
        {
            // The override replaces the singleton's own wake step, so the base call is needed to
            // keep that step running.
            base.OnWake();
            WokenIn = ClientSession.Current;
        }

        protected override void OnHide() => HiddenIn = ClientSession.Current;

        protected override void OnDestroy() => DestroyedIn = ClientSession.Current;
    }
}
