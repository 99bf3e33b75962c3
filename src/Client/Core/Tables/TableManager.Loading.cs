using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Cardlume.Core;

public sealed partial class TableManager
{
    private const string BuiltInFolder = "Data/";
    private const string PatchExtension = ".txt";

    /// <summary>
    /// Reloads the tables that the client reads from the patch folder (mission to attendance) and
    /// the four it always reads built in. A patched copy is used only when its file exists and reads;
    /// otherwise that table takes its built-in copy and is listed in <see cref="PatchFailures"/>.
    /// </summary>
    /// <returns>True when every patched copy was used.</returns>
    public bool LoadPatchTable() => LoadPatchTable(PatchFolderSource());

    /// <inheritdoc cref="LoadPatchTable()"/>
    /// <param name="patchFolder">The folder of the downloaded table files; null when there is none.</param>
    public bool LoadPatchTable(string? patchFolder)
    {
        _patchFailures.Clear();
        TABLE_MISSION = PatchedOrBuiltIn<TableRowMission>(TableFileName.data_client_mission, patchFolder);
        TABLE_TIMEBONUS = PatchedOrBuiltIn<TableRowTimebonus>(TableFileName.data_client_timebonus, patchFolder);
        TABLE_CHANNEL = PatchedOrBuiltIn<TableRowChannel>(TableFileName.data_client_channel, patchFolder);
        TABLE_AVATAR = PatchedOrBuiltIn<TableRowAvatar>(TableFileName.data_client_avatar_item, patchFolder);
        TABLE_LEVEL_REWARD = PatchedOrBuiltIn<TableLevelReward>(TableFileName.data_client_exp_level, patchFolder);
        TABLE_VIP = PatchedOrBuiltIn<TableRowVip>(TableFileName.data_client_vip, patchFolder);
        TABLE_PICK_REWARD = PatchedOrBuiltIn<TableRowPickReward>(TableFileName.data_client_pick_reward, patchFolder);
        TABLE_QUEST = PatchedOrBuiltIn<TableRowQuest>(TableFileName.data_client_quest, patchFolder);
        TABLE_ATTENDANCE = PatchedOrBuiltIn<TableRowAttendance>(TableFileName.data_client_attendance, patchFolder);
        LoadAlwaysBuiltInTables();
        return _patchFailures.Count == 0;
    }

    /// <summary>The rows of the table's built-in copy.</summary>
    /// <exception cref="InvalidDataException">The built-in copy is missing or unreadable.</exception>
    public List<T> LoadTable<T>(TableFileName table) where T : class
    {
        var path = BuiltInFolder + FileName(table);
        var text = _builtInText(path)
            ?? throw new InvalidDataException($"The built-in table \"{path}\" is missing.");
        try
        {
            return ParsJson<T>(JsonHelper.FixJson(text));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The built-in table \"{path}\" is unreadable: {e.Message}", e);
        }
    }

    // A built-in table outside the patch's file list, named by a fixed file name of this class.
    private List<T> LoadBuiltInOnly<T>(string fileName) where T : class
    {
        var path = BuiltInFolder + fileName;
        var text = _builtInText(path)
            ?? throw new InvalidDataException($"The built-in table \"{path}\" is missing.");
        try
        {
            return ParsJson<T>(JsonHelper.FixJson(text));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The built-in table \"{path}\" is unreadable: {e.Message}", e);
        }
    }

    /// <summary>
    /// The rows of the table's file in the patch folder; null when the file is missing or does not read.
    /// </summary>
    public List<T>? LoadPatchTable<T>(TableFileName table, string patchFolder) where T : class =>
        TryLoadPatchTable<T>(table, patchFolder, out _);

    /// <summary>
    /// The rows of a wrapped table text. Every pair of consecutive double quotes is deleted first, so
    /// a table file can hold neither empty texts nor doubled quotes.
    /// </summary>
    /// <exception cref="JsonException">The text is not a wrapped list of rows of <typeparamref name="T"/>.</exception>
    public static List<T> ParsJson<T>(string text) where T : class
    {
        ArgumentNullException.ThrowIfNull(text);
        var typeInfo = TableJsonContext.Default.GetTypeInfo(typeof(WrapperList<T>)) as JsonTypeInfo<WrapperList<T>>
            ?? throw new InvalidOperationException($"{typeof(T).Name} is no table row.");

        var wrapper = JsonSerializer.Deserialize(text.Replace("\"\"", string.Empty, StringComparison.Ordinal), typeInfo);
        var items = wrapper?.items ?? throw new JsonException("The table holds no list of rows.");
        foreach (var row in items)
        {
            if (row is null)
            {
                throw new JsonException("The table holds a null row.");
            }
        }

        return items;
    }

    private List<T> PatchedOrBuiltIn<T>(TableFileName table, string? patchFolder) where T : class
    {
        if (string.IsNullOrEmpty(patchFolder))
        {
            _patchFailures.Add(new TableLoadFailure(table, "no patch folder"));
            return LoadTable<T>(table);
        }

        var rows = TryLoadPatchTable<T>(table, patchFolder, out var reason);
        if (rows is not null)
        {
            return rows;
        }

        _patchFailures.Add(new TableLoadFailure(table, reason));
        return LoadTable<T>(table);
    }

    private static List<T>? TryLoadPatchTable<T>(TableFileName table, string patchFolder, out string reason)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(patchFolder);
        var path = PatchFilePath(patchFolder, table);
        if (!File.Exists(path))
        {
            reason = "no file";
            return null;
        }

        try
        {
            var rows = ParsJson<T>(JsonHelper.FixJson(File.ReadAllText(path)));
            reason = string.Empty;
            return rows;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return null;
        }
    }

    // The file of a table directly inside the patch folder. Table names are fixed by the enumeration;
    // the checks keep any other value from naming a file elsewhere.
    private static string PatchFilePath(string patchFolder, TableFileName table)
    {
        var folder = Path.GetFullPath(patchFolder);
        var path = Path.GetFullPath(Path.Combine(folder, FileName(table) + PatchExtension));
        if (!string.Equals(Path.GetDirectoryName(path), Path.TrimEndingDirectorySeparator(folder), StringComparison.Ordinal))
        {
            throw new ArgumentException($"The table file of {table} would lie outside the patch folder.", nameof(table));
        }

        return path;
    }

    private static string FileName(TableFileName table)
    {
        if (table is < TableFileName.data_client_mission or >= TableFileName.MAX)
        {
            throw new ArgumentOutOfRangeException(nameof(table), table, "Not a data table.");
        }

        var name = table.ToString();
        if (name.Contains('/') || name.Contains('\\') || name.Contains(".."))
        {
            throw new ArgumentException($"The table name \"{name}\" is no plain file name.", nameof(table));
        }

        return name;
    }
}
