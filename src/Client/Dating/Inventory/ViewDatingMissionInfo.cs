/*
 * Switches a mission panel between its running block, its completion block and neither, following
 * the state the caller passes in rather than one read from the record. Init stores the record and
 * hands over to Display, which looks up missing nodes, fills the block it shows and ends by
 * remembering the dating and state it drew. The next Display compares against that memory to
 * decide on the completion effect.
 */
using System.Globalization;

namespace Cardlume.Dating;

/// <summary>
/// The mission of the selected dating: while it runs, what it asks with the count and bar of its progress; once
/// finished or collected, the completion line, with its effect only when the same dating was shown before in
/// another state (it finished or was collected while the page was open).
/// </summary>
public sealed class ViewDatingMissionInfo : Component
{
    public Node? info;
    public Text? tf_mission;
    public Text? tf_count;
    public Slider? bar;
    public Node? complete;
    public Text? tf_complete;
    public Node? fx;

    public DatingInfoData? data;
    public string prev_id_dating = "";
    public DatingInfoData.STATE prev_state = DatingInfoData.STATE.NULL;

    public void Init(DatingInfoData record, DatingInfoData.STATE state)
    {
        data = record;
        Display(state);
    }

    public void Display(DatingInfoData.STATE state)
    {
        // Repeats the lookup because Init may be called before OnWake has run; nodes already found
        // are kept.
        Find();
        var row = data?.config ?? new TableRowDating();
        switch (state)
        {
            case DatingInfoData.STATE.COMPLETE:
            case DatingInfoData.STATE.RECEIVED:
                info?.SetActive(false);
                complete?.SetActive(true);
                if (tf_complete is not null)
                {
                    tf_complete.Content = LocalizingManager.GetStr("dating_complete");
                }
                // Going from PROGRESS to COMPLETE on one dating turns the effect on; drawing
                // COMPLETE again turns it off, since the state no longer differs.
                fx?.SetActive(prev_id_dating == row.ID && prev_state != state);
                break;
            case DatingInfoData.STATE.PROGRESS:
                complete?.SetActive(false);
                info?.SetActive(true);
                // Only the two chip and coin missions pass their goal through ParseMoney here;
                // other types show plain digits.
                var goal = row.MISSION_TYPE is "mission_type_name_max_chip" or "mission_type_name_max_coin"
                    ? StringUtil.ParseMoney(row.GOAL) : row.GOAL.ToString(CultureInfo.InvariantCulture);
                if (tf_mission is not null)
                {
                    tf_mission.Content = LocalizingManager.GetStr(row.MISSION_EXPANATION, LocalizingManager.GetStr(row.MISSION_TYPE), goal);
                }
                if (tf_count is not null)
                {
                    tf_count.Content = string.Format(CultureInfo.InvariantCulture, "({0}/{1})",
                        StringUtil.ParseMoney(data?.info?.prog ?? 0), StringUtil.ParseMoney(row.GOAL));
                }
                if (bar is not null)
                {
                    bar.Value = data?.GetValue() ?? 0f;
                }
                break;
            default:
                info?.SetActive(false);
                complete?.SetActive(false);
                break;
        }
        // Must stay after the switch: stored earlier, the state would always equal the current one
        // and the effect would never show.
        prev_id_dating = row.ID ?? "";
        prev_state = state;
    }

    protected override void OnWake() => Find();

    private void Find()
    {
        info ??= Node.Find("info");
        tf_mission ??= Node.Find("info/tf_mission")?.GetComponent<Text>();
        tf_count ??= Node.Find("info/tf_count")?.GetComponent<Text>();
        bar ??= Node.Find("info/bar")?.GetComponent<Slider>();
        complete ??= Node.Find("complete");
        tf_complete ??= Node.Find("complete/tf_mission")?.GetComponent<Text>();
        fx ??= Node.Find("complete/fx");
    }
}
