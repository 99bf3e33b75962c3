
namespace Cardlume.Lobby;

/// <summary>
/// The slot choice "pop_tutorial_2": three slot tiles ("dummy1/btn_channel_slot") showing the tutorial's
/// machines; page 0 lifts the first (Alvenor) into the page, and its next button tells the server the choice
/// is made. The reply carries the recorded session, which starts the tutorial machine; the popup leaves with
/// the lobby when the machine's scene replaces it. No page has a skip.
/// </summary>
public sealed class PopTutorial_2 : PopTutorial
{
    public const string TEMPLATE = SlotChoiceTemplate;
    public const string TilesPath = "dummy1";
    public const string TileName = "btn_channel_slot";

    /// <summary>The machines of the tiles, in tile order.</summary>
    public static readonly IReadOnlyList<string> list_gameId = ["alvenor", "esparon_heat", "jessamund"];

    /// <summary>The slot tiles of the popup, in order.</summary>
    public readonly List<BtnChannelSlotR> list_go = new();

    /// <summary>The tiles' art offsets, handed to each tile.</summary>
    public SlotmachineRoomListSkeletonDataR offset = new();

    private bool _tilesCollected;
    private Action? _choose;

    /// <summary>Opens the slot choice.</summary>
    public static void Create() => Open(TEMPLATE);

    protected override string? TextKey(int page) => null;

    protected override void OnWake()
    {
        CollectTiles();
        base.OnWake();
    }

    protected override void OnShow()
    {
        base.OnShow();
        for (int i = 0; i < list_go.Count && i < list_gameId.Count; i++)
        {
            var tile = list_go[i];
            int index = i;
            var entry = new S_SlotMachineGameDataR { gameId = list_gameId[i], type = S_SlotMachineGameDataR.SlotType.HOT, isEnablePlay = true };
            StartRoutine(CommonCallback.SetEndOfFrame(() => tile.Init(index, entry, offset)));
        }
        SetPage(0);
    }

    protected override void OnEnterPage(int page, Node shown)
    {
        btn_skip?.Node.SetActive(false);
        if (page != 0)
        {
            return;
        }
        if (list_go.Count > 0)
        {
            list_go[0].Node.SetParent(shown);
            list_go[0].Node.SetSiblingIndex(0);
        }
        _choose ??= Choose;
        _OnNext = _choose;
    }

    // The reply's recording starts the machine; until it comes the popup stays as it is.
    private static void Choose() => TutorialManager.GetInstance()?.Complete(Tutorials.SLOT_TUTORIAL);

    private void CollectTiles()
    {
        if (_tilesCollected)
        {
            return;
        }
        _tilesCollected = true;
        if (Node.Find(TilesPath) is not { } tiles)
        {
            return;
        }
        for (int i = 0; i < tiles.ChildCount; i++)
        {
            var child = tiles.GetChild(i);
            if (child.Name == TileName && child.GetComponent<BtnChannelSlotR>() is { } tile)
            {
                list_go.Add(tile);
            }
        }
    }
}
