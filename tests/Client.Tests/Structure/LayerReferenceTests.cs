using System.Text.RegularExpressions;
using Cardlume.Core;

namespace Cardlume.Client.Tests.Structure;

/// <summary>
/// The client's base layers (the application core, the server communication, the platform services and the common
/// widgets) are compiled into their own assembly; the card rooms into one on it, the seven-card Poker table into one on
/// the card rooms, each other card table into its own on the card rooms (Hold'em's on Poker too), and the slot engine
/// into one on the base beside them; and the features into one that references them all: a reference from a base layer
/// up to anything, from the card rooms to a table, the slot engine or a feature, from Poker to another table, the slot
/// engine or a feature, from a table to another table, the slot engine or a feature, or from the slot engine to a card
/// room, a table or a feature, does not compile. The tests here keep the folders, namespaces and assemblies in step, so that a
/// type cannot be declared where the compiler would let it reach upward.
/// </summary>
public sealed partial class LayerReferenceTests
{
    private static readonly string[] AllowedGlobalUsings = ["Cardlume.Core", "Cardlume.Engine", "Cardlume.Net"];

    [Fact]
    public void Each_assembly_holds_its_layers_types_and_no_others()
    {
        var misplaced = ClientSource.Assemblies
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => ClientSource.Layer(type) is { Length: > 0 } layer && type.Assembly != ClientSource.AssemblyOf(layer))
            .Select(type => $"{type.FullName} in {type.Assembly.GetName().Name}")
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(misplaced.Count == 0,
            "A base layer's type belongs in Cardlume.Client.Base, a card room's in Cardlume.Client.CardRooms, Poker's in "
            + "Cardlume.Client.Poker, another card table's in its own (Cardlume.Client.Holdem, .Baccarat, .Blackjack), the slot engine's in Cardlume.Client.SlotEngine, "
            + "a feature's in its own Cardlume.Client.<Folder> (ClientSource.FeatureLayers) and the others in Cardlume.Client:\n" + string.Join("\n", misplaced));
    }

    [Fact]
    public void Every_file_declares_the_namespace_of_its_folder()
    {
        var wrong = new List<string>();
        foreach (var file in ClientSource.SourceFiles().Where(file => Path.GetFileName(file) != "GlobalUsings.cs"))
        {
            var folder = ClientSource.FolderOf(file);
            var match = NamespaceLine().Match(File.ReadAllText(file));
            var expected = folder.Length == 0 ? "Cardlume" : "Cardlume." + folder;
            if (!match.Success || !(match.Groups[1].Value == expected || match.Groups[1].Value.StartsWith(expected + ".", StringComparison.Ordinal)))
            {
                wrong.Add($"{ClientSource.Relative(file)}: {(match.Success ? match.Groups[1].Value : "no namespace")}, expected {expected}");
            }
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void Global_usings_hold_only_the_engine_the_core_and_the_server_communication()
    {
        var names = new List<string>();
        foreach (var file in ClientSource.SourceFiles())
        {
            foreach (Match match in GlobalUsing().Matches(File.ReadAllText(file)))
            {
                names.Add(match.Groups[1].Value);
            }
        }
        Assert.Equal(AllowedGlobalUsings, names.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_subsystem_folder_has_one_entry_and_the_composition_list_walks_it()
    {
        var entries = ClientSource.Assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type => typeof(IClientSubsystem).IsAssignableFrom(type) && !type.IsInterface)
            .ToList();
        var folders = ClientSource.SubsystemFolders().Where(name => name != "Core").ToList();

        Assert.Equal(folders, entries.Select(type => ClientSource.Layer(type)!).Order(StringComparer.Ordinal));
        Assert.All(entries, type => Assert.Equal(ClientSource.Layer(type) + "Subsystem", type.Name));
        Assert.Equal(
            entries.Select(type => type.Name).Order(StringComparer.Ordinal),
            ClientSubsystems.All.Select(entry => entry.GetType().Name).Order(StringComparer.Ordinal));
        Assert.All(ClientSubsystems.All, entry => Assert.Equal(ClientSource.Layer(entry.GetType()), entry.Name));
    }

    [Fact]
    public void Each_feature_project_uses_only_the_features_before_it_in_the_order()
    {
        // The compiler keeps only the references a project uses, so this reads the order the code has; the README's
        // layer order is ClientSource.FeatureLayers.
        var names = ClientSource.FeatureAssemblies.Select(assembly => assembly.GetName().Name!).ToList();
        var upward = new List<string>();
        for (int i = 0; i < names.Count; i++)
        {
            upward.AddRange(ClientSource.FeatureAssemblies[i].GetReferencedAssemblies()
                .Select(reference => names.IndexOf(reference.Name!))
                .Where(index => index >= i)
                .Select(index => $"{names[i]} uses {names[index]}"));
        }
        Assert.True(upward.Count == 0,
            "A feature project uses one that is not below it in ClientSource.FeatureLayers; reorder the list (and the README) or cut the reference:\n"
            + string.Join("\n", upward));
    }

    [GeneratedRegex(@"^namespace\s+([A-Za-z0-9_.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"^\s*global\s+using\s+([A-Za-z0-9_.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex GlobalUsing();
}
