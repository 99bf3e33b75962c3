using System.Collections;

namespace Cardlume.SlotEngine;

/// <summary>
/// The picture side that the lobby's slot tile and the slot room list's tile share: the title and still-picture
/// nodes, the machine's animated art put under the mask with the listener that restarts its effects, and what a
/// copy of a tile starts without. Each tile reads its own machine record, badges and placement.
/// </summary>
public abstract class SlotTileView : Component
{
    /// <summary>Name of the art's child that carries the skeleton animation.</summary>
    public const string SkeletonChild = "skeleton";

    public Node? go_header;
    public Node? go_new;
    public Node? go_hot;
    public Node? go_coming;
    public Node? go_name;
    public RawImage? textureSlotName;
    public RawImage? textureSlotImage;
    public Node? objMask;
    public Node? objSlotSkeleton;
    public Node? go_skeleton;
    public int index;
    public bool isStopSkeleton;

    /// <summary>The jackpot badge and its amount, on a tile that shows a machine's jackpot (none on another tile).</summary>
    public Node? jackpot;
    public Text? tf_jackpot;

    /// <summary>The badge shows: the machine has a jackpot above 0 and is not coming soon.</summary>
    public bool isJackpot;

    /// <summary>The art animation is frozen while this is set (a download of the machine runs); each change tells the tile.</summary>
    public bool IsStopSkeleton
    {
        get => isStopSkeleton;
        set
        {
            if (isStopSkeleton != value)
            {
                isStopSkeleton = value;
                OnStopSkeletonChanged();
            }
        }
    }

    private Action<TrackEntry, SkeletonEvent>? _onSkeletonEvent;
    private AnimationState? _listenedState;

    /// <summary>The id of the machine the tile shows; none before one is shown.</summary>
    protected abstract string? ShownGameId { get; }

    /// <summary>The tile's own step once the art is frozen or runs again.</summary>
    protected virtual void OnStopSkeletonChanged()
    {
    }

    /// <summary>Loads the art template at a content address, handing over what was loaded (none when it is not present).</summary>
    protected static IEnumerator ProcessLoadArt(string? address, Action<object?> take)
    {
        object? template = null;
        if (address is not null && BundleManager.GetInstance() is { } bundles && bundles.IsExist(address))
        {
            yield return bundles.ProcessLoadSkeleton(address, result => template = result);
        }
        take(template);
    }

    /// <summary>Puts a copy of the art template under the mask, active, and finds its skeleton child.</summary>
    protected void PutArt(Node prototype)
    {
        objSlotSkeleton = EngineObject.Instantiate(prototype, objMask, false);
        objSlotSkeleton.SetActive(true);
        go_skeleton = objSlotSkeleton.Find(SkeletonChild);
    }

    /// <summary>Listens to the art's skeleton events, which restart its effects.</summary>
    protected void ListenToArt()
    {
        if (go_skeleton?.GetComponent<SkeletonGraphic>()?.AnimationState is { } state)
        {
            _onSkeletonEvent ??= OnArtEvent;
            state.Event += _onSkeletonEvent;
            _listenedState = state;
        }
    }

    /// <summary>Stops listening to the art and destroys it.</summary>
    protected void DestroyArt()
    {
        SlotRoomArt.Release(objSlotSkeleton, _listenedState, _onSkeletonEvent);
        _listenedState = null;
        objSlotSkeleton = null;
        go_skeleton = null;
    }

    /// <summary>
    /// Finds the header with its new, hot (both under the badge folder) and coming-soon badges, and the title, still
    /// picture and mask nodes; the still picture starts hidden.
    /// </summary>
    protected void WakeArt(string badgeFolder)
    {
        go_header = Node.Find("header");
        go_new = go_header?.Find(badgeFolder + "go_new");
        go_hot = go_header?.Find(badgeFolder + "go_hot");
        go_coming = go_header?.Find("go_coming");
        go_name = Node.Find("name");
        textureSlotName = go_name?.Find("texture")?.GetComponent<RawImage>();
        textureSlotImage = Node.Find("textureSlotImage")?.GetComponent<RawImage>();
        objMask = Node.Find("mask");
        textureSlotImage?.Node.SetActive(false);
    }

    /// <summary>Hides the new, hot and coming-soon badges.</summary>
    protected void HideBadges()
    {
        go_new?.SetActive(false);
        go_hot?.SetActive(false);
        go_coming?.SetActive(false);
    }

    /// <summary>Finds the jackpot badge and its amount; the badge starts hidden.</summary>
    protected void WakeJackpot()
    {
        jackpot = Node.Find("jackpot");
        tf_jackpot = jackpot?.Find("bg/tf")?.GetComponent<Text>();
        jackpot?.SetActive(false);
    }

    /// <summary>Whether the badge shows for a machine with this jackpot; the amount written when it does.</summary>
    protected void BindJackpot(long amount, bool comingSoon)
    {
        isJackpot = amount > 0 && !comingSoon;
        if (isJackpot)
        {
            SlotRoomArt.ShowJackpot(tf_jackpot, amount);
        }
    }

    /// <summary>The shown machine's new amount written from a jackpot map; whether the map had one for it.</summary>
    protected bool TryShowJackpot(Dictionary<string, long> jackpots, out long amount)
    {
        amount = 0;
        return ShownGameId is { } gameId && SlotRoomArt.TryShowJackpot(jackpots, gameId, tf_jackpot, out amount);
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        isJackpot = false;
        objSlotSkeleton = null;
        go_skeleton = null;
        isStopSkeleton = false;
        _onSkeletonEvent = null;
        _listenedState = null;
    }

    private void OnArtEvent(TrackEntry entry, SkeletonEvent e) => SlotRoomArt.RestartEffect(e, objSlotSkeleton, ShownGameId);
}

/// <summary>
/// A kind of slot tile with its own jackpot feed: the jackpot views of that kind listen to <see cref="OnUpdateJackpot"/>,
/// and <see cref="UpdateJackpot"/> raises it with the machines' amounts.
/// </summary>
public abstract class SlotTileView<TTile> : SlotTileView
    where TTile : SlotTileView<TTile>
{
    private static readonly SessionValue<Action<Dictionary<string, long>>?> s_onUpdateJackpotSession = new();

    /// <summary>Raised with a map from machine id to jackpot amount.</summary>
    public static event Action<Dictionary<string, long>>? OnUpdateJackpot
    {
        add => s_onUpdateJackpotSession.Value += value;
        remove => s_onUpdateJackpotSession.Value -= value;
    }

    /// <summary>Raises <see cref="OnUpdateJackpot"/> with every machine whose jackpot is above 0 (a later record of an id wins).</summary>
    public static void UpdateJackpot(List<P_SlotMachineGameData>? records) =>
        s_onUpdateJackpotSession.Value?.Invoke(SlotRoomArt.Jackpots(records));
}
