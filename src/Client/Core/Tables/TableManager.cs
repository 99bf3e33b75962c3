namespace Cardlume.Core;

/// <summary>
/// The client's data tables as typed row lists, in file order. Created on first use from the built-in
/// copies; <see cref="LoadPatchTable()"/> later reads the downloaded copies from the patch folder.
/// Readers search the lists themselves and may keep references to rows. Main thread only.
/// </summary>
public sealed partial class TableManager
{
    /// <summary>The tables; each member's name is its file name.</summary>
    public enum TableFileName
    {
        data_client_mission = 0,
        data_client_timebonus = 1,
        data_client_channel = 2,
        data_client_avatar_item = 3,
        data_client_exp_level = 4,
        data_client_vip = 5,
        data_client_pick_reward = 6,
        data_client_quest = 7,
        data_client_attendance = 8,
        data_client_timebonus_multiple = 9,
        data_client_shop_display = 10,
        data_client_store_product = 11,
        data_client_timebonus_reward = 12,
        /// <summary>The number of tables.</summary>
        MAX = 13,
    }

    private static TableManager? _instance;
    private static readonly Seam<Func<string?>> s_patchFolderSource = new(static () => null);

    private readonly Func<string, string?> _builtInText;
    private readonly List<TableLoadFailure> _patchFailures = [];

    public List<TableRowMission> TABLE_MISSION = [];
    public List<TableRowTimebonus> TABLE_TIMEBONUS = [];
    public List<TableRowChannel> TABLE_CHANNEL = [];
    public List<TableRowAvatar> TABLE_AVATAR = [];
    public List<TableLevelReward> TABLE_LEVEL_REWARD = [];
    public List<TableRowVip> TABLE_VIP = [];
    public List<TableRowPickReward> TABLE_PICK_REWARD = [];
    public List<TableRowQuest> TABLE_QUEST = [];
    public List<TableRowAttendance> TABLE_ATTENDANCE = [];
    public List<TableRowTimebonusMultiple> TABLE_TIMEBONUS_MULTIPLE = [];
    public List<TableRowShopDisplay> TABLE_SHOP_DISPLAY = [];
    public List<TableRowStoreProduct> TABLE_STORE_PRODUCT = [];
    public List<TableRowTimebonusReward> TABLE_TIMEBONUS_REWARD = [];

    // The dating tables come only built in: the patch carries no copy of them.
    public List<TableRowDating> TABLE_DATING = [];
    public List<TableRowGirl> TABLE_GIRL = [];
    public List<TableRowGirlText> TABLE_GIRLTEXT = [];
    public List<TableRowCostumeItem> TABLE_COSTUME_ITEM = [];

    // No table file supplies this one; its readers only need the list to exist.
    public List<TableRowAchievement> TABLE_ACHIEVEMENT = [];

    /// <summary>Builds the manager from the built-in copies read through <paramref name="builtInText"/>.</summary>
    /// <exception cref="InvalidDataException">A built-in copy is missing or unreadable (a build fault).</exception>
    internal TableManager(Func<string, string?> builtInText)
    {
        _builtInText = builtInText ?? throw new ArgumentNullException(nameof(builtInText));
        LoadBuiltInTables();
    }

    /// <summary>
    /// The patch folder holding the downloaded table files, or null while there is none. Start-up wires
    /// it to the patch manager's folder.
    /// </summary>
    public static Func<string?> PatchFolderSource
    {
        get => s_patchFolderSource.Value;
        set => s_patchFolderSource.Value = value;
    }

    /// <summary>The tables whose patched copy the last <see cref="LoadPatchTable()"/> could not use.</summary>
    public IReadOnlyList<TableLoadFailure> PatchFailures => _patchFailures;

    /// <summary>The single instance; the first call loads every table from the built-in copies.</summary>
    public static TableManager GetInstance() => _instance ??= new TableManager(BuiltInText.Read);

    /// <summary>A new list of the table file names in table order, each followed by ".txt".</summary>
    public static List<string> GeTableFileList()
    {
        var names = new List<string>((int)TableFileName.MAX);
        for (var table = TableFileName.data_client_mission; table < TableFileName.MAX; table++)
        {
            names.Add(FileName(table) + ".txt");
        }

        return names;
    }

    private void LoadBuiltInTables()
    {
        TABLE_MISSION = LoadTable<TableRowMission>(TableFileName.data_client_mission);
        TABLE_TIMEBONUS = LoadTable<TableRowTimebonus>(TableFileName.data_client_timebonus);
        TABLE_CHANNEL = LoadTable<TableRowChannel>(TableFileName.data_client_channel);
        TABLE_AVATAR = LoadTable<TableRowAvatar>(TableFileName.data_client_avatar_item);
        TABLE_LEVEL_REWARD = LoadTable<TableLevelReward>(TableFileName.data_client_exp_level);
        TABLE_VIP = LoadTable<TableRowVip>(TableFileName.data_client_vip);
        TABLE_PICK_REWARD = LoadTable<TableRowPickReward>(TableFileName.data_client_pick_reward);
        TABLE_QUEST = LoadTable<TableRowQuest>(TableFileName.data_client_quest);
        TABLE_ATTENDANCE = LoadTable<TableRowAttendance>(TableFileName.data_client_attendance);
        LoadAlwaysBuiltInTables();
    }

    // The patch downloads these four too, but the client always reads them from its own copies.
    private void LoadAlwaysBuiltInTables()
    {
        TABLE_TIMEBONUS_MULTIPLE = LoadTable<TableRowTimebonusMultiple>(TableFileName.data_client_timebonus_multiple);
        TABLE_SHOP_DISPLAY = LoadTable<TableRowShopDisplay>(TableFileName.data_client_shop_display);
        TABLE_STORE_PRODUCT = LoadTable<TableRowStoreProduct>(TableFileName.data_client_store_product);
        TABLE_TIMEBONUS_REWARD = LoadTable<TableRowTimebonusReward>(TableFileName.data_client_timebonus_reward);
        TABLE_GIRL = LoadBuiltInOnly<TableRowGirl>("data_client_girl");
        TABLE_DATING = LoadBuiltInOnly<TableRowDating>("data_client_dating");
        TABLE_COSTUME_ITEM = LoadBuiltInOnly<TableRowCostumeItem>("data_client_costume_item");
        TABLE_GIRLTEXT = LoadBuiltInOnly<TableRowGirlText>("data_client_girl_text");
    }
}
