using System.Collections;

namespace Cardlume.SlotEngine;

/// <summary>Developer scene driver: once the content system is ready, fills the slot room list with eight fixed machines.</summary>
public sealed class TestSlotmachineRoomList : Component
{
    /// <summary>The eight machines, all of order 0 and without jackpot; "alvenor" is hot, the others new.</summary>
    public static void InitData()
    {
        var records = new List<P_SlotMachineGameData>();
        foreach (var (id, type) in (ReadOnlySpan<(string, S_SlotMachineGameData.SlotType)>)
            [
                ("fernhollow", S_SlotMachineGameData.SlotType.NEW),
                ("esparon", S_SlotMachineGameData.SlotType.NEW),
                ("dunvale", S_SlotMachineGameData.SlotType.NEW),
                ("calimor", S_SlotMachineGameData.SlotType.NEW),
                ("brisquet", S_SlotMachineGameData.SlotType.NEW),
                ("alvenor", S_SlotMachineGameData.SlotType.HOT),
                ("morvath", S_SlotMachineGameData.SlotType.NEW),
                ("nerevin", S_SlotMachineGameData.SlotType.NEW),
            ])
        {
            records.Add(new P_SlotMachineGameData { gameId = id, type = type.ToString(), order = 0, jackpot = 0 });
        }
        SceneSlotmachineRoomList.Init(records);
    }

    protected override IEnumerator? OnStart()
    {
        while (BundleManager.GetInstance()?.IsInit() != true)
        {
            yield return null;
        }
        InitData();
    }
}
