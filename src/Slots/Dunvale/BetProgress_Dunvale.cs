using System.Collections;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Dunvale;

/// <summary>Dunvale's bet progress bar: shown at the chosen step for two seconds after the last bet change, even while the bar itself was hidden.</summary>
public sealed class BetProgress_Dunvale : BetProgress
{
    private Routine? _autoHide;

    public override void SetValue(int value)
    {
        if (slider is null)
        {
            return;
        }
        if (!slider.Node.ActiveSelf)
        {
            slider.Node.SetActive(true);
        }
        slider.SetValueWithoutNotify(value);
        progressBarFx?.SetActive(false);
        progressBarFx?.SetActive(true);
        _autoHide?.Stop();
        _autoHide = Node.ActiveInHierarchy ? StartRoutine(ProcessAutoHide()) : null;
    }

    public override IEnumerator ProcessAutoHide()
    {
        time = 0f;
        while (time < ShowSeconds)
        {
            yield return null;
            time += Time.DeltaTime;
        }
        slider?.Node.SetActive(false);
    }
}
