namespace Cardlume.SlotEngine;

/// <summary>What <see cref="SlotMachineSceneLayout"/> needs to know of a machine.</summary>
public sealed class SlotMachineSetup
{
    /// <summary>The machine id (also the theme word of its generated art).</summary>
    public required string MachineId { get; init; }

    /// <summary>The name on the cabinet's sign.</summary>
    public required string Title { get; init; }

    public required SlotClientDataFile File { get; init; }

    public required int Reels { get; init; }

    /// <summary>Every symbol id the reels may show.</summary>
    public required IReadOnlyList<int> SymbolIds { get; init; }

    /// <summary>A second reel set for the free spins.</summary>
    public bool FreeSpinReels { get; init; }

    /// <summary>The buy-feature panel beside the reels.</summary>
    public bool BuyFeature { get; init; }

    /// <summary>The pages of the pay table (none gives an empty book).</summary>
    public Func<IReadOnlyList<UiNode>>? PayTablePages { get; init; }

    /// <summary>The theme's own popups, built into the popup layer.</summary>
    public Action<Node>? ExtraPopups { get; init; }

    /// <summary>Symbols of each id made ahead of the first spin.</summary>
    public int PreCache { get; init; }
}
