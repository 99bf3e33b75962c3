using Cardlume.Core;

namespace Cardlume.EndToEnd;

/// <summary>
/// A new player's way through the first-run tutorials, step by step, by what each step draws (a <see cref="Player"/>
/// reads and presses): the lobby tour, the slot choice, the slot tutorial's bought round and the quest tutorial.
/// Each step starts where the one before it ended; the checks of a road stay in its test.
/// </summary>
public sealed class TutorialWalk(Road road, Player player)
{
    /// <summary>The player's text of a language key.</summary>
    public static string Text(string key) => LocalizingManager.GetStr(key);

    public static string Next => Text("r_tutorial_next");

    /// <summary>Every page of the tour by its next button (each page's text shown is handed to <paramref name="onPage"/>), the coin gift, the last word.</summary>
    public void TourTheLobby(Action<int>? onPage = null)
    {
        for (int page = 0; page <= 10; page++)
        {
            player.WaitToSee(Text("r_tutorial_1_" + page));
            onPage?.Invoke(page);
            player.Press(Next);
        }
        player.WaitToSee(Text("r_tutorial_1_11"));
        player.Press(Next);
        player.WaitToSee(Text("r_tutorial_2_0"));
    }

    /// <summary>The tour skipped at its first page: the gift, the last word, then the slot choice.</summary>
    public void SkipTheTour()
    {
        player.WaitToSee(Text("r_tutorial_1_0"));
        player.Press(Text("r_tutorial_skip"));
        player.WaitToSee(Text("r_tutorial_1_11"));
        player.Press(Next);
        player.WaitToSee(Text("r_tutorial_2_0"));
    }

    /// <summary>The slot choice's play button, to the slot tutorial's offer over the recorded session.</summary>
    public void ChooseTheFirstMachine()
    {
        player.Press(Text("r_tutorial_play"));
        player.WaitToSee(Text("r_tutorial_3_0"));
    }

    /// <summary>The offer, the purchase question's buy, the recorded free spins to the last page.</summary>
    public void BuyTheRecordedFeature()
    {
        player.Press(Next);
        player.WaitToSee(Text("r_tutorial_3_1"));
        player.Press(Text("r_tutorial_buy"));
        player.WaitUntilGone(Text("r_tutorial_3_1"));
        player.WaitToSee(Text("r_tutorial_3_2"));
    }

    /// <summary>The slot tutorial's last page: back to the lobby, where the quest tutorial opens.</summary>
    public void BackToTheLobby()
    {
        player.Press(Next);
        player.WaitToSee(Text("r_tutorial_4_0"));
    }

    /// <summary>The quest tutorial from its first page: the quest button it points at, the inbox quest's go button, the gift, the last pages.</summary>
    public void FollowTheQuestTutorial(Action? onQuestButtonPage = null)
    {
        player.WaitToSee(Text("r_tutorial_4_0"));
        player.Press(Next);
        player.WaitUntilGone(Text("r_tutorial_4_0"));
        onQuestButtonPage?.Invoke();
        player.Press(Text("r_scene_lobby_quest"));
        player.WaitToSee(Text("r_tutorial_4_1"));
        player.Press(Next);
        player.WaitUntilGone(Text("r_tutorial_4_1"));
        player.Press(Text("r_scene_quest_go"));
        player.WaitToSee(Text("r_tutorial_4_2"));
        player.Press(Next);
        player.WaitUntilGone(Text("r_tutorial_4_2"));
        player.Press(Text("r_scene_inbox_collect"));
        player.WaitToSee(Text("r_tutorial_4_3"));
        player.Press(Next);
        player.WaitToSee(Text("r_tutorial_4_4"));
        player.Press(Next);
        player.WaitUntilGone(Text("r_tutorial_4_4"));
        road.StepUntil(() => !SceneTransition.GetInstance().Node.ActiveSelf, "the fade back into the lobby");
    }
}
