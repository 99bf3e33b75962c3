using System.Numerics;
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>
/// A slot machine scene put together from the engine's parts and layouts: the managers, the cabinet, one
/// reel set of the test reels, the symbol pool and the popup layer, with the test slot manager. Call inside a
/// scene builder (the parts wake after it, as in a real machine scene).
/// </summary>
public static class SlotTestScene
{
    public static void Build(string machineId, string title, SlotClientDataFile file, int reels, IEnumerable<int> symbolIds, bool skeletons = true)
    {
        var data = file.spinBaseData!;
        var root = Ui.Canvas("SlotMachine_" + machineId).Build();
        var managers = new Node("managers", root);
        managers.AddComponent<SlotSpinStateManager>();
        managers.AddComponent<SlotClientDataManager>().SetClientData(file);
        managers.AddComponent<SlotRuleManager>();
        managers.AddComponent<SlotResultManager_TestReel>();
        managers.AddComponent<SlotSoundManager>().SetClips(SlotSoundNames.Clips(SlotSoundNames.Common), SlotSoundNames.Clips(file.slotSounds));

        var window = SlotReelSetLayout.WindowSize(data, reels);
        SlotCabinetLayout.Build(root, machineId, title, window, new Vector2(0f, -20f));
        var machine = SlotReelSetLayout.Build<ReelMachine_Base, ReelController_Base, Reel_TestReel, ReelSpinBehaviors>(
            root, "ReelMachine_Base", data, reels, isFreeSpin: false, new Vector2(0f, -20f));
        SlotSymbolLayout.BuildPool<SymbolPoolManager, Symbol>(new Node("SymbolPool", root), machineId, symbolIds, data, skeletons);
        SlotPopupLayout.Build<SlotPopupManager>(root);
        var manager = managers.AddComponent<SlotManager_TestReel>();
        manager.machineId = machineId;
        manager.reel_machine_base = machine;
    }

    /// <summary>Registers a machine scene of in-code client data and opens it with the default rules parsed.</summary>
    public static TestMachine Open(HeadlessHost host, SlotClientData data, int reels, int symbolCount, string machineId = "stage", string? rules = null, bool skeletons = true)
    {
        FakeSlotServer.Install();
        ArtLibrary.Install();
        new SlotEngineSubsystem().Register(new ClientRegistry());
        var file = new SlotClientDataFile { spinBaseData = data, spinFreeData = data, spinTurboData = data };
        var ids = Enumerable.Range(1, symbolCount).ToArray();
        var scene = "SceneSlot_" + machineId;
        Scenes.Register(scene, _ => Build(machineId, machineId.ToUpperInvariant(), file, reels, ids, skeletons));
        host.LoadScene(scene);
        host.Step();
        var machine = TestMachine.Find();
        machine.Rules.ParseSlotRuleData(SlotReplies.Info(rules ?? SlotReplies.DefaultRules));
        return machine;
    }

    /// <summary>Client data of <paramref name="reels"/> reels with strips of the ids 1 to <paramref name="symbolCount"/>.</summary>
    public static SlotClientData Data(int reels, int rows, int symbolCount, float[]? durations = null)
    {
        var strips = new List<string>();
        for (int reel = 0; reel < reels; reel++)
        {
            var strip = new List<int>();
            for (int i = 0; i < symbolCount; i++)
            {
                strip.Add((i * 7 + reel * 3) % symbolCount + 1);
            }
            strips.Add("[" + string.Join(',', strip) + "]");
        }
        var data = new SlotClientData
        {
            itemHeight = 120,
            symbolWidth = 140,
            symbolHeight = 120,
            visibleRow = rows,
            bufferRow = 2,
            scatterId = symbolCount,
            strDummySymbol = "[" + string.Join(',', strips) + "]",
            reelVelocity = Enumerable.Repeat(20f, reels).ToList(),
            reelDuration = (durations ?? Enumerable.Repeat(0.2f, reels).ToArray()).ToList(),
            reelLastUpDuration = new List<float> { 0.1f, 0.15f },
            lastTweenType = new List<Ease> { Ease.OutQuad, Ease.OutBack },
        };
        return data;
    }
}
