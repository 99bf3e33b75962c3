using Cardlume.Engine;
using Cardlume.Social;

namespace Cardlume.Client.Tests.Social;

/// <summary>
/// The social screens name a card table's game from the table's definition: a friend's most played game on the
/// friend's row (its name and colour) and the weekly ranking winner popup's animation by the ranking's tag.
/// A game no registered table claims is named by none.
/// </summary>
public sealed class TableGamesOnSocialScreensTests : SocialLobbyTest
{
    public static TheoryData<int, string?, Color> MostPlayed => new()
    {
        { 5, "r_scene_friend_blackjack", new Color(223 / 255f, 246 / 255f, 254 / 255f) },
        { 9, "r_secen_friend_baccarat", new Color(255 / 255f, 205 / 255f, 205 / 255f) },
        { 10, "r_scene_friend_slot", FriendListItem.COLOR_SLOT },
        { 0, null, Color.White },
        { 42, null, Color.White },
    };

    [Theory]
    [MemberData(nameof(MostPlayed))]
    public void A_friends_row_names_the_most_played_game_in_its_colour(int game, string? key, Color color)
    {
        Assert.Equal(key, FriendListItem.GameKey(game));
        Assert.Equal(color, FriendListItem.GameColor(game));
    }

    [Theory]
    [InlineData("SLT", "Popup_WeeklyRanking_slot")]
    [InlineData("SLTX", "Popup_WeeklyRanking_slot")]
    [InlineData("BJ", "Popup_WeeklyRanking_blackjack")]
    [InlineData("BCR", "Popup_WeeklyRanking_baccarat")]
    [InlineData("HOLDEM", "")]
    [InlineData("", "")]
    public void The_ranking_winner_popup_plays_the_animation_of_its_rankings_game(string tag, string animation) =>
        Assert.Equal(animation, PopRankingWinner.Animation(tag));
}
