using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>
/// A small slot machine for the engine's tests: three reels of three rows (one buffer row at each end), nine
/// symbols (8 the wild, 9 the scatter), its client data in its own data file. <see cref="Open"/> builds its
/// scene in a headless host and parses a rule reply.
/// </summary>
public static class TestReelTheme
{
    public const string MachineId = "testreel";
    public const string SceneName = "SceneSlot_TestReel";
    public const int Reels = 3;
    public static readonly int[] SymbolIds = { 1, 2, 3, 4, 5, 6, 7, 8, 9 };

    /// <summary>Registers the engine's parts, the machine's client data and its scene.</summary>
    public static void Register()
    {
        ArtLibrary.Install();
        new SlotEngineSubsystem().Register(new ClientRegistry());
        SlotClientDataFile.RegisterEmbedded(MachineId, typeof(TestReelTheme).Assembly, "SlotEngine/clientdata.json");
        Scenes.Register(SceneName, _ => Build());
    }

    /// <summary>The machine's scene, loaded and past its first frame (popups registered), with the rules parsed.</summary>
    public static TestMachine Open(HeadlessHost host, string? rules = null, long credit = 1_000_000)
    {
        FakeSlotServer.Install();
        Register();
        host.LoadScene(SceneName);
        host.Step();
        var machine = TestMachine.Find();
        machine.Rules.ParseSlotRuleData(SlotReplies.Info(rules ?? SlotReplies.DefaultRules, credit));
        return machine;
    }

    private static void Build()
    {
        var file = SlotClientDataFile.Load(MachineId) ?? throw new InvalidOperationException("The test machine has no client data.");
        SlotTestScene.Build(MachineId, "TEST REEL", file, Reels, SymbolIds);
    }
}
