using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Records;

public class WebRecordRegistryTests
{
    private static readonly string[] BeforeSession =
    [
        "ToS_HELLO", "ToC_HELLO", "ToS_CHECK_CLIENT", "ToC_CHECK_CLIENT", "ToS_AUTH", "ToC_AUTH",
        "ToS_JOIN_CARDLUME_ACCOUNT", "ToC_JOIN_CARDLUME_ACCOUNT", "ToS_RESET_CARDLUME_ACCOUNT",
        "ToC_RESET_CARDLUME_ACCOUNT", "ToC_ERROR",
    ];

    private static IEnumerable<Type> DeclaredRecords() =>
        typeof(WebJson).Assembly.GetTypes().Where(t =>
            t.IsPublic && t.IsClass && !(t.IsAbstract && t.IsSealed) &&
            (t.Name.StartsWith("ToS_", StringComparison.Ordinal) || t.Name.StartsWith("ToC_", StringComparison.Ordinal) ||
             t.Name.StartsWith("P_", StringComparison.Ordinal)) &&
            t.Name is not ("ToS_PACKETBASE" or "ToC_PACKETBASE") &&
            // The partner slot-channel records share the naming but are not web API records.
            t.Namespace != "Cardlume.Net.Pellam");

    [Fact]
    public void Every_declared_record_is_registered_once_with_compile_time_metadata()
    {
        var registered = WebRecordRegistry.Requests.Concat(WebRecordRegistry.Replies).Concat(WebRecordRegistry.Payloads).ToList();

        Assert.Equal(registered.Count, registered.Select(t => t.Name).Distinct().Count());
        Assert.Equal(DeclaredRecords().Select(t => t.FullName).Order(), registered.Select(t => t.FullName).Order());
        Assert.All(registered.Append(typeof(ToS_PACKETBASE)).Append(typeof(ToC_PACKETBASE)),
            t => Assert.NotNull(WebJsonContext.Default.GetTypeInfo(t)));
    }

    [Fact]
    public void Only_the_before_session_records_stand_outside_the_session_bases()
    {
        var outside = WebRecordRegistry.Requests.Where(t => !t.IsSubclassOf(typeof(ToS_PACKETBASE)))
            .Concat(WebRecordRegistry.Replies.Where(t => !t.IsSubclassOf(typeof(ToC_PACKETBASE))))
            .Select(t => t.Name);

        Assert.Equal(BeforeSession.Order(), outside.Order());
    }

    [Fact]
    public void Every_command_has_its_reply_but_the_in_game_friend_action()
    {
        var unanswered = WebRecordRegistry.Requests
            .Where(t => !WebRecordRegistry.TryGetReplyType("ToC_" + t.Name["ToS_".Length..], out _))
            .Select(t => t.Name);

        Assert.Equal(["ToS_REQUEST_FRIEND_IN_GAME"], unanswered);
    }

    [Theory]
    [InlineData("ToC_LOBBY", typeof(ToC_LOBBY))]
    [InlineData("ToC_ERROR", typeof(ToC_ERROR))]
    [InlineData("ToC_PLAY_ROULETTE", typeof(Cardlume.CardLobbyServices.ToC_PLAY_ROULETTE))]
    [InlineData("ToC_lobby", null)]
    [InlineData("ToS_LOBBY", null)]
    [InlineData("ToC_PACKETBASE", null)]
    [InlineData("P_Popup", null)]
    [InlineData("", null)]
    public void Reply_types_are_found_by_their_exact_class_name(string name, Type? expected)
    {
        WebRecordRegistry.TryGetReplyType(name, out var byString);
        WebRecordRegistry.TryGetReplyType(name.AsSpan(), out var bySpan);

        Assert.Equal(expected, byString);
        Assert.Equal(expected, bySpan);
    }
}
