/*
 * Pairs node paths with localization keys in two fixed tables, which one pass over the popup's
 * node tree joins to their path prefixes and hands, label by label, to LocalizedLabel.
 */
namespace Cardlume.Social;

/// <summary>The texts the profile popup sets on its tab labels and panel titles when it is created.</summary>
public static class ProfileTexts
{
    /// <summary>
    /// Path is only the tab's node name; Set builds the rest, so "slot" becomes
    /// body/tab/slot/on/text and body/tab/slot/off/text.
    /// </summary>
    private static readonly (string Path, string Key)[] Tabs =
    [
        ("total", "r_pop_profile_total"),
        ("blackjack", "r_pop_profile_blackjack"),
        ("baccarat", "r_pop_profile_baccarat"),
        ("slot", "r_pop_profile_slot"),
    ];

    /// <summary>
    /// Paths are relative to the scroll view's Content node and must match the node names exactly,
    /// including the space in "best wins". Keys can't be derived from paths: handPlayed pairs with
    /// "blackjackl_played", so a new title needs both written out.
    /// </summary>
    private static readonly (string Path, string Key)[] Titles =
    [
        ("panel_total/body/playTime/title", "r_pop_profile_total_playtime"),
        ("panel_total/body/amountUsed/title", "r_pop_profile_total_used"),
        ("panel_total/body/holdingAmount/title", "r_pop_profile_total_maximum"),
        ("panel_slot/body/record/title", "r_pop_profile_slot_record"),
        ("panel_slot/body/best wins/title", "r_pop_profile_slotl_best"),
        ("panel_slot/body/weeklyRanking/graph/title", "r_pop_profile_slot_weekly_win"),
        ("panel_slot/body/weeklyRanking2/graph/title", "r_pop_profile_slot_weekly_winx"),
        ("panel_blackjack/body/record/title", "r_pop_profile_blackjack_record"),
        ("panel_blackjack/body/handPlayed/title", "r_pop_profile_blackjackl_played"),
        ("panel_blackjack/body/biggestEarnings/title", "r_pop_profile_blackjack_biggest"),
        ("panel_blackjack/body/weeklyRanking/graph/title", "r_pop_profile_blackjack_weekly_ranking"),
        ("panel_blackjack/body/weeklyTop6/title", "r_pop_profile_blackjack_weekly_top6"),
        ("panel_baccarat/body/record/title", "r_pop_profile_baccarat_record"),
        ("panel_baccarat/body/handPlayed/title", "r_pop_profile_baccaratl_played"),
        ("panel_baccarat/body/biggestEarnings/title", "r_pop_profile_baccarat_biggest"),
        ("panel_baccarat/body/weeklyRanking/graph/title", "r_pop_profile_baccarat_weekly_ranking"),
        ("panel_baccarat/body/weeklyTop6/title", "r_pop_profile_baccarat_weekly_top6"),
    ];

    /// <summary>
    /// Needs the popup's node tree to exist already, since each label is found by path at the time
    /// of the call.
    /// </summary>
    public static void Set(Node popup)
    {
        ArgumentNullException.ThrowIfNull(popup);
        foreach (var (path, key) in Tabs)
        {
            // A tab has separate label nodes for its on and off states, so both get the same key;
            // setting one alone would leave the other state's text untouched.
            LocalizedLabel.Set(popup.Find("body/tab/" + path + "/on/text")?.GetComponent<Text>(), key);
            LocalizedLabel.Set(popup.Find("body/tab/" + path + "/off/text")?.GetComponent<Text>(), key);
        }
        foreach (var (path, key) in Titles)
        {
            // A path that finds no node, or a node without a Text, passes null here instead of
            // throwing at the lookup.
            LocalizedLabel.Set(popup.Find("body/scrollView/Viewport/Content/" + path)?.GetComponent<Text>(), key);
        }
    }
}
