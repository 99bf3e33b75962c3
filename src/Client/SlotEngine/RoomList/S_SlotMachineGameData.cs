namespace Cardlume.SlotEngine;

/// <summary>One machine of the slot room list, made from the web API's slot list record.</summary>
public sealed class S_SlotMachineGameData
{
    /// <summary>The tile's badge; a coming-soon machine (CMS) is shown but ignores clicks, presses and downloads.</summary>
    public enum SlotType
    {
        NONE = 0,
        NEW = 1,
        HOT = 2,
        CMS = 3,
    }

    public string gameId = "";
    public SlotType type;
    public int order;
    public long jackpot;
    public bool isNativeSlotmachine;
    public bool isEnablePlay;

    /// <summary>
    /// Fills the record: the type by its exact name (empty or unknown: NONE); a machine runs as a local slot scene
    /// unless its record carries the link flag (a web-hosted page); playable when the installed application is
    /// recent enough.
    /// </summary>
    public void Init(P_SlotMachineGameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        gameId = record.gameId ?? "";
        type = ToType(record.type);
        order = record.order;
        jackpot = record.jackpot;
        isNativeSlotmachine = !record.isPlayLinks;
        isEnablePlay = GameUtils.CheckSlotDownloadVersion(record.playableMinVersion);
    }

    /// <summary>The type whose name is exactly <paramref name="text"/>; NONE for an empty or unknown name.</summary>
    public static SlotType ToType(string? text) => text switch
    {
        nameof(SlotType.NEW) => SlotType.NEW,
        nameof(SlotType.HOT) => SlotType.HOT,
        nameof(SlotType.CMS) => SlotType.CMS,
        _ => SlotType.NONE,
    };
}
