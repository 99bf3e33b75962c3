/*
 * Tells the runner how to apply a TableOutput and which of its fields are filled.
 */
namespace Cardlume.LocalServer.Tables;

public enum TableOutputKind
{
    Message,
    Settlement,
    Release,
}
