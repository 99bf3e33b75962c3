/*
 * Names the top bar's two modes; a field left unset reads Show.
 */
namespace Cardlume.SlotEngine;

public enum SlotTopUIState
{
    Show = 0,
    Hide = 1,
}
