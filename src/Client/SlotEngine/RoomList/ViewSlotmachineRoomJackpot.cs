
namespace Cardlume.SlotEngine;

/// <summary>
/// A room-list tile that shows a jackpot counter for a machine with a jackpot, and one of three animated plain
/// backgrounds (by position) for the others. The counter follows the jackpot map while shown; the layout is fixed
/// when the tile is bound.
/// </summary>
public sealed class ViewSlotmachineRoomJackpot : ViewSlotmachineRoom
{
    public Node? bg_jackpot;
    public readonly List<Node> list_bg = [];

    private Action<Dictionary<string, long>>? _onUpdateJackpot;

    /// <summary>The fixed prize of the four web jackpot machines; 0 for any other id.</summary>
    public static decimal GetJackpotPrize(string? gameId) => gameId switch
    {
        "selvanthorn" => 36_000_000_000m,
        "marrowick" => 30_000_000_000m,
        "talvenspire" => 12_000_000_000m,
        "opaldrift" => 10_800_000_000m,
        _ => 0m,
    };

    public override void Init(int index, S_SlotMachineGameData machine, SlotmachineRoomListSkeletonData? data_offset)
    {
        base.Init(index, machine, data_offset);
        BindJackpot(machine.jackpot, machine.type == S_SlotMachineGameData.SlotType.CMS);
        Display();
    }

    public override void Display()
    {
        ResetObjects();
        base.Display();
        if (isJackpot)
        {
            bg_jackpot?.SetActive(true);
        }
        else if (list_bg.Count > 0)
        {
            var bg = list_bg[index % list_bg.Count];
            bg.SetActive(true);
            bg.GetComponentInChildren<SlotmachineRoomListSkeleton>(true)?.Init(index);
        }
        jackpot?.SetActive(isJackpot);
    }

    public override void ResetObjects()
    {
        base.ResetObjects();
        bg_jackpot?.SetActive(false);
        foreach (var bg in list_bg)
        {
            bg.SetActive(false);
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        _onUpdateJackpot = null;
    }

    protected override void OnWake()
    {
        base.OnWake();
        WakeJackpot();
        var bg = Node.Find("bg");
        bg_jackpot = bg?.Find("bg_jackpot");
        list_bg.Clear();
        foreach (var name in (ReadOnlySpan<string>)["bg1", "bg2", "bg3"])
        {
            if (bg?.Find(name) is { } plain)
            {
                list_bg.Add(plain);
            }
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onUpdateJackpot ??= OnUpdate;
        OnUpdateJackpot += _onUpdateJackpot;
    }

    protected override void OnHide()
    {
        base.OnHide();
        OnUpdateJackpot -= _onUpdateJackpot;
    }

    private void OnUpdate(Dictionary<string, long> map)
    {
        if (data is not null && TryShowJackpot(map, out long value))
        {
            data.jackpot = value;
        }
    }
}
