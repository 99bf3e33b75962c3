namespace Cardlume.Lobby;

/// <summary>One row of the slot channel list: a machine as the server lists it, with its badge type and the app-version check.</summary>
public sealed class S_SlotMachineGameDataR
{
    /// <summary>The machine id of the divider row between the top section and the full list.</summary>
    public const string DIVIDER = "SlotDevideBar";

    /// <summary>The badge and behaviour class of a row.</summary>
    public enum SlotType
    {
        NONE = 0,
        HOT = 1,
        NEW = 2,
        LAST = 3,
        LOCK = 4,
        CMS = 5,
    }

    /// <summary>The machine id, also the key of its content pack.</summary>
    public string gameId = "";

    /// <summary>The display name sent by the server.</summary>
    public string name = "";

    public SlotType type;

    /// <summary>The server's sort key, ascending.</summary>
    public int order;

    /// <summary>The jackpot in coins; 0 or less for none.</summary>
    public long jackpot;

    /// <summary>The app is new enough for this machine.</summary>
    public bool isEnablePlay;

    /// <summary>The player level needed to play.</summary>
    public int level;

    public bool IsDivider => gameId == DIVIDER;

    /// <summary>
    /// LOCK when the player's level is below <paramref name="level"/>; else NONE for an empty text; else the
    /// value the text names exactly (letter case counts), NONE for a text that names none.
    /// </summary>
    public static SlotType ToType(string? typeText, int level)
    {
        if (WebServerData.GetInstance().bonusData.lv < level)
        {
            return SlotType.LOCK;
        }
        if (string.IsNullOrEmpty(typeText))
        {
            return SlotType.NONE;
        }
        return typeText switch
        {
            nameof(SlotType.HOT) => SlotType.HOT,
            nameof(SlotType.NEW) => SlotType.NEW,
            nameof(SlotType.LAST) => SlotType.LAST,
            nameof(SlotType.LOCK) => SlotType.LOCK,
            nameof(SlotType.CMS) => SlotType.CMS,
            _ => SlotType.NONE,
        };
    }

    /// <summary>Builds the row of a server record.</summary>
    public void Init(P_SlotMachineGameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        gameId = record.gameId ?? "";
        name = record.name ?? "";
        order = record.order;
        jackpot = record.jackpot;
        level = record.level;
        type = ToType(record.type, level);
        isEnablePlay = GameUtils.CheckSlotDownloadVersion(record.playableMinVersion);
    }

    /// <summary>
    /// Applies the type rule again to the current type's name and the level: it can add a level lock, and a LOCK
    /// row stays LOCK until the list is rebuilt.
    /// </summary>
    public void RefreshType() => type = ToType(type.ToString(), level);

    public static S_SlotMachineGameDataR Divider() => new() { gameId = DIVIDER };
}
