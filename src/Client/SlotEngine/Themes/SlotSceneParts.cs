using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>
/// A machine scene as far as <see cref="SlotMachineSceneLayout"/> has built it, handed to the theme's hooks: the
/// machine, its client data, the scene root, the managers, the window and the machine group, and, once built,
/// the reel sets, the bars' layer and the popup layer.
/// </summary>
public sealed class SlotSceneParts
{
    public required string MachineId { get; init; }

    public required SlotClientDataFile File { get; init; }

    /// <summary>The base block of the client data.</summary>
    public required SlotClientData Data { get; init; }

    /// <summary>The scene's root canvas "SlotMachine_&lt;id&gt;".</summary>
    public required Node Root { get; init; }

    /// <summary>"managers": the slot scene's managers.</summary>
    public required Node Managers { get; init; }

    /// <summary>The size of the reel window.</summary>
    public Vector2 Window { get; internal set; }

    /// <summary>The room the machine group is fitted by (<see cref="SlotTheme.MachineRoom"/>).</summary>
    public Vector2 Room { get; internal set; }

    /// <summary>"machine": the cabinet, reels, lines and touch area, fitted and centred between the bars.</summary>
    public Node Machine { get; internal set; } = null!;

    public ReelMachine_Base BaseReels { get; internal set; } = null!;

    /// <summary>The free-spin reel set, or none.</summary>
    public ReelMachine_Base? FreeReels { get; internal set; }

    /// <summary>"Slot_UI": the bars' layer.</summary>
    public Node Hud { get; internal set; } = null!;

    /// <summary>The slot popup layer.</summary>
    public Node PopupLayer { get; internal set; } = null!;

    /// <summary>
    /// A reel set of the theme's own reel classes under the machine group, with the engine's spin behaviours, at
    /// the centre.
    /// </summary>
    public TMachine ReelSet<TMachine, TController, TReel>(string name, SlotClientData data, int reels, bool isFreeSpin)
        where TMachine : ReelMachine_Base, new()
        where TController : ReelController_Base, new()
        where TReel : Reel_Base, new() =>
        SlotReelSetLayout.Build<TMachine, TController, TReel, ReelSpinBehaviors>(Machine, name, data, reels, isFreeSpin, Vector2.Zero);
}
