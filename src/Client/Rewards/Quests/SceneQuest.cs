/*
 * Draws the quest store as a list of reusable cards. Showing the screen subscribes Display to the
 * store and the buttons to their handlers, and schedules a first draw for the end of the frame;
 * hiding it undoes the subscriptions. Display turns the store's entries into list_data, puts them
 * in order, clones cards from item_quest when there are too few, and has each used card fill
 * itself. The flag is_open ties the two together: the scheduled draw sets it, and Display uses it
 * up to scroll to the top.
 */
using System.Numerics;
using Cardlume.Lobby;

namespace Cardlume.Rewards;

/// <summary>
/// The quest screen, the lobby sub-screen "SceneQuest": the standing quests as cards, open ones before completed
/// ones, redrawn whenever the quest store changes while shown; each showing starts at the top of the list. Back and
/// close return to the lobby; the voucher button opens the shop on its voucher tab.
/// </summary>
public sealed class SceneQuest : Component
{
    protected override void OnClone(Component source, CloneContext context) => OverlayClone.Rebind(this, source);

    public const string SceneName = "SceneQuest";
    public const string FORMAT_TEXTURE = SceneMission.FORMAT_TEXTURE;

    public Button? btn_close;
    public Text? tf_title;
    public Text? tf_title_shadow;
    public Text? tf_desc;
    public Button? btn_voucher;
    public Text? tf_ex_voucher;
    public ScrollRect? scroll;
    public Node? item_quest;
    /// <summary>
    /// Cards made so far, kept between draws; the card at an index shows the list_data entry at the
    /// same index.
    /// </summary>
    public readonly List<ListItemQuest> list_item = [];
    public readonly List<C_QuestData> list_data = [];
    /// <summary>
    /// A pending request to scroll to the top, not the screen's visibility: Display clears it once
    /// it has drawn.
    /// </summary>
    public bool is_open;

    private readonly Action _back;
    private readonly Action _voucher;
    private readonly Action _display;
    private readonly Action _opened;

    public SceneQuest()
    {
        _back = OnBack;
        _voucher = OnClickVoucher;
        _display = Display;
        // The flag must be set before Display, which reads it at its end.
        _opened = () =>
        {
            is_open = true;
            Display();
        };
    }

    public static string GetFile(string name) => SceneMission.GetFile(name);

    protected override void OnWake()
    {
        btn_close = Node.Find("top/close")?.GetComponent<Button>();
        tf_title = Node.Find("top/title/title")?.GetComponent<Text>();
        tf_title_shadow = Node.Find("top/title/title_shadow")?.GetComponent<Text>();
        tf_desc = Node.Find("top/text")?.GetComponent<Text>();
        btn_voucher = Node.Find("contents/L/btn_voucher")?.GetComponent<Button>();
        tf_ex_voucher = btn_voucher?.Node.Find("text")?.GetComponent<Text>();
        scroll = Node.Find("contents/Scroll View")?.GetComponent<ScrollRect>();
        item_quest = Node.Find("contents/Scroll View/Viewport/Content/ListItemQuest");
        // The template stays hidden and is only cloned; it is not in list_item itself.
        item_quest?.SetActive(false);
        LocalizedLabel.Set(tf_title, "r_scene_quest_title");
        LocalizedLabel.Set(tf_title_shadow, "r_scene_quest_title");
        LocalizedLabel.Set(tf_desc, "r_scene_quest_desc");
        LocalizedLabel.Set(tf_ex_voucher, "r_scene_quest_voucher");
        LocalizedLabel.Set(Node.Find("contents/L/speech_bubble/text")?.GetComponent<Text>(), "r_scene_quest_question");
        LocalizedLabel.Set(Node.Find("contents/L/speech_bubble/text (1)")?.GetComponent<Text>(), "r_scene_quest_question1");
    }

    protected override void OnShow()
    {
        WebServerData.GetInstance().questData.OnChange += _display;
        BackManager.GetInstance()?.AddEvent(Node, _back);
        btn_close?.OnClick.AddListener(_back);
        btn_voucher?.OnClick.AddListener(_voucher);
        // A store change that arrives before the end of the frame already draws the cards, but
        // leaves the scroll alone because is_open is still false.
        StartRoutine(CommonCallback.SetEndOfFrame(_opened));
    }

    protected override void OnHide()
    {
        WebServerData.GetInstance().questData.OnChange -= _display;
        BackManager.GetInstance()?.RemoveEvent(Node);
        btn_close?.OnClick.RemoveListener(_back);
        btn_voucher?.OnClick.RemoveListener(_voucher);
        is_open = false;
    }

    /// <summary>The quests with a table row, open ones first; cards are made as needed and the surplus hidden.</summary>
    public void Display()
    {
        // Returning here leaves is_open as it is, so a pending scroll is not lost.
        if (!Node.ActiveInHierarchy)
        {
            return;
        }
        list_data.Clear();
        foreach (var (id, quest) in WebServerData.GetInstance().questData.data)
        {
            var entry = C_QuestData.Parse(id, quest);
            // ListItemQuest.Init stops early without a row, so a reused card would keep the
            // previous quest's texts.
            if (entry.tableData is not null)
            {
                list_data.Add(entry);
            }
        }
        // Completion is the only key; the open ones keep the store's order among themselves, as do the completed.
        var open = list_data.FindAll(static quest => !quest.isCompleted);
        // With A completed, B open, C completed and D open, the result is B, D, A, C.
        open.AddRange(list_data.FindAll(static quest => quest.isCompleted));
        list_data.Clear();
        list_data.AddRange(open);
        // With five cards, seven quests add two clones, while three quests hide the last two
        // cards. The null check ends the loop when there is no template to clone.
        while (list_item.Count < list_data.Count && item_quest is not null)
        {
            var card = EngineObject.Instantiate(item_quest, item_quest.Parent, worldPositionStays: false);
            card.LocalPosition = Vector3.Zero;
            card.LocalScale = Vector3.One;
            card.SetActive(true);
            if (card.GetComponent<ListItemQuest>() is { } item)
            {
                list_item.Add(item);
            }
        }
        for (int i = 0; i < list_item.Count; i++)
        {
            bool used = i < list_data.Count;
            // Activation comes before Init, which loads the icon only if the card is active in the
            // hierarchy.
            list_item[i].Node.SetActive(used);
            if (used)
            {
                list_item[i].Init(list_data[i]);
            }
        }
        // Later store changes find the flag cleared and keep the player's scroll position.
        if (is_open)
        {
            is_open = false;
            if (scroll?.Content?.Rect is { } content)
            {
                content.AnchoredPosition = Vector2.Zero;
            }
        }
    }

    public void OnBack() => SceneTransition.GetInstance().Run(static () => GameSceneManager.GetInstance()?.Go(SceneLobby.SceneName));

    private static void OnClickVoucher() =>
        SceneTransition.GetInstance().Run(static () => ServerPopupRoutes.OpenPopup(SceneMission.ShopPopup, SceneMission.VoucherTab));
}
