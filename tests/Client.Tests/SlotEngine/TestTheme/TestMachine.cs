using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The live parts of the test machine's scene.</summary>
public sealed record TestMachine(
    SlotManager_TestReel Manager,
    SlotRuleManager Rules,
    SlotResultManager Results,
    SlotSpinStateManager SpinState,
    SlotSoundManager Sound,
    SlotPopupManager Popups,
    SymbolPoolManager Pool,
    ReelMachine_Base ReelMachine)
{
    public static TestMachine Find() => new(
        Scenes.FindFirst<SlotManager_TestReel>() ?? throw new InvalidOperationException("No slot manager."),
        SlotRuleManager.Instance!,
        SlotResultManager.Instance!,
        SlotSpinStateManager.instance!,
        SlotSoundManager.Instance!,
        SlotPopupManager.Instance!,
        SymbolPoolManager.Instance!,
        Scenes.FindFirst<ReelMachine_Base>()!);

    public Reel_Base Reel(int index) => ReelMachine.reelControllList[index].reel;

    /// <summary>The ids a reel shows, top buffer row first.</summary>
    public List<int> Column(int index)
    {
        var ids = new List<int>();
        foreach (var symbol in Reel(index).list_symbol)
        {
            ids.Add(symbol.symbol_id);
        }
        return ids;
    }

    /// <summary>Presses spin: the placeholder spin runs until <see cref="Reply"/>.</summary>
    public void Spin() => Manager.StartFakeSpin();

    /// <summary>The server's spin reply arrives and is parsed.</summary>
    public void Reply(string resultJson, long credit = 1_000_000) => Results.ParseSlotResultData(SlotReplies.Spin(resultJson, credit));

    /// <summary>No spin tree is running.</summary>
    public bool AtRest => Manager.cur_state is null;
}
