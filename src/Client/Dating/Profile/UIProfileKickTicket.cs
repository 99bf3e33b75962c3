/*
 * Shows the number of kick-out tickets the player holds. OnWake finds the labels, OnShow draws
 * once and then subscribes Display to the player's change event, and OnHide unsubscribes, so the
 * count is followed only while the panel is shown.
 */
namespace Cardlume.Dating;

/// <summary>The kick-ticket panel of the profile's common page: the tickets held, following the player's store.</summary>
public sealed class UIProfileKickTicket : Component
{
    public Text? tf_title;
    public Text? tf_subtitle;
    public Text? tf_info;
    public int leftCount;

    private Action? _onChange;

    /// <summary>
    /// Reads the count from the store again on each call, so the change event needs to carry no
    /// value.
    /// </summary>
    public void Display()
    {
        leftCount = WebServerData.GetInstance().playerData.kickOutTicket;
        Set(tf_title, LocalizingManager.GetStr("hold_item"));
        Set(tf_subtitle, LocalizingManager.GetStr("lounge_force_kick_ticket"));
        Set(tf_info, LocalizingManager.GetStr("refill_left", leftCount));
    }

    protected override void OnWake()
    {
        tf_title = ProfileHistory.Label(Node, "txt_title");
        tf_subtitle = ProfileHistory.Label(Node, "txt_kickticket");
        tf_info = ProfileHistory.Label(Node, "tf_count");
    }

    protected override void OnShow()
    {
        // Made on the first show and kept, so OnHide removes the same delegate that was added.
        _onChange ??= Display;
        Display();
        WebServerData.GetInstance().playerData.OnChangeData += _onChange;
    }

    protected override void OnHide()
    {
        if (_onChange is not null)
        {
            WebServerData.GetInstance().playerData.OnChangeData -= _onChange;
        }
    }

    private static void Set(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}
