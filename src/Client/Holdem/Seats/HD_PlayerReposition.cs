using System.Numerics;

namespace Cardlume.Holdem;

/// <summary>
/// The six-seat layout: a six-seat room leaves slots 1, 6 and 8 empty, and slots 3, 4 and 5 move (with their
/// emoticon, chip and hand places) by the data asset's offsets to spread the six round the table. Every node is
/// kept with its nine-seat place, so a slot is always moved from there. A root or node the table lacks is skipped.
/// </summary>
public sealed class HD_PlayerReposition
{
    public int MAX = HoldemGameManager.MAX;

    public readonly List<Node?> _lstPlayer = new();
    public readonly List<Node?> _lstEmoti = new();
    public readonly List<Node?> _lstChip = new();
    public readonly List<Node?> _lstHand = new();
    public readonly List<Vector3> _lstPlayerPos = new();
    public readonly List<Vector3> _lstEmotiPos = new();
    public readonly List<Vector3> _lstChipPos = new();
    public readonly List<Vector3> _lstHandPos = new();

    public HD_PlayerReposition(Node? playerControl, Node? emotiControl, Node? chipRoot, Node? handRoot)
    {
        for (int n = 1; n <= MAX; n++)
        {
            Keep(_lstPlayer, _lstPlayerPos, playerControl?.Find("Player" + n));
            Keep(_lstEmoti, _lstEmotiPos, emotiControl?.Find("HD_ViewEmoti" + n));
            Keep(_lstChip, _lstChipPos, chipRoot?.Find("spr_Chip" + n));
            Keep(_lstHand, _lstHandPos, handRoot?.Find("Hand" + n));
        }
        var offsets = HD_DataInfo.Get().PosMaxPlayer6;
        Reposition_six(3, offsets[0]);
        Reposition_six(4, offsets[1]);
        Reposition_six(5, offsets[2]);
    }

    /// <summary>The four nodes of slot <paramref name="index"/> at their nine-seat places plus <paramref name="add"/>.</summary>
    public void Reposition_six(int index, Vector3 add)
    {
        if (index < 0 || index >= MAX)
        {
            return;
        }
        Place(_lstPlayer, _lstPlayerPos, index, add);
        Place(_lstEmoti, _lstEmotiPos, index, add);
        Place(_lstChip, _lstChipPos, index, add);
        Place(_lstHand, _lstHandPos, index, add);
    }

    private static void Keep(List<Node?> nodes, List<Vector3> places, Node? node)
    {
        nodes.Add(node);
        places.Add(node?.LocalPosition ?? Vector3.Zero);
    }

    private static void Place(List<Node?> nodes, List<Vector3> places, int index, Vector3 add)
    {
        if (nodes[index] is { } node)
        {
            node.LocalPosition = places[index] + add;
        }
    }
}
