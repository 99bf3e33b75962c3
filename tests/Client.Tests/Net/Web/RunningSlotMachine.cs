using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.Net.Web;

/// <summary>A slot machine's manager with nothing of a machine: it only marks a machine as running (it asks for no rules).</summary>
internal sealed class RunningSlotMachine : SlotManager_Base
{
    protected override void OnShow()
    {
    }
}
