using System.Text.RegularExpressions;
using Cardlume.Core;

namespace Cardlume.Client.Tests.Structure;

/// <summary>
/// The client's folders keep their references one way: the application core and the server communication
/// (the base layers) reach a feature subsystem's screens only through what its entry registered, and name a
/// feature's type only where their own behaviour requires it. Those references are written out below; a new
/// one fails here until it either goes through the registry or is added with its reason.
/// </summary>
public sealed partial class LayerReferenceTests
{
    /// <summary>The base layers' references to feature types, each with the reason it is a direct reference.</summary>
    private static readonly Dictionary<string, string> Required = new(StringComparer.Ordinal)
    {
        // Start-up scenes and queue: the sign-in road calls the platform services by name.
        ["Core -> Platform.AdJustEventManager"] = "the start-up queue sends the install event",
        ["Core -> Platform.AdmobUtil"] = "the start-up queue starts the ads service",
        ["Core -> Platform.AppleAccountManager"] = "the start screen offers the Apple sign-in",
        ["Core -> Platform.FirebaseCloudMessage"] = "the start-up queue starts push messaging",
        ["Core -> Platform.FirebaseManager"] = "the start-up queue starts the authentication service",
        ["Core -> Platform.InAppUtil"] = "the start replies start the store",
        ["Core -> Platform.LocalNotificationManagerR"] = "sign-in and table settings schedule local notifications",
        ["Core -> Platform.LocalNotificationManager"] = "the table settings cancel local notifications",
        ["Core -> Platform.PlatformLoginManager"] = "the start screen drives the sign-in switch",
        // Stored settings: the sound, logging and table settings read and write through the platform facade.
        ["Core -> Platform.StoredSettingsManager"] = "sound, logging and table settings are stored settings",
        ["Core -> Platform.StoredSettingType"] = "the keys of those stored settings",
        ["Core -> Platform.FirebaseAnalytics"] = "the analytics log sends through the analytics sink",
        // Popup framework and common buttons name the lobby's dimmer and pointer listener.
        ["Core -> Lobby.DimmedAreaR"] = "the popup manager's depth pass finds each popup's dimmer",
        ["Core -> Lobby.EventListenerCanvas"] = "the common buttons listen through the pointer listener",
        ["Core -> Lobby.PopServerBase"] = "the transit scene listens to the server popup buttons' action",
        ["Core -> Lobby.POPUP_BTN_ACTION"] = "the kind of that action",
        ["Core -> Lobby.LocalizingManagerSlot"] = "the start-up queue loads the slot text table",
        ["Core -> CardRooms.LoungeGameManager"] = "the start and transit scenes clear and move the card-room lounge",
        ["Core -> CardLobbyServices.PopVerification"] = "the start screen waits for the identity verification to close",
        ["Core -> CardLobbyServices.PopCardlumeLogin"] = "a PASSWORD start error keeps the user id for the product account login and the second password's reset pages",
        ["Core -> Social.FriendManager"] = "the friend request badge counts the friend manager's lists",
        // Web request chains: sign-in and restart go through the platform services.
        ["Net -> Platform.PlatformLoginManager"] = "the sign-in chain reads and drives the sign-in switch",
        ["Net -> Platform.FirebaseCloudMessage"] = "the init request carries the push token",
        ["Net -> Platform.FirebaseAnalytics"] = "the chains count their analytics events",
        // The data hub holds the feature stores that its replies feed.
        ["Net -> Lobby.SlotmachineEventData"] = "the hub holds the slot event store",
        ["Net -> Holdem.HoldemConsts"] = "the current table's seat rotation uses the Hold'em seat count",
        ["Net -> CardLobbyServices.CLLoginNtType"] = "the product account requests name the account popup's kinds",
        // The roulette records are declared with the mini-game screen; the manager and the record tables use them.
        ["Net -> CardLobbyServices.ToS_ROULETTE_INFO"] = "the roulette manager's info request",
        ["Net -> CardLobbyServices.ToC_ROULETTE_INFO"] = "the roulette manager's info reply",
        ["Net -> CardLobbyServices.ToS_PLAY_ROULETTE"] = "the roulette manager's play request",
        ["Net -> CardLobbyServices.ToC_PLAY_ROULETTE"] = "the roulette manager's play reply",
    };

    private static readonly string[] AllowedGlobalUsings = ["Cardlume.Core", "Cardlume.Engine", "Cardlume.Net"];

    [Fact]
    public void The_base_layers_name_no_feature_type_beyond_the_required_ones()
    {
        var found = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        foreach (var (type, used) in TypeReferences.Of(ClientSource.Assembly))
        {
            var from = ClientSource.Layer(type);
            if (from is null || Array.IndexOf(ClientSource.BaseLayers, from) < 0)
            {
                continue;
            }
            foreach (var target in used)
            {
                var to = ClientSource.Layer(target);
                if (to is null || to == "" || Array.IndexOf(ClientSource.BaseLayers, to) >= 0)
                {
                    continue;
                }
                var edge = $"{from} -> {to}.{target.Name}";
                if (!found.TryGetValue(edge, out var users))
                {
                    found[edge] = users = new SortedSet<string>(StringComparer.Ordinal);
                }
                users.Add(type.Name);
            }
        }

        var added = found.Where(edge => !Required.ContainsKey(edge.Key))
            .Select(edge => $"{edge.Key} (from {string.Join(", ", edge.Value)})").ToList();
        var gone = Required.Keys.Where(edge => !found.ContainsKey(edge)).ToList();
        Assert.True(added.Count == 0,
            "The base layers reach into feature subsystems; register the screen through the subsystem's entry instead, "
            + "or add the reference to the list with its reason:\n" + string.Join("\n", added));
        Assert.True(gone.Count == 0, "These required references are gone; take them off the list:\n" + string.Join("\n", gone));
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
        var entries = ClientSource.Assembly.GetTypes()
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

    [GeneratedRegex(@"^namespace\s+([A-Za-z0-9_.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"^\s*global\s+using\s+([A-Za-z0-9_.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex GlobalUsing();
}
