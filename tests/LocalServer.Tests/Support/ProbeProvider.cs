/*
 * Supplies JsonProbe's enum field; PlayGames is 0, so an unset field holds it.
 */
namespace Cardlume.LocalServer.Tests.Support;

public enum ProbeProvider
{
    PlayGames,
    Google,
}
