namespace Cardlume.SlotEngine;

/// <summary>
/// The rule manager of a tumbling theme: the results the rules carry ("prevWindow", "prevResult") get the theme's
/// spin view, which the reels show when the machine opens (the last phase of the last base spin on the base reels,
/// of the last result on the free-spin reels) and a resumed round reads.
/// </summary>
public abstract class TumblingRuleManager : SlotRuleManager
{
    /// <summary>The theme's view of a spin record (none: an empty view).</summary>
    protected abstract TumblingSpinData CreateSpinInfo(S_SlotSpinData? record);

    protected override void InitPrevious(SlotSpinResultData? previous)
    {
        if (previous is not null)
        {
            previous.spinInfo = CreateSpinInfo(previous.spin);
        }
    }
}
