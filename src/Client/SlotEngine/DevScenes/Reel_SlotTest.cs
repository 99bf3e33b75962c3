namespace Cardlume.SlotEngine;

/// <summary>The test machine's reel: its strip from the client data, its first symbols from the rules.</summary>
public sealed class Reel_SlotTest : Reel_Base
{
    public override void SetDummySymbol() =>
        list_dummy_data = GetConfigData().DummySymbolByReelIndex(reel_index) ?? new List<int>();

    public override void InitReel() => InitReelFromRules();
}
