/*
 * Fills one friend row. OnWake looks up the labels and images by their paths under the row's node,
 * empties the name and coin texts and hides both pictures; Init then stores an entry and has
 * Display draw it. A child that is not found stays null and Display skips it, so a row with fewer
 * parts still works. Both pictures are loaded by routines started on this component, after their
 * nodes are switched on.
 */
using System.Globalization;
using System.Numerics;
using Cardlume.CardRooms;

namespace Cardlume.Dating;

/// <summary>
/// A friend's summary in a friend row: level and nickname, coins (shown as coins), the time since the last
/// connection, the membership badge, the avatar and the default character's picture.
/// </summary>
public sealed class ViewFriendInfo : Component
{
    public const string NameFormat = "Lv.{0} {1}";

    public Text? tf_name;
    public Text? tf_chip;
    public Node? sp_chip;
    public Text? tf_time;
    public RawImage? avatar;
    public RawImage? girl;
    public Node? spr_membership;
    public FriendInfoData? data;

    public void Init(FriendInfoData? entry)
    {
        data = entry;
        Display();
    }

    /// <summary>The time since a last connection in words.</summary>
    public static string GetTimeShortString(TimeSpan span)
    {
        // The tests run from the longest span down and the first match wins. The upper limits are
        // strict: exactly 30 days still gets the 7-day text, and exactly 7 days is worded as a day
        // count of 7.
        if (span.TotalDays > 30)
        {
            return LocalizingManager.GetStr("firend_last_connection_30day");
        }
        if (span.TotalDays > 7)
        {
            return LocalizingManager.GetStr("firend_last_connection_7day");
        }
        if (span.TotalDays >= 1)
        {
            return LocalizingManager.GetStr("firend_last_connection_day", (int)span.TotalDays);
        }
        if (span.TotalMinutes < 1)
        {
            return LocalizingManager.GetStr("firend_last_connection_seconds");
        }
        // The casts cut the fraction off: 59.9 minutes reads as 59 minutes, and 90 minutes is 1.5
        // hours and reads as 1 hour.
        return span.TotalHours < 1
            ? LocalizingManager.GetStr("firend_last_connection_minutes", (int)span.TotalMinutes)
            : LocalizingManager.GetStr("firend_last_connection_hours", (int)span.TotalHours);
    }

    public void Display()
    {
        // Without an entry or its info the row keeps whatever it showed before.
        if (data?.info is not { } info)
        {
            return;
        }
        if (tf_name is not null)
        {
            tf_name.Content = string.Format(CultureInfo.InvariantCulture, NameFormat, info.level, info.nickname);
        }
        if (tf_chip is not null)
        {
            // A friend's holding is coins: it is named as coins, not chips.
            tf_chip.Content = StringUtil.ParseMoney(info.coin, "COIN");
            if (sp_chip is not null)
            {
                // Centres icon and amount as one group, so the text must be set before its width
                // is read. With a 60 wide text and a 20 wide icon, the icon goes to -31 and the
                // text to 11: together they span -41 to 41 with a gap of 2.
                sp_chip.LocalPosition = new Vector3(-tf_chip.PreferredWidth / 2f - 1f, 0f, 0f);
                tf_chip.Node.LocalPosition = new Vector3(sp_chip.Rect.SizeDelta.X / 2f + 1f, 0f, 0f);
            }
        }
        var since = data.GetLastConnectTime();
        // The label's parent is switched, not the label, so the whole time box goes when the span
        // is zero or negative.
        tf_time?.Node.Parent?.SetActive(since > TimeSpan.Zero);
        if (tf_time is not null && since > TimeSpan.Zero)
        {
            tf_time.Content = GetTimeShortString(since);
        }
        // Enum.TryParse also accepts numbers, so a text such as "1" could pass as a grade.
        // Comparing the parsed name with the input lets through exact names only; anything else
        // counts as NONE and hides the badge.
        var grade = Enum.TryParse<MEMBERSHIP_GRADE>(info.membership, ignoreCase: false, out var parsed) && Enum.IsDefined(parsed)
            && string.Equals(parsed.ToString(), info.membership, StringComparison.Ordinal) ? parsed : MEMBERSHIP_GRADE.NONE;
        spr_membership?.SetActive(grade is MEMBERSHIP_GRADE.GOLD or MEMBERSHIP_GRADE.PREMIUM);
        if (avatar is not null)
        {
            avatar.Node.SetActive(true);
            StartRoutine(BundleManager.ProcessDisplayTexture(avatar, ViewAvatar.GetFile(info.avatar), null));
        }
        if (girl is not null)
        {
            girl.Node.SetActive(true);
            StartRoutine(BundleManager.ProcessDisplayTexture(girl, SlotCostume.GetFile(GirlCharInfoData.DEFAULT_COSTUME), null));
        }
    }

    protected override void OnWake()
    {
        tf_name = ProfileHistory.Label(Node, "tf_name");
        tf_chip = ProfileHistory.Label(Node, "spr_border/tf_chip");
        sp_chip = Node.Find("spr_border/sp_chip");
        tf_time = ProfileHistory.Label(Node, "spr_time/tf_time");
        avatar = Node.Find("avatar/texture")?.GetComponent<RawImage>();
        girl = Node.Find("girl/texture")?.GetComponent<RawImage>();
        spr_membership = Node.Find("spr_membership");
        if (tf_name is not null)
        {
            tf_name.Content = "";
        }
        if (tf_chip is not null)
        {
            tf_chip.Content = "";
        }
        avatar?.Node.SetActive(false);
        girl?.Node.SetActive(false);
    }
}
