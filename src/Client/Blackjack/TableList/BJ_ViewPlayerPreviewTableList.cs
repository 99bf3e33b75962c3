/*
 * Shows one seat of a listed table by switching between its "on" and "off" nodes.
 * BJ_UITableListItem calls Init for each redraw, with null for an empty seat, so the same view
 * goes back and forth between players and the empty state. Texts and pictures are written only for
 * an occupied seat.
 */
using Cardlume.Core.Art;

namespace Cardlume.Blackjack;

/// <summary>One seat of a listed table: the seated player's avatar, nickname and (main seat) money, or an empty seat.</summary>
public sealed class BJ_ViewPlayerPreviewTableList : Component
{
    public Node? on;
    public Node? off;
    public RawImage? texture_avatar;

    /// <summary>The generated avatar picture shown until (or instead of) the downloaded one.</summary>
    public Image? img_avatar;
    public Text? tf_nick;
    public Text? tf_money;
    public BJ_C_PlayerPreview? data;

    public bool IsOccupied => on is { ActiveSelf: true };

    public void Init(BJ_C_PlayerPreview? seat)
    {
        data = seat;
        FindParts();
        if (seat is null)
        {
            off?.SetActive(true);
            on?.SetActive(false);
            return;
        }
        on?.SetActive(true);
        off?.SetActive(false);
        if (img_avatar is not null)
        {
            img_avatar.SpriteName = ArtNames.Avatar(string.IsNullOrEmpty(seat.nickname) ? "?" : seat.nickname);
        }
        // This check must follow the activation of "on": the picture lies beneath that node, so a
        // seat that was empty before would otherwise still read as inactive and start no download.
        if (texture_avatar is not null && texture_avatar.Node.ActiveInHierarchy)
        {
            StartRoutine(BundleManager.ProcessDisplayTexture(texture_avatar, BJ_ViewProfile.GetAvatarFile(seat.avatar), null));
        }
        if (tf_nick is not null)
        {
            tf_nick.Content = seat.nickname ?? "";
        }
        if (tf_money is not null)
        {
            // A player holding several seats shows the money once, at the main seat; the others
            // are blanked to remove an earlier player's amount.
            tf_money.Content = seat.isMainSeat ? StringUtil.ParseMoney(seat.money) : "";
        }
    }

    protected override void OnWake() => FindParts();

    private void FindParts()
    {
        // Parts already found are kept, and those still missing are searched for again at the next
        // call.
        on ??= Node.Find("on");
        off ??= Node.Find("off");
        texture_avatar ??= Node.Find("on/texture_avatar")?.GetComponent<RawImage>();
        img_avatar ??= Node.Find("on/img_avatar")?.GetComponent<Image>();
        tf_nick ??= Node.Find("on/tf_nick")?.GetComponent<Text>();
        tf_money ??= Node.Find("on/tf_money")?.GetComponent<Text>();
    }
}
