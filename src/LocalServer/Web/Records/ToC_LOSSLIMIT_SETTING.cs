/*
 * Carries an action word and a text-to-text result map on top of the optional ToC_PACKETBASE
 * blocks.
 */
namespace Cardlume.LocalServer.Web.Records;

public class ToC_LOSSLIMIT_SETTING : ToC_PACKETBASE
{
    public string? action;
    public Dictionary<string, string>? resultDatas;
}
