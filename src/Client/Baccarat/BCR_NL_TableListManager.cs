namespace Cardlume.Baccarat;

/// <summary>The Baccarat table list's entry: play-now enters a table of a channel at once.</summary>
public static class BCR_NL_TableListManager
{
    /// <summary>Enters a Baccarat table of the channel at once (the channel id is both channel and room argument).</summary>
    public static void PlayNow(string channel) =>
        WebServerManager.GetInstance()?.EnterGameBylo(channel, channel, "CHANNEL");
}
