/*
 * Runs ten skeleton animations through a two-stage sequence, entrance then idle loop. On wake,
 * each row of the figure table is looked up among the child nodes, its skeleton is initialised and
 * a completion handler is attached. When a skeleton reports a finished animation, its handler
 * passes the matching field and row number to one shared step, which switches to the idle loop.
 * Row numbers are written out by hand in both places, so reordering the table means changing the
 * wake code and the handlers together.
 */
namespace Cardlume.Lobby;

/// <summary>
/// The start screen's animated backdrop: ten skeleton figures and layers, each playing its entrance once (started
/// by the figure's own starting animation) and then looping its idle animation.
/// </summary>
public sealed class BgIntro : Component
{
    /// <summary>
    /// Null when the child or its skeleton component is not found; that figure is then skipped
    /// while the others still run.
    /// </summary>
    public SkeletonGraphic? train;
    public SkeletonGraphic? monkey;
    public SkeletonGraphic? panda;
    public SkeletonGraphic? peacock;
    public SkeletonGraphic? bi_back;
    public SkeletonGraphic? bi_front;
    public SkeletonGraphic? h1;
    public SkeletonGraphic? h2;
    public SkeletonGraphic? h4;
    public SkeletonGraphic? wild;

    /// <summary>Each figure's child, entrance animation and the animation it then loops.</summary>
    public static readonly (string Child, string Entrance, string Idle)[] Figures =
    [
        ("skeleton_train", "start", "idle"),
        ("skeleton_monkey", "start", "idle"),
        ("skeleton_panda", "intro_start", "idle1"),
        ("skeleton_peacock", "intro_start", "idle"),
        ("bi/bi_back", "start", "stop"),
        ("bi/bi_front", "start", "stop"),
        ("skeleton_h1", "intro_start", "intro_idle"),
        ("skeleton_h2", "intro_start", "intro_idle"),
        ("skeleton_h4", "intro_start", "intro_idle"),
        ("skeleton_wild", "intro_start", "intro_idle"),
    ];

    public void OnCompleteTrain(TrackEntry entry) => Settle(train, entry, 0);

    public void OnCompleteMonkey(TrackEntry entry) => Settle(monkey, entry, 1);

    public void OnCompletePanda(TrackEntry entry) => Settle(panda, entry, 2);

    public void OnCompletePeacock(TrackEntry entry) => Settle(peacock, entry, 3);

    public void OnCompleteBack(TrackEntry entry) => Settle(bi_back, entry, 4);

    public void OnCompleteFront(TrackEntry entry) => Settle(bi_front, entry, 5);

    public void OnCompleteH1(TrackEntry entry) => Settle(h1, entry, 6);

    public void OnCompleteH2(TrackEntry entry) => Settle(h2, entry, 7);

    public void OnCompleteH4(TrackEntry entry) => Settle(h4, entry, 8);

    public void OnCompleteWild(TrackEntry entry) => Settle(wild, entry, 9);

    protected override void OnWake()
    {
        train = Take(0, OnCompleteTrain);
        monkey = Take(1, OnCompleteMonkey);
        panda = Take(2, OnCompletePanda);
        peacock = Take(3, OnCompletePeacock);
        bi_back = Take(4, OnCompleteBack);
        bi_front = Take(5, OnCompleteFront);
        h1 = Take(6, OnCompleteH1);
        h2 = Take(7, OnCompleteH2);
        h4 = Take(8, OnCompleteH4);
        wild = Take(9, OnCompleteWild);
    }

    private SkeletonGraphic? Take(int figure, Action<TrackEntry> onComplete)
    {
        var view = Node.Find(Figures[figure].Child)?.GetComponent<SkeletonGraphic>();
        if (view is null)
        {
            return null;
        }
        // Comes before the subscription, so that the handler is attached to the animation state
        // that initialising leaves in place.
        view.Initialize(true);
        if (view.AnimationState is { } state)
        {
            state.Complete += onComplete;
        }
        return view;
    }

    // Only the completion of the figure's entrance moves it on; its idle's own completions change nothing.
    private static void Settle(SkeletonGraphic? view, TrackEntry entry, int figure)
    {
        var (_, entrance, idle) = Figures[figure];
        // A looping animation reports completion on every pass, so without the name test the idle
        // would be set again each time. For row 2, "intro_start" leads to "idle1", and later
        // completions named "idle1" fail the test.
        if (view?.AnimationState is { } state && entry.Animation.Name == entrance)
        {
            state.SetAnimation(0, idle, true);
        }
    }
}
