using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The test theme's reel: its strip comes from the client data, its first symbols from the rules.</summary>
public sealed class Reel_TestReel : Reel_Base
{
    public override void SetDummySymbol() =>
        list_dummy_data = GetConfigData().DummySymbolByReelIndex(reel_index) ?? new List<int>();

    public override void InitReel() => InitReelFromRules();
}
