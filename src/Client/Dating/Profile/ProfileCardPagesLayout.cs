/*
 * Builds the node trees of the two pages: Poker and Baduki pass their row names, shown names and
 * fold-count name to Page, then attach a component to the page and to each section. The labels are
 * found again by path: ProfileCardSections.Find joins "total/cardDeck/" with a row name, and a
 * label it misses stays null and is skipped when texts are written. Renaming or moving a node here
 * therefore leaves its placeholder text on screen without an error.
 */
using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Dating;

/// <summary>
/// The seven-card poker and Baduki pages of the profile: a "today" and a "total" section with the tally, rate,
/// best coin and chip wins (the coin ones shown only in coin mode), the total's all-in count and, under
/// "total/cardDeck", the hand rows with their rate labels and the fold count. The texts stand for no games played.
/// </summary>
public static class ProfileCardPagesLayout
{
    /// <summary>
    /// Paired by index with UIProfilePoker.HandRows, so the order must follow that list. Too few
    /// names make Page throw; surplus ones are never shown.
    /// </summary>
    private static readonly string[] PokerNames =
        ["로열 스트레이트 플러시", "스트레이트 플러시", "포카드", "풀하우스", "플러시", "스트레이트", "트리플", "투페어", "원페어", "노페어", "마운틴", "백스트레이트"];

    /// <summary>
    /// Paired by index in the same way, with UIProfileBaduki.HandRows.
    /// </summary>
    private static readonly string[] BadukiNames =
        ["골프", "세컨드", "써드", "5탑", "6탑", "7탑", "8탑", "9탑", "10탑", "J탑", "Q탑", "K탑", "베이스", "투베이스", "탑"];

    public static UiNode Poker() =>
        Page("UIProfilePoker", UIProfilePoker.HandRows, PokerNames, "dieCount").With<UIProfilePoker>()
            .Do(static page =>
            {
                // The section is looked up by the name Page gave it; renaming "today" there makes
                // this lookup fail on null.
                page.Find("today")!.AddComponent<UIProfilePokerToday>();
                page.Find("total")!.AddComponent<UIProfilePokerTotal>();
            });

    public static UiNode Baduki() =>
        Page("UIProfileBaduki", UIProfileBaduki.HandRows, BadukiNames, "diecount").With<UIProfileBaduki>()
            .Do(static page =>
            {
                page.Find("today")!.AddComponent<UIProfileBadukiToday>();
                page.Find("total")!.AddComponent<UIProfileBadukiTotal>();
            });

    private static UiNode Page(string name, IReadOnlyList<string> rows, IReadOnlyList<string> names, string die)
    {
        var cells = new List<UiNode>();
        for (int i = 0; i < rows.Count; i++)
        {
            // Even indexes fill the left column and odd ones the right, and the integer division
            // moves down 30 after each pair: i = 3 lands at x = 250, y = -46.
            float x = i % 2 == 0 ? -250f : 250f;
            float y = -16f - 30f * (i / 2);
            cells.Add(Text(rows[i] + "_name", names[i], 17f, LobbyUi.Muted, TextAnchor.MiddleLeft).Anchor(0.5f, 1f).Pos(x - 60f, y).Size(200f, 26f));
            cells.Add(Text(rows[i], "0승0패", 17f, Color.White).Anchor(0.5f, 1f).Pos(x + 80f, y).Size(100f, 26f));
            cells.Add(Text(rows[i] + "_rate", "(0%)", 17f, LobbyUi.GoldText).Anchor(0.5f, 1f).Pos(x + 170f, y).Size(80f, 26f));
        }
        // Rounding up puts the fold count below a half-filled last line: 15 rows give 8 lines and
        // y = -256, under the last hand at -226.
        float dieY = -16f - 30f * ((rows.Count + 1) / 2);
        cells.Add(Text("die_name", "다이", 17f, LobbyUi.Muted, TextAnchor.MiddleLeft).Anchor(0.5f, 1f).Pos(-310f, dieY).Size(200f, 26f));
        cells.Add(Text(die, "0회", 17f, Color.White).Anchor(0.5f, 1f).Pos(-170f, dieY).Size(100f, 26f));
        // "cardDeck" has to sit inside "total" for its lookup path, so its x of -290 cancels the
        // section's 290 and centres the rows across the page.
        return ProfilePagesLayout.Page(name).Children(
            Section("today", "scene_profile_today", 230f).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(-290f, -20f),
            Section("total", "scene_profile_total", 230f).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(290f, -20f).Children(
                Text("Label (3)", "올인", 18f, LobbyUi.Muted, TextAnchor.MiddleLeft).Anchor(0.5f, 1f).Pos(-150f, -196f).Size(120f, 26f),
                Text("allin", "0회", 18f, Color.White).Anchor(0.5f, 1f).Pos(0f, -196f).Size(120f, 26f),
                Ui.Node("cardDeck").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(-290f, -240f).Size(1100f, 260f).Children(cells.ToArray())));
    }

    /// <summary>
    /// The coin title and value start inactive; ProfileCardSections.ApplyCoinMode turns them on in
    /// coin mode, and it never turns them off again.
    /// </summary>
    private static UiNode Section(string name, string titleKey, float height) =>
        Ui.Image(name, ArtNames.Panel("dark"), ImageType.Sliced).Size(540f, height).Children(
            LobbyUi.Label("txt_title", titleKey, 24f, LobbyUi.GoldText).Anchor(0.5f, 1f).Pos(0f, -24f).Size(500f, 34f),
            Text("val", "총 0전 0승 0패", 22f, Color.White, TextAnchor.MiddleRight).Anchor(0.5f, 1f).Pos(-70f, -66f).Size(300f, 32f),
            Text("rate", "(승률 0%)", 20f, LobbyUi.GoldText, TextAnchor.MiddleLeft).Anchor(0.5f, 1f).Pos(160f, -66f).Size(160f, 32f),
            Text("txt_best_get_chip", "", 19f, LobbyUi.Muted, TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 0.5f).Pos(16f, -112f).Size(260f, 30f),
            Text("tf_best_get_chip", "0", 21f, Color.White, TextAnchor.MiddleRight).Anchor(1f, 1f).Pivot(1f, 0.5f).Pos(-16f, -112f).Size(220f, 30f),
            Text("txt_best_get_coin", "", 19f, LobbyUi.Muted, TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 0.5f).Pos(16f, -150f).Size(260f, 30f).Active(false),
            Text("tf_best_get_coin", "0", 21f, Color.White, TextAnchor.MiddleRight).Anchor(1f, 1f).Pivot(1f, 0.5f).Pos(-16f, -150f).Size(220f, 30f).Active(false));

    private static UiNode Text(string name, string content, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        LobbyUi.Text(name, content, size, color, alignment);
}
