/*
 * Translates the page index of a tutorial into event tokens and passes them to SendEventOnce. Each
 * of the three tutorials has its own method and its own page numbering, so the caller must pick
 * the method that matches the running tutorial. The methods keep no record of the page reached;
 * the index alone decides what goes out.
 */
namespace Cardlume.Platform;

// The progress events of the first-run tutorials and of the lobby's time bonus and banners.
public sealed partial class AdJustEventManager
{
    public static readonly string TUTORIAL_LOBBY_KEY = "tulb01";
    public static readonly string TUTORIAL_SKIP_KEY = "tusk02";
    public static readonly string TUTORIAL_TOP_MENU_KEY = "tutm03";
    public static readonly string TUTORIAL_BOTTOM_MENU_KEY = "tubm04";
    public static readonly string TUTORIAL_GET_COIN_KEY = "tugc05";
    public static readonly string TUTORIAL_SLOT_KEY = "tusl06";
    public static readonly string TUTORIAL_VELMORASPIN_ENTER_KEY = "tuve07";
    public static readonly string TUTORIAL_VELMORASPIN_BUY_KEY = "tuvb08";
    public static readonly string TUTORIAL_VELMORASPIN_END_KEY = "tuvn09";
    public static readonly string TUTORIAL_SLOT_EXIT_KEY = "tusx10";
    public static readonly string TUTORIAL_QUEST_ENTER_KEY = "tuqe11";
    public static readonly string TUTORIAL_INBOX_ENTER_KEY = "tuie12";
    public static readonly string REWARD_TIMEBONUS_KEY = "rwtb13";
    public static readonly string OUTGAME_EVENT_BANNER_KEY = "ogeb14";
    public static readonly string OUTGAME_TIMEBONUS_CLICK_KEY = "ogtc15";

    /// <summary>The lobby tour's step events: pages 0, 1, 5, 11 (two events) and 13; other pages send nothing.</summary>
    public void TutorialLobbyEvent(int index)
    {
        // The cases are literal page positions, so inserting or removing a lobby page means
        // renumbering them, or events go out on the wrong step.
        switch (index)
        {
            case 0:
                SendEventOnce(TUTORIAL_LOBBY_KEY);
                break;
            case 1:
                SendEventOnce(TUTORIAL_TOP_MENU_KEY);
                break;
            case 5:
                SendEventOnce(TUTORIAL_BOTTOM_MENU_KEY);
                break;
            // One page reports two steps here, the skip token "tusk02" first and then "tugc05".
            case 11:
                SendEventOnce(TUTORIAL_SKIP_KEY);
                SendEventOnce(TUTORIAL_GET_COIN_KEY);
                break;
            case 13:
                SendEventOnce(TUTORIAL_SLOT_KEY);
                break;
        }
    }

    /// <summary>The slot tutorial's step events: pages 1, 3 and 4 (two events); other pages send nothing.</summary>
    public void TutorialSlotEvent(int index)
    {
        // Numbers are not shared with the lobby tour: index 1 sends "tuve07" here but "tutm03"
        // there.
        switch (index)
        {
            case 1:
                SendEventOnce(TUTORIAL_VELMORASPIN_ENTER_KEY);
                break;
            case 3:
                SendEventOnce(TUTORIAL_VELMORASPIN_BUY_KEY);
                break;
            // Page 4 reports both the end of the spin steps and the slot exit, in that order.
            case 4:
                SendEventOnce(TUTORIAL_VELMORASPIN_END_KEY);
                SendEventOnce(TUTORIAL_SLOT_EXIT_KEY);
                break;
        }
    }

    /// <summary>The quest tutorial's step events: pages 3 and 10; other pages send nothing.</summary>
    public void TutorialQuestEvent(int index)
    {
        // Index 3 sends "tuqe11" here, whereas the slot tutorial sends "tuvb08" for the same
        // number.
        switch (index)
        {
            case 3:
                SendEventOnce(TUTORIAL_QUEST_ENTER_KEY);
                break;
            case 10:
                SendEventOnce(TUTORIAL_INBOX_ENTER_KEY);
                break;
        }
    }
}
