/*
 * Fills one feed entry in two steps: waking looks up the three widgets by child path, then Init,
 * called by SlotmachineBigWinListR on each copy of its template, writes one win into them.
 */
using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Lobby;

/// <summary>One entry of the big-win feed: the machine's icon, the coins won in the short form and the winner's nickname.</summary>
public sealed class SlotmachineBigWinItemR : Component
{
    public const string ICON_NAME = SlotmachineBigWinItem.ICON_NAME;

    public RawImage? icon;
    public Text? text_coin;
    public Text? text_name;

    /// <summary>
    /// Needs the wake step first: a widget not found by then stays null and its part is skipped
    /// silently.
    /// </summary>
    public void Init(S_SlotmachineBigWinDataR entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (icon is not null)
        {
            var picture = icon;
            string address = BundleManager.GetTexturePath(string.Format(CultureInfo.InvariantCulture, ICON_NAME, entry.gameId));
            // The icon arrives through a routine, so the texts below are set without waiting for
            // it.
            StartRoutine(BundleManager.ProcessDisplayTexture(picture, address, picture.SetNativeSize));
        }
        if (text_coin is not null)
        {
            text_coin.Content = StringUtil.ParseMoney(entry.winCoin);
        }
        if (text_name is not null)
        {
            text_name.Content = StringUtil.GetShortID(entry.playerNickname);
        }
    }

    protected override void OnWake()
    {
        icon = Node.Find("slotImg")?.GetComponent<RawImage>();
        text_coin = Node.Find("win")?.GetComponent<Text>();
        text_name = Node.Find("uesr")?.GetComponent<Text>();
    }
}
