using Cardlume.Core;

namespace Cardlume.Client.Tests.Core.Tables;

/// <summary>A temporary patch folder holding a copy of every built-in table file, ready to be edited.</summary>
public sealed class PatchFolderFixture : IDisposable
{
    public PatchFolderFixture()
    {
        Directory.CreateDirectory(Folder);
        foreach (var file in TableManager.GeTableFileList())
        {
            File.WriteAllText(PathOf(file), BuiltIn(Path.GetFileNameWithoutExtension(file)));
        }
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "cardlume-patch-" + Guid.NewGuid().ToString("N")) + "/";

    public static string BuiltIn(string table) =>
        BuiltInText.ReadEmbedded("Data/" + table) ?? throw new InvalidOperationException(table + " is not built in");

    public string PathOf(string file) => Path.Combine(Folder, file);

    public void Write(TableManager.TableFileName table, string text) => File.WriteAllText(PathOf(table + ".txt"), text);

    public void Delete(TableManager.TableFileName table) => File.Delete(PathOf(table + ".txt"));

    /// <summary>The table's built-in file with one more row, written before the closing bracket.</summary>
    public void AppendRow(TableManager.TableFileName table, string rowJson)
    {
        var text = BuiltIn(table.ToString()).TrimEnd();
        Write(table, text[..^1].TrimEnd() + ",\n  " + rowJson + "\n]\n");
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
