using System.Numerics;

namespace Cardlume.Holdem;

/// <summary>
/// One chip picture per seat slot ("spr_Chip{n}", n from 1) that flies from its seat to "ChipRoot" while it fades
/// out, and hides once faded. The table throws its bets with the card tables' chip throwers; these flights are
/// ready for a caller that wants the lighter chip.
/// </summary>
public sealed class HD_Chips : cSingletonDestroyObject<HD_Chips>
{
    public const int MAX = 9;

    public readonly Image?[] arrChip = new Image?[MAX];
    public readonly Vector3[] arrSavePos = new Vector3[MAX];
    public Node? root;

    private static readonly Color Clear = new(1f, 1f, 1f, 0f);
    private readonly Action?[] _hide = new Action?[MAX];
    private readonly HashSet<int> _started = new();

    /// <summary>One flight from a seat slot: shown at its place, moving to the root and fading; hidden when faded.</summary>
    public void StartBet(int index)
    {
        if (index is < 0 or >= MAX || arrChip[index] is not { } chip || root is null)
        {
            return;
        }
        var data = HD_DataInfo.Get();
        var node = chip.Node;
        Tweens.Kill(node);
        Tweens.Kill(chip);
        node.LocalPosition = arrSavePos[index];
        chip.Color = Color.White;
        node.SetActive(true);
        node.TweenMove(root.Position, data.ChipMoveTime).SetEase(data.ChipMoveTweenType);
        chip.TweenColor(Clear, data.ChipAlphTime).SetEase(data.ChipAlphTweenType).OnComplete(_hide[index]!);
    }

    /// <summary>One flight from the slot of each seated player of the list; a slot flies once however often it is listed.</summary>
    public void StartBet(List<C_PlayerInfo> lstPlayerInfo)
    {
        ArgumentNullException.ThrowIfNull(lstPlayerInfo);
        _started.Clear();
        var seats = PlayerInfoManager.GetInstance();
        foreach (var player in lstPlayerInfo)
        {
            int index = seats.GetIdToIndex(player.PlayerId);
            if (index >= 0 && _started.Add(index))
            {
                StartBet(index);
            }
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        root = Node.Find("ChipRoot");
        for (int i = 0; i < MAX; i++)
        {
            arrChip[i] = Node.Find("spr_Chip" + (i + 1))?.GetComponent<Image>();
            if (arrChip[i] is not { } chip)
            {
                continue;
            }
            chip.Color = Clear;
            arrSavePos[i] = chip.Node.LocalPosition;
            chip.Node.SetActive(false);
            var node = chip.Node;
            _hide[i] = () => node.SetActive(false);
        }
    }
}
