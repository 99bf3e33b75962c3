/*
 * Draws one day of an attendance calendar from four stored values. Init stores them and calls
 * Redraw; OnShow calls Redraw again, because Redraw does nothing while the node is inactive or the
 * reward text is empty. Redraw sets the fixed look, starts StampToday for the current day and ends
 * with DrawReward. OnWake has to find the child nodes before a draw can show anything, and a child
 * it did not find stays null and is skipped.
 */
using System.Collections;
using System.Globalization;
using Cardlume.CardLobbyServices;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// One day cell of the card lobby's attendance popups: the day, its stamp and cover once attended, today's stamp
/// a moment after the list shows, the fever look on today's and later cells of a long run, and the day's reward
/// (the first entry of its reward text).
/// </summary>
public sealed class ListItemAttend : Component
{
    public const int FEVER_CONTINUE = 5;
    public const float StampDelay = 0.3f;

    public int days;
    /// <summary>
    /// Cells below this day are drawn stamped, the equal one is stamped after the delay, and later
    /// ones stay open.
    /// </summary>
    public int attendDay;
    public int fever;
    public string reward = "";
    public bool selected;

    public Text? tfDay;
    public Node? stampPanel;
    public Node? stamp;
    public Node? stampFx;
    public Node? feverFrame;
    public Node? cover;
    public Node? coverSprite;
    public Node? normalBox;
    public Node? feverBox;
    public Node? imagePanel;
    public Image? icon;
    public Node? on;
    public Node? off;

    /// <summary>Keeps the cell's values and redraws it.</summary>
    public void Init(int day, string rewardText, int attend, int run)
    {
        days = day;
        reward = rewardText ?? "";
        attendDay = attend;
        fever = run;
        Redraw();
    }

    /// <summary>
    /// The run must exceed 5, so 6 is the first that counts. With a run of 6 and attendDay 4, cells
    /// 4 and up get the fever box while cell 3 keeps the normal one.
    /// </summary>
    public bool IsFever => fever > FEVER_CONTINUE && days >= attendDay;

    private void Redraw()
    {
        if (reward.Length == 0 || !Node.ActiveInHierarchy)
        {
            return;
        }
        // A stamp still waiting from an earlier draw would otherwise land on this cell after its
        // day had changed.
        StopAllRoutines();
        if (tfDay is not null)
        {
            tfDay.Content = days.ToString(CultureInfo.InvariantCulture);
        }
        feverFrame?.SetActive(IsFever);
        feverBox?.SetActive(IsFever);
        normalBox?.SetActive(!IsFever);
        // Strictly less, so today's cell starts bare on each redraw and StampToday reveals its
        // stamp.
        stampPanel?.SetActive(days < attendDay);
        cover?.SetActive(days < attendDay);
        imagePanel?.SetActive(true);
        Select(false);
        if (days == attendDay)
        {
            StartRoutine(StampToday());
        }
        DrawReward();
    }

    private IEnumerator StampToday()
    {
        yield return new WaitForSeconds(StampDelay);
        stampPanel?.SetActive(true);
        cover?.SetActive(true);
        Select(true);
    }

    /// <summary>
    /// The cover's sprite shows only when not selected: past days have cover and sprite, while
    /// today's stamped cell has the cover with the effect instead.
    /// </summary>
    private void Select(bool on_)
    {
        selected = on_;
        on?.SetActive(on_);
        stampFx?.SetActive(on_);
        off?.SetActive(!on_);
        coverSprite?.SetActive(!on_);
        if (!on_ && stamp is not null)
        {
            stamp.LocalScale = System.Numerics.Vector3.One;
        }
    }

    // The first entry of the day's reward; goods show their icon and amount, items their name and days. A value's
    // bonus marker belongs to the server's grammar, not to the amount.
    private void DrawReward()
    {
        // Switched off first, so an early return or a reward shown by name leaves no earlier
        // picture behind.
        if (icon is not null)
        {
            icon.Enabled = false;
        }
        var first = RewardEntry.Entries(reward).FirstOrDefault();
        if (LuckyBoxRewardData.ParsReward(first) is not { } parsed)
        {
            return;
        }
        RewardEntry.TrySplit(first, out var type, out var value);
        value = value.Replace(LuckyBoxRewardData.FREE, "", StringComparison.Ordinal);
        string amount;
        string kind;
        switch (type)
        {
            case "CHIP":
            case "COIN":
            case "RUBY":
                if (icon is not null)
                {
                    icon.SpriteName = "img_icon_" + type.ToLowerInvariant() + "3";
                    icon.Enabled = true;
                }
                amount = StringUtil.ParseMoney(RewardEntry.ReadAmount(value));
                kind = StringUtil.ParseAsset(type);
                break;
            case "AVATAR":
            case "GIRLCHAR":
            case "CARD":
                if (parsed.strTitle.Length == 0)
                {
                    return;
                }
                amount = parsed.strTitle;
                kind = "";
                break;
            default:
                return;
        }
        // Both boxes are filled, whichever one Redraw made visible.
        foreach (var box in (Node?[])[normalBox, feverBox])
        {
            SetText(box?.Find("tf_amount"), amount);
            SetText(box?.Find("tf_type"), kind);
        }
    }

    private static void SetText(Node? node, string text)
    {
        if (node?.GetComponent<Text>() is { } label)
        {
            label.Content = text;
        }
    }

    protected override void OnWake()
    {
        tfDay = Node.Find("tf_day")?.GetComponent<Text>();
        stampPanel = Node.Find("stampPanel");
        stamp = Node.Find("stampPanel/stamp");
        stampFx = Node.Find("stampPanel/fx");
        feverFrame = Node.Find("feverFrame");
        cover = Node.Find("cover");
        coverSprite = Node.Find("cover/sprite");
        normalBox = Node.Find("normal");
        feverBox = Node.Find("fever");
        imagePanel = Node.Find("imagePanel");
        icon = Node.Find("imagePanel/icon")?.GetComponent<Image>();
        on = Node.Find("on");
        off = Node.Find("off");
        // Hidden until Redraw has values to draw; it turns the image panel back on.
        stampPanel?.SetActive(false);
        cover?.SetActive(false);
        imagePanel?.SetActive(false);
    }

    /// <summary>
    /// Draws what an Init on an inactive cell had to skip, and replays today's delayed stamp.
    /// </summary>
    protected override void OnShow() => Redraw();
}
