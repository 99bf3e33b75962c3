/*
 * Writes the localized column headings of a ranking list once, on wake, by walking a table that
 * pairs the name of each heading's child node with its language key.
 */
namespace Cardlume.Social;

/// <summary>The column headings of a ranking list, set from the language file when the list is created.</summary>
public sealed class RankingDetailInfo : Component
{
    private static readonly (string Path, string Key)[] Headings =
    [
        ("Rank", "r_scene_ranking_rank"), ("Player", "r_scene_ranking_player"), ("Time", "r_scene_ranking_time"),
        ("Bet", "r_scene_ranking_bet"), ("Slots", "r_scene_ranking_slots"), ("Win", "r_scene_ranking_win"),
        ("Winx", "r_scene_ranking_winx"), ("TotalCoinsWon", "r_scene_ranking_totalcoinswon"), ("Stage", "r_scene_ranking_stage"),
        ("Game", "r_scene_ranking_game"), ("Prize", "r_scene_ranking_prize"), ("Replay", "r_scene_ranking_replay"),
    ];

    public void TextTranslate()
    {
        foreach (var (path, key) in Headings)
        {
            // A list without one of these columns yields a null label, which is handed on as it
            // is, so one table can serve lists with different columns.
            LocalizedLabel.Set(Node.Find(path)?.GetComponent<Text>(), key);
        }
    }

    protected override void OnWake() => TextTranslate();
}
