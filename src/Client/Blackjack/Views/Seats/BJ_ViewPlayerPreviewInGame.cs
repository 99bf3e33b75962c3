/*
 * Fills one preview cell from the record given to Init, which stores it and lets Display switch
 * between the occupied and the empty node. Display looks up missing parts itself, so Init does not
 * depend on OnWake having run.
 */
namespace Cardlume.Blackjack;

/// <summary>One seat cell of a room preview: the player's avatar, nickname and, for a main seat, the balance; or an empty seat.</summary>
public sealed class BJ_ViewPlayerPreviewInGame : Component
{
    public Node? on;
    public Node? off;
    public Image? avatar;
    public Text? tf_nick;
    public Text? tf_money;
    public BJ_C_PlayerPreview? data;

    public void Init(BJ_C_PlayerPreview? preview)
    {
        data = preview;
        Display();
    }

    public void Display()
    {
        FindParts();
        // The labels keep their old text here, as they sit under the hidden "on" node.
        if (data is null)
        {
            off?.SetActive(true);
            on?.SetActive(false);
            return;
        }
        if (avatar is not null)
        {
            avatar.SpriteName = BJ_AtlasManager.GetInstance().GetSpriteName(BJ_AtlasType.AVATAR, data.avatar ?? "");
        }
        if (tf_nick is not null)
        {
            tf_nick.Content = data.nickname ?? "";
        }
        if (tf_money is not null)
        {
            // A side seat gets an empty text instead of being skipped, since a reused cell would
            // otherwise keep the previous player's balance.
            tf_money.Content = data.isMainSeat ? StringUtil.ParseMoney(data.money) : "";
        }
        on?.SetActive(true);
        off?.SetActive(false);
    }

    protected override void OnWake() => FindParts();

    private void FindParts()
    {
        on ??= Node.Find("on");
        off ??= Node.Find("off");
        avatar ??= Node.Find("on/avatar")?.GetComponent<Image>();
        tf_nick ??= Node.Find("on/tf_nick")?.GetComponent<Text>();
        tf_money ??= Node.Find("on/tf_money")?.GetComponent<Text>();
    }
}
