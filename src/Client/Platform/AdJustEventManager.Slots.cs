/*
 * Turns a slot machine id into the event token for that machine. SlotEnterKey compares the whole
 * id, case included, with fixed strings and returns one of the token fields, or null for a null or
 * unlisted id; it sends nothing itself. A new machine needs both a field and a switch arm, because
 * an id without an arm falls through to null.
 */
namespace Cardlume.Platform;

// The first-visit events of the slot machines.
public sealed partial class AdJustEventManager
{
    public static readonly string SLOT_KYRELLE_KEY = "sekyr1";
    public static readonly string SLOT_DUNVALE_KEY = "sedun2";
    public static readonly string SLOT_JESSAMUND_KEY = "sejes3";
    public static readonly string SLOT_ALVENOR_KEY = "sealv4";
    public static readonly string SLOT_BRISQUET_KEY = "sebri5";
    public static readonly string SLOT_GLIMMERDEEP_KEY = "segli6";
    public static readonly string SLOT_IRONMERE_KEY = "seiro7";
    /// <summary>
    /// The ids that begin with "esparon" keep separate tokens: "esparon_heat" gives "seesh8", while
    /// "esparon_gooey" gives "seesg0".
    /// </summary>
    public static readonly string SLOT_ESPARON_HEAT_KEY = "seesh8";
    public static readonly string SLOT_HALCYRA_KEY = "sehal9";
    public static readonly string SLOT_ESPARON_GOOEY_KEY = "seesg0";
    public static readonly string SLOT_FERNHOLLOW_KEY = "sefer1";
    public static readonly string SLOT_CALIMOR_KEY = "secal2";

    /// <summary>The first-visit token of a machine id; none for a machine without one.</summary>
    public static string? SlotEnterKey(string? id) => id switch
    {
        "kyrelle" => SLOT_KYRELLE_KEY,
        "dunvale" => SLOT_DUNVALE_KEY,
        "jessamund" => SLOT_JESSAMUND_KEY,
        "alvenor" => SLOT_ALVENOR_KEY,
        "brisquet" => SLOT_BRISQUET_KEY,
        "glimmerdeep" => SLOT_GLIMMERDEEP_KEY,
        "ironmere" => SLOT_IRONMERE_KEY,
        "esparon_heat" => SLOT_ESPARON_HEAT_KEY,
        "halcyra" => SLOT_HALCYRA_KEY,
        "esparon_gooey" => SLOT_ESPARON_GOOEY_KEY,
        "fernhollow" => SLOT_FERNHOLLOW_KEY,
        "calimor" => SLOT_CALIMOR_KEY,
        _ => null,
    };
}
