using System.Xml.Linq;

namespace Cardlume.Client.Tests.Structure;

/// <summary>
/// The road tests of tests/EndToEnd run in the shard projects of tests/EndToEnd.Shards, side by side: each shard
/// compiles the road helpers and the test files whose names begin with its letters. A test class must run in one
/// shard exactly: not in none (its letter has no shard, or its file escapes the globs), not in two (a letter listed
/// twice, or tests in a helper file, which every shard compiles).
/// </summary>
public sealed class RoadShardTests
{
    private static readonly string Root = Path.GetFullPath(Path.Combine(ClientSource.Folder(), "..", ".."));
    private static readonly string RoadFolder = Path.Combine(Root, "tests", "EndToEnd");

    [Fact]
    public void Every_letter_a_road_test_file_can_begin_with_belongs_to_one_shard()
    {
        var shards = Shards();

        var owners = Enumerable.Range('A', 26)
            .Select(letter => ((char)letter).ToString())
            .Select(letter => (letter, shards: shards.Where(shard => shard.Initials.Contains(letter)).Select(shard => shard.Name).ToList()))
            .Where(entry => entry.shards.Count != 1)
            .Select(entry => entry.letter + ": " + (entry.shards.Count == 0 ? "no shard" : string.Join(", ", entry.shards)))
            .ToList();
        var strays = shards.SelectMany(shard => shard.Initials.Where(initial => initial.Length != 1 || !char.IsAsciiLetterUpper(initial[0]))
            .Select(initial => shard.Name + " lists \"" + initial + "\""))
            .ToList();

        Assert.True(owners.Count == 0, "Each capital letter belongs to one shard's RoadTestInitials:\n" + string.Join("\n", owners));
        Assert.True(strays.Count == 0, "RoadTestInitials holds single capital letters:\n" + string.Join("\n", strays));
    }

    [Fact]
    public void Every_road_test_file_runs_in_exactly_one_shard()
    {
        var shards = Shards();

        var misplaced = Directory.EnumerateFiles(RoadFolder, "*.cs", SearchOption.AllDirectories)
            .Where(file => !IsBuildOutput(file) && DeclaresTests(file))
            .Select(file => (file: Path.GetRelativePath(RoadFolder, file), shards: ShardsCompiling(file, shards)))
            .Where(entry => entry.shards.Count != 1)
            .Select(entry => entry.file + ": " + (entry.shards.Count == 0 ? "no shard" : string.Join(", ", entry.shards)))
            .ToList();

        Assert.True(misplaced.Count == 0,
            "Road tests go in files of tests/EndToEnd named \"...Tests.cs\", which the shard of their first letter compiles:\n"
            + string.Join("\n", misplaced));
    }

    [Fact]
    public void The_solution_runs_the_shards_and_not_the_road_project_itself()
    {
        var projects = XDocument.Load(Path.Combine(Root, "Cardlume.slnx"))
            .Descendants("Project")
            .Select(project => (string?)project.Attribute("Path"))
            .ToList();

        Assert.DoesNotContain("tests/EndToEnd/EndToEnd.csproj", projects);
        Assert.All(Shards(), shard => Assert.Contains(shard.Path, projects));
    }

    private sealed record Shard(string Name, string Path, HashSet<string> Initials);

    private static List<Shard> Shards()
    {
        var folder = Path.Combine(Root, "tests", "EndToEnd.Shards");
        var shards = Directory.EnumerateFiles(folder, "*.csproj", SearchOption.AllDirectories)
            .Where(file => !IsBuildOutput(file))
            .Select(file => new Shard(
                System.IO.Path.GetFileNameWithoutExtension(file),
                System.IO.Path.GetRelativePath(Root, file).Replace('\\', '/'),
                XDocument.Load(file).Descendants("RoadTestInitials").SelectMany(element => element.Value.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)).ToHashSet(StringComparer.Ordinal)))
            .OrderBy(shard => shard.Name, StringComparer.Ordinal)
            .ToList();
        Assert.NotEmpty(shards);
        return shards;
    }

    // As the shards' globs: a file at the top of the folder whose name ends in "Tests.cs" goes to the shard of its
    // first letter; any other file there is a helper, which every shard compiles; a file in a subfolder, none.
    private static List<string> ShardsCompiling(string file, List<Shard> shards)
    {
        if (Path.GetDirectoryName(file) != RoadFolder)
        {
            return [];
        }
        var name = Path.GetFileName(file);
        if (!name.EndsWith("Tests.cs", StringComparison.Ordinal))
        {
            return shards.Select(shard => shard.Name).ToList();
        }
        return shards.Where(shard => shard.Initials.Contains(name[..1])).Select(shard => shard.Name).ToList();
    }

    private static bool DeclaresTests(string file)
    {
        var text = File.ReadAllText(file);
        return text.Contains("[Fact", StringComparison.Ordinal) || text.Contains("[Theory", StringComparison.Ordinal);
    }

    private static bool IsBuildOutput(string file)
    {
        var parts = Path.GetRelativePath(Root, file).Replace('\\', '/').Split('/');
        return parts.Contains("obj") || parts.Contains("bin");
    }
}
