namespace Cardlume.Blackjack;

/// <summary>The Blackjack table list's entry: play-now sits at a table of a channel at once, or creates a private table.</summary>
public static class BJ_TableListManager
{
    /// <summary>The channel type of the private tables.</summary>
    public const int PrivateChannelType = 6;

    /// <summary>
    /// Enters a table of the channel, or for a private channel creates one (data: the channel and "#!"). A channel
    /// that is not in the channel table is not entered.
    /// </summary>
    public static void PlayNow(string channel)
    {
        if (ChannelData.GetInstance().GetData(channel) is not { } row)
        {
            return;
        }
        var web = WebServerManager.GetInstance();
        if (row.CHANNEL_TYPE == PrivateChannelType)
        {
            web?.EnterGameBylo(channel, channel + "#!", "CREATE");
        }
        else
        {
            web?.EnterGameBylo(channel, channel, "CHANNEL");
        }
    }
}
