/*
 * Returns whichever of two settable texts the selector field picks.
 */
namespace Cardlume.Core;

/// <summary>A developer source of canned lobby replies.</summary>
public sealed class TestCode_ToC_LOBBY : cSingletonObject<TestCode_ToC_LOBBY>
{
    public enum E_TESTJSON
    {
        NONE = 0,
        OFFER_PRODUCT = 1,
        ATTENDANCE = 2,
    }

    public E_TESTJSON testJson;

    public string offerProduct = "";

    public string attendance = "";

    /// <summary>
    /// NONE, the selector's starting value, and any undefined number take the last arm, so the
    /// switch never throws.
    /// </summary>
    public string GetLobbyJson() => testJson switch
    {
        E_TESTJSON.ATTENDANCE => attendance,
        E_TESTJSON.OFFER_PRODUCT => offerProduct,
        _ => "",
    };
}
