using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>A row of Jessamund's round-win box: its background of the base game ("Bg") or of free spins ("BgFreeSpin").</summary>
public sealed class JessamundRoundWinItem : TumblingRoundWinItem
{
    public Node? obj_base_bg;
    public Node? obj_free_bg;

    protected override void OnWake()
    {
        base.OnWake();
        obj_base_bg = Node.Find("Bg");
        obj_free_bg = Node.Find("BgFreeSpin");
    }

    public override void Init(int symbolId, int count, long winCoin)
    {
        base.Init(symbolId, count, winCoin);
        bool free = SlotSpinStateManager.instance is { freespin_flag: true };
        obj_base_bg?.SetActive(!free);
        obj_free_bg?.SetActive(free);
    }
}
