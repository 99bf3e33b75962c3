/*
 * Answers the jackpot request by copying the figures of JackpotHistory into the reply, with Record
 * turning each win into its wire form. Neither the request's fields nor the player's identity is
 * used in building it.
 */
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>The card lobby's jackpot history screen and ticker: yesterday's total, winner count and wins, the largest wins, and the pot.</summary>
internal static class JackpotHandler
{
    public static void Register(WebHandlerRegistry registry) => registry.Add<ToS_JACKPOT_INFO>(Info);

    private static WebReply Info(ToS_JACKPOT_INFO info, WebRequest request)
    {
        // Reads the session only for the requirement the property carries; the value is discarded.
        _ = request.RequiredSession;
        return WebReply.Of(new ToC_JACKPOT_INFO
        {
            ydChip = JackpotHistory.YesterdayChips,
            ydPlayer = JackpotHistory.YesterdayPlayers,
            ydRank = [.. JackpotHistory.Yesterday.Select(Record)],
            topRank = [.. JackpotHistory.Top.Select(Record)],
            jackpotChip = JackpotHistory.Pot,
        });
    }

    /// <summary>
    /// Serves both win lists. Winners and Seconds are both strings matched by position, so swapping
    /// them in the tuple would still compile and silently exchange the names shown.
    /// </summary>
    private static P_Jackpot Record((int GameType, string Winners, string Seconds, long Chip) win) => new()
    {
        gameType = win.GameType,
        winNicks = win.Winners,
        secNicks = win.Seconds,
        chip = win.Chip,
    };
}
