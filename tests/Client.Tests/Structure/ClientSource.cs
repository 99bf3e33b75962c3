using System.Text.RegularExpressions;
using Cardlume.Core;

namespace Cardlume.Client.Tests.Structure;

/// <summary>The client's source folders and the subsystem (top folder, first namespace part) of a file or a type.</summary>
internal static partial class ClientSource
{
    /// <summary>
    /// The base layers: every feature stands on them. They are compiled into their own assembly
    /// (<see cref="BaseAssembly"/>, src/Client.Base), so they cannot name a feature.
    /// </summary>
    public static readonly string[] BaseLayers = ["Core", "Net", "Platform", "Widgets"];

    /// <summary>
    /// The card rooms' folder: what the card tables share. It stands on the base layers and under the tables, compiled
    /// into its own assembly (<see cref="CardRoomsAssembly"/>, src/Client.CardRooms), so it cannot name a table or a
    /// feature.
    /// </summary>
    public const string CardRoomsLayer = "CardRooms";

    /// <summary>
    /// The seven-card Poker table's folder: it stands on the card rooms and under the other tables (Hold'em reuses its
    /// pieces), compiled into its own assembly (<see cref="PokerAssembly"/>, src/Client.Poker), so it cannot name
    /// another table or a feature.
    /// </summary>
    public const string PokerLayer = "Poker";

    /// <summary>
    /// The other card tables: they stand on the card rooms (Hold'em on the Poker table too) and under the lobbies. Each
    /// is compiled into its own assembly (<see cref="TableAssemblies"/>: src/Client.Holdem, src/Client.Baccarat,
    /// src/Client.Blackjack), so a table cannot name another table or a feature above it.
    /// </summary>
    public static readonly string[] TableLayers = ["Baccarat", "Blackjack", "Holdem"];

    /// <summary>
    /// The slot engine's folder: compiled into its own assembly (<see cref="SlotEngineAssembly"/>, src/Client.SlotEngine),
    /// which stands on the base and under the features, so it cannot name a feature.
    /// </summary>
    public const string SlotEngineLayer = "SlotEngine";

    /// <summary>
    /// The feature folders that are projects of their own, from the bottom up: each stands on the tables, the slot engine
    /// and the ones before it and is compiled into its own assembly (src/Client.&lt;Folder&gt;, Cardlume.Client.&lt;Folder&gt;,
    /// <see cref="FeatureAssemblies"/>), so it cannot name a feature after it. The developer scenes and the composition
    /// list stay in <see cref="Assembly"/>, above them all.
    /// </summary>
    public static readonly string[] FeatureLayers = ["Lobby", "CasinoShop", "Rewards", "Social", "Dating", "CardLobbyServices", "CardLobby"];

    /// <summary>The folders of src/Client that hold no subsystem.</summary>
    public static readonly string[] NotSubsystems = ["Resources", "bin", "obj"];

    /// <summary>The subsystem of a namespace: "Cardlume.Core.Art" -> "Core"; "Cardlume" (the composition list) -> "".</summary>
    public static string? Layer(Type type) => Layer(type.Namespace ?? "");

    public static string? Layer(string ns)
    {
        if (ns == "Cardlume")
        {
            return "";
        }
        if (!ns.StartsWith("Cardlume.", StringComparison.Ordinal))
        {
            return null;
        }
        var rest = ns["Cardlume.".Length..];
        int dot = rest.IndexOf('.');
        return dot < 0 ? rest : rest[..dot];
    }

    /// <summary>The subsystem folders of src/Client, the base layers included.</summary>
    public static List<string> SubsystemFolders() =>
        Directory.GetDirectories(Folder())
            .Select(Path.GetFileName)
            .Where(name => Array.IndexOf(NotSubsystems, name) < 0)
            .Select(name => name!)
            .Order(StringComparer.Ordinal)
            .ToList();

    public static string Folder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Cardlume.slnx")))
        {
            folder = folder.Parent;
        }
        return Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException("Cardlume.slnx"), "src", "Client");
    }

    public static IEnumerable<string> SourceFiles() =>
        Directory.EnumerateFiles(Folder(), "*.cs", SearchOption.AllDirectories)
            .Where(file => !Relative(file).StartsWith("bin/", StringComparison.Ordinal) && !Relative(file).StartsWith("obj/", StringComparison.Ordinal));

    public static string Relative(string file) => Path.GetRelativePath(Folder(), file).Replace('\\', '/');

    /// <summary>The top folder of a source file; empty for a file at the root.</summary>
    public static string FolderOf(string file)
    {
        var relative = Relative(file);
        int slash = relative.IndexOf('/');
        return slash < 0 ? "" : relative[..slash];
    }

    /// <summary>The namespaces a file names in its using directives (global and aliases included).</summary>
    public static IEnumerable<string> UsedNamespaces(string text)
    {
        foreach (Match match in UsingLine().Matches(text))
        {
            yield return match.Groups[1].Value;
        }
    }

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:[A-Za-z0-9_]+\s*=\s*)?([A-Za-z0-9_.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingLine();

    /// <summary>The assembly of the client's base layers (src/Client.Base).</summary>
    public static System.Reflection.Assembly BaseAssembly => typeof(ClientBootstrap).Assembly;

    /// <summary>The assembly of the card rooms (src/Client.CardRooms).</summary>
    public static System.Reflection.Assembly CardRoomsAssembly => typeof(Cardlume.CardRooms.CardTables).Assembly;

    /// <summary>The assembly of the seven-card Poker table (src/Client.Poker).</summary>
    public static System.Reflection.Assembly PokerAssembly => typeof(Cardlume.Poker.PokerSubsystem).Assembly;

    /// <summary>The assembly of each other card table, by its folder (src/Client.Holdem, src/Client.Baccarat, src/Client.Blackjack).</summary>
    public static IReadOnlyDictionary<string, System.Reflection.Assembly> TableAssemblies => new Dictionary<string, System.Reflection.Assembly>(StringComparer.Ordinal)
    {
        ["Baccarat"] = typeof(Cardlume.Baccarat.BaccaratSubsystem).Assembly,
        ["Blackjack"] = typeof(Cardlume.Blackjack.BlackjackSubsystem).Assembly,
        ["Holdem"] = typeof(Cardlume.Holdem.HoldemSubsystem).Assembly,
    };

    /// <summary>The assembly of the slot engine (src/Client.SlotEngine).</summary>
    public static System.Reflection.Assembly SlotEngineAssembly => typeof(Cardlume.SlotEngine.SlotEngineSubsystem).Assembly;

    /// <summary>The assemblies of the feature folders that are projects of their own, in the order of <see cref="FeatureLayers"/>.</summary>
    public static System.Reflection.Assembly[] FeatureAssemblies =>
    [
        typeof(Cardlume.Lobby.LobbySubsystem).Assembly,
        typeof(Cardlume.CasinoShop.CasinoShopSubsystem).Assembly,
        typeof(Cardlume.Rewards.RewardsSubsystem).Assembly,
        typeof(Cardlume.Social.SocialSubsystem).Assembly,
        typeof(Cardlume.Dating.DatingSubsystem).Assembly,
        typeof(Cardlume.CardLobbyServices.CardLobbyServicesSubsystem).Assembly,
        typeof(Cardlume.CardLobby.CardLobbySubsystem).Assembly,
    ];

    /// <summary>The assembly of the client's features and their composition list (src/Client).</summary>
    public static System.Reflection.Assembly Assembly => typeof(ClientSubsystems).Assembly;

    /// <summary>The assembly that compiles a folder's types: the base's, the card rooms', Poker's, another table's own, the slot engine's or the features'.</summary>
    public static System.Reflection.Assembly AssemblyOf(string layer) =>
        Array.IndexOf(BaseLayers, layer) >= 0 ? BaseAssembly
        : layer == CardRoomsLayer ? CardRoomsAssembly
        : layer == PokerLayer ? PokerAssembly
        : TableAssemblies.TryGetValue(layer, out var table) ? table
        : layer == SlotEngineLayer ? SlotEngineAssembly
        : Array.IndexOf(FeatureLayers, layer) is >= 0 and var feature ? FeatureAssemblies[feature]
        : Assembly;

    /// <summary>Every assembly compiled from src/Client: the base layers', the card rooms', Poker's, each other card table's, the slot engine's, the developer scenes' and the features'.</summary>
    public static System.Reflection.Assembly[] Assemblies => [BaseAssembly, CardRoomsAssembly, PokerAssembly, .. TableAssemblies.Values, SlotEngineAssembly, Assembly,
        .. FeatureAssemblies];
}
