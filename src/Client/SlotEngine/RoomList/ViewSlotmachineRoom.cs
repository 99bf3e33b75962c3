using System.Collections;
using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>
/// The picture side of a room-list tile: the machine's looping title animation (or its still image when it has
/// none), its title texture and its badge. The animation is frozen while the machine downloads and for a coming
/// soon machine. Every content address is built from the machine id only once the id is a plain id.
/// </summary>
public class ViewSlotmachineRoom : SlotTileView<ViewSlotmachineRoom>
{
    /// <summary>The machine's title animation template (the art the lobby's tiles use too).</summary>
    public const string SKELETON_NAME = "Assets/AssetBundle/prefab/slotmachine_skeleton/{0}.prefab";
    public const string TITLE_NAME = "slotmachine_title/{0}";
    public const string IMAGE_NAME = "Assets/AssetBundle/texture/slotmachine_image/{0}.png";
    public const float StillWidth = 220f;

    public static readonly Color ComingSoonTint = new(0.5f, 0.5f, 0.5f, 1f);

    public S_SlotMachineGameData? data;
    public SlotmachineRoomListSkeletonData? data_offset;
    public int frontSortingOrder;
    public int backSortingOrder;

    /// <summary>Raised once the art is set up, with the front sorting order (0 without an animation).</summary>
    public event Action<int>? OnInit;

    public virtual void Init(int index, S_SlotMachineGameData machine, SlotmachineRoomListSkeletonData? data_offset)
    {
        this.index = index;
        data = machine;
        this.data_offset = data_offset;
        Display();
        StartRoutine(ProcessLoadSkeleton(machine));
        ShowTitle(machine);
    }

    /// <summary>Hides the badges, then shows the machine's one.</summary>
    public virtual void Display()
    {
        ResetObjects();
        switch (data?.type)
        {
            case S_SlotMachineGameData.SlotType.CMS:
                go_coming?.SetActive(true);
                break;
            case S_SlotMachineGameData.SlotType.HOT:
                go_hot?.SetActive(true);
                break;
            case S_SlotMachineGameData.SlotType.NEW:
                go_new?.SetActive(true);
                break;
        }
    }

    public virtual void ResetObjects() => HideBadges();

    /// <summary>Raises the sorting order of every canvas under <paramref name="node"/> by <paramref name="sortBase"/>.</summary>
    public static void InitSortOrder(Node? node, int sortBase)
    {
        if (node is null)
        {
            return;
        }
        foreach (var canvas in node.GetComponentsInChildren<Canvas>(true))
        {
            canvas.SortingOrder += sortBase;
        }
    }

    protected override string? ShownGameId => data?.gameId;

    // Freezing or running the title animation refreshes it.
    protected override void OnStopSkeletonChanged() => RefreshSkeleton();

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        data = null;
        OnInit = null;
    }

    protected override void OnWake()
    {
        WakeArt("");
    }

    protected override void OnHide() => DestroyArt();

    private IEnumerator ProcessLoadSkeleton(S_SlotMachineGameData machine)
    {
        DestroyArt();
        object? template = null;
        yield return ProcessLoadArt(SlotMachineId.Address(SKELETON_NAME, machine.gameId), result => template = result);
        if (template is Node prototype && objMask is not null)
        {
            PutArt(prototype);
            ListenToArt();
            frontSortingOrder = SceneSlotmachineRoomList.DepthOrder + 1;
            backSortingOrder = frontSortingOrder;
            SceneSlotmachineRoomList.DepthOrder = frontSortingOrder;
            RefreshSkeleton();
        }
        else
        {
            frontSortingOrder = 0;
            ShowStillImage(machine);
        }
        OnInit?.Invoke(frontSortingOrder);
    }

    private void RefreshSkeleton()
    {
        var skeleton = go_skeleton?.GetComponent<SkeletonGraphic>();
        if (skeleton?.AnimationState is not { } state || string.IsNullOrEmpty(skeleton.StartingAnimation))
        {
            return;
        }
        string clip = state.GetCurrent(0)?.Animation?.Name ?? skeleton.StartingAnimation;
        var track = state.SetAnimation(0, clip, true);
        track.MixDuration = 0f;
        track.TimeScale = isStopSkeleton || data?.type == S_SlotMachineGameData.SlotType.CMS ? 0f : 1f;
    }

    private void ShowStillImage(S_SlotMachineGameData machine)
    {
        textureSlotName?.Node.SetActive(false);
        objMask?.SetActive(false);
        if (textureSlotImage is null || SlotMachineId.Address(IMAGE_NAME, machine.gameId) is not { } address)
        {
            return;
        }
        var still = textureSlotImage;
        still.Node.SetActive(true);
        StartRoutine(BundleManager.ProcessDisplayTexture(still, address, () =>
        {
            still.SetNativeSize();
            var size = still.Node.Rect.SizeDelta;
            if (size.X > 0f)
            {
                still.Node.Rect.SizeDelta = new Vector2(StillWidth, size.Y * StillWidth / size.X);
            }
        }));
    }

    private void ShowTitle(S_SlotMachineGameData machine)
    {
        if (textureSlotName is null || SlotMachineId.TexturePath(TITLE_NAME, machine.gameId) is not { } address)
        {
            return;
        }
        StartRoutine(SlotRoomArt.ProcessShowTitle(textureSlotName, address,
            machine.type == S_SlotMachineGameData.SlotType.CMS, data_offset?.Find(machine.gameId)?.position));
    }
}
