using Cardlume.Core;

namespace Cardlume.Client.Tests.Core;

/// <summary>
/// The card rooms and the card tables of the build, registered without the rest of the client (no new session, no
/// other subsystem), for the tests of the screens that ask the tables about a scene (is it a casino table's, does
/// it keep the back key), so that the tables' own definitions answer them.
/// </summary>
internal static class CardTablesOfTheBuild
{
    private static readonly string[] Tables = ["CardRooms", "Poker", "Holdem", "Baccarat", "Blackjack"];

    public static ClientRegistry Register()
    {
        var registry = new ClientRegistry();
        registry.Walk(ClientSubsystems.All.Where(static subsystem => Tables.Contains(subsystem.Name)));
        return registry;
    }
}
