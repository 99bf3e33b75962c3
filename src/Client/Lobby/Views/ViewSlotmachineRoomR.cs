/*
 * Fills one slot tile with a machine's picture, badges and lock. Init is the entry: it stores the
 * machine and its placement, redraws the badges through Display, stops an art load still under
 * way, starts a new one and then starts the title picture. ProcessArt settles the picture area
 * once its load ends: a usable template becomes placed, animated art, and anything else falls back
 * to the still picture. OnWake looks up the badge and lock nodes beforehand; a node it does not
 * find stays null and is skipped.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Lobby;

/// <summary>
/// The picture side of a slot tile: the machine's animated art (or its still picture when it has none), its
/// title picture, the type and event badges, the level lock and the level hint.
/// </summary>
public class ViewSlotmachineRoomR : SlotTileView<ViewSlotmachineRoomR>
{
    /// <summary>Content address of the machine's animated art template.</summary>
    public const string SKELETON_NAME = ViewSlotmachineRoom.SKELETON_NAME;
    public const string TITLE_NAME = ViewSlotmachineRoom.TITLE_NAME;
    public const string IMAGE_NAME = ViewSlotmachineRoom.IMAGE_NAME;

    public static readonly Color ComingSoonTint = ViewSlotmachineRoom.ComingSoonTint;

    public S_SlotMachineGameDataR? data;
    public Node? go_last_play;
    public Node? go_highroller;
    public Node? go_velmora_voucher;
    public Node? go_lock;
    public Node? go_lv;
    public Text? tf_lv;
    public SlotmachineRoomListSkeletonDataR? data_offset;

    private Routine? _artRoutine;

    /// <summary>Shows a machine: badges and lock, the art (rebuilt), the title picture and its placement.</summary>
    public virtual void Init(int index, S_SlotMachineGameDataR entry, SlotmachineRoomListSkeletonDataR? placement)
    {
        this.index = index;
        data = entry;
        data_offset = placement;
        Display();
        // A tile can be given another machine while the art of the former one is still loading;
        // without this stop, the late result could land on the new machine's tile.
        if (_artRoutine is not null)
        {
            StopRoutine(_artRoutine);
        }
        _artRoutine = StartRoutine(ProcessArt(entry));
        ShowTitle(entry);
    }

    /// <summary>Badges, event badges and the lock of the machine.</summary>
    public virtual void Display()
    {
        // Everything is switched off first, so a tile that changes machine keeps no badge of the
        // former one; with no data it stays bare.
        ResetObjects();
        if (data is null)
        {
            return;
        }
        switch (data.type)
        {
            case S_SlotMachineGameDataR.SlotType.HOT:
                Show(go_hot);
                break;
            case S_SlotMachineGameDataR.SlotType.NEW:
                Show(go_new);
                break;
            case S_SlotMachineGameDataR.SlotType.LAST:
                Show(go_last_play);
                break;
            case S_SlotMachineGameDataR.SlotType.CMS:
                Show(go_coming);
                break;
        }
        // A locked machine ends here, so it never gets the voucher or high-roller badge. A level
        // of 30 reads "Lv.30".
        if (data.type == S_SlotMachineGameDataR.SlotType.LOCK)
        {
            Show(go_lock);
            // ResetObjects hides the lock but leaves this child's own active flag alone. It is
            // cleared here because LockInfo refuses to start while that flag is set.
            go_lv?.SetActive(false);
            if (tf_lv is not null)
            {
                tf_lv.Content = "Lv." + data.level.ToString(CultureInfo.InvariantCulture);
            }
            return;
        }
        var events = WebServerData.GetInstance().slotEventData;
        if (events.CheckVoucherBuy(data.gameId))
        {
            Show(go_velmora_voucher);
        }
        if (events.CheckHighRoller(data.gameId))
        {
            Show(go_highroller);
        }
    }

    public virtual void ResetObjects()
    {
        HideBadges();
        go_last_play?.SetActive(false);
        go_highroller?.SetActive(false);
        go_velmora_voucher?.SetActive(false);
        go_lock?.SetActive(false);
    }

    /// <summary>The level hint of a locked machine: it unfolds, stays a second and folds away; not restarted while it shows.</summary>
    public void LockInfo()
    {
        // The node's active flag doubles as the "already running" mark; the callback at the end of
        // the sequence clears it, about 1.57 seconds after the start (0.2 + 0.07 + 1 + 0.3).
        if (go_lv is null || go_lv.ActiveSelf)
        {
            return;
        }
        var hint = go_lv;
        hint.SetActive(true);
        // Zero width before the first tween, so the hint grows from nothing to slightly over full
        // size (1.02) and then settles at 1.
        hint.LocalScale = new Vector3(0f, 1f, 1f);
        Tweens.Sequence()
            .Append(hint.TweenScaleX(1.02f, 0.2f).SetEase(Ease.InOutSine))
            .Append(hint.TweenScaleX(1f, 0.07f).SetEase(Ease.InQuad))
            .AppendInterval(1f)
            .Append(hint.TweenScaleX(0f, 0.3f).SetEase(Ease.InOutSine))
            .AppendCallback(() => hint.SetActive(false));
    }

    protected override string? ShownGameId => data?.gameId;

    /// <summary>
    /// A clone starts without a machine and without a routine handle, so its first Init has no
    /// earlier load to stop.
    /// </summary>
    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        data = null;
        _artRoutine = null;
    }

    protected override void OnWake()
    {
        WakeArt("grid_left/");
        // These lookups hang on one another: without the lock node, the level hint and its text
        // are null too, and LockInfo does nothing.
        go_last_play = go_header?.Find("grid_left/go_last");
        go_highroller = go_header?.Find("grid_right/go_HighRoller");
        go_velmora_voucher = go_header?.Find("grid_right/go_Voucher");
        go_lock = go_header?.Find("lv_lock");
        go_lv = go_lock?.Find("lv");
        tf_lv = go_lv?.Find("level")?.GetComponent<Text>();
    }

    /// <summary>
    /// Hiding throws the art away and forgets the routine; within this class only a new Init builds
    /// the art again.
    /// </summary>
    protected override void OnHide()
    {
        _artRoutine = null;
        DestroyArt();
    }

    private IEnumerator ProcessArt(S_SlotMachineGameDataR entry)
    {
        // The former art goes before the load begins, so it does not stand under the new machine's
        // title while waiting.
        DestroyArt();
        object? template = null;
        yield return ProcessLoadArt(string.Format(CultureInfo.InvariantCulture, SKELETON_NAME, entry.gameId), result => template = result);
        // The callback leaves the template null or sets whatever was loaded; only a Node, and only
        // on a tile with a mask, counts as art.
        if (template is Node prototype && objMask is not null)
        {
            PutArt(prototype);
            PlaceArt(entry);
            StartArtAnimation(entry);
        }
        else
        {
            ShowStillPicture(entry);
        }
        _artRoutine = null;
    }

    // The art stands at the machine's placement height and its effects restart on its events; without a
    // placement it stands where it was put and is not listened to.
    private void PlaceArt(S_SlotMachineGameDataR entry)
    {
        if (data_offset?.Find(entry.gameId) is not { } placement || objSlotSkeleton is null)
        {
            return;
        }
        objSlotSkeleton.LocalPosition = new Vector3(0f, placement.skeletonHeight, 0f);
        ListenToArt();
    }

    private void StartArtAnimation(S_SlotMachineGameDataR entry)
    {
        var skeleton = (go_skeleton ?? objSlotSkeleton?.Find(SkeletonChild))?.GetComponent<SkeletonGraphic>();
        if (skeleton?.AnimationState is not { } state || string.IsNullOrEmpty(skeleton.StartingAnimation))
        {
            return;
        }
        // The starting animation loops on track 0 with no blend from an earlier pose. It is set
        // even for a stopped or coming-soon tile, where time scale 0 holds it still.
        var track = state.SetAnimation(0, skeleton.StartingAnimation, true);
        track.MixDuration = 0f;
        track.TimeScale = isStopSkeleton || entry.type == S_SlotMachineGameDataR.SlotType.CMS ? 0f : 1f;
    }

    /// <summary>
    /// Reverses what ShowTitle switched on: the title and the mask go off and the still picture
    /// comes on, resized to its native size through the callback.
    /// </summary>
    private void ShowStillPicture(S_SlotMachineGameDataR entry)
    {
        go_name?.SetActive(false);
        objMask?.SetActive(false);
        if (textureSlotImage is null)
        {
            return;
        }
        textureSlotImage.Node.SetActive(true);
        var still = textureSlotImage;
        StartRoutine(BundleManager.ProcessDisplayTexture(still,
            string.Format(CultureInfo.InvariantCulture, IMAGE_NAME, entry.gameId), still.SetNativeSize));
    }

    private void ShowTitle(S_SlotMachineGameDataR entry)
    {
        // Without a title picture the method leaves before touching the mask or the still picture,
        // so both keep their present state.
        if (textureSlotName is null)
        {
            return;
        }
        go_name?.SetActive(true);
        objMask?.SetActive(true);
        textureSlotImage?.Node.SetActive(false);
        string address = BundleManager.GetTexturePath(string.Format(CultureInfo.InvariantCulture, TITLE_NAME, entry.gameId));
        // The position is null when there is no placement data or no entry for this machine.
        StartRoutine(SlotRoomArt.ProcessShowTitle(textureSlotName, address,
            entry.type == S_SlotMachineGameDataR.SlotType.CMS, data_offset?.Find(entry.gameId)?.position));
    }

    private static void Show(Node? node) => node?.SetActive(true);
}
