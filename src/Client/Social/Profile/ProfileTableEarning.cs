using Cardlume.CardRooms;

namespace Cardlume.Social;

/// <summary>
/// A table game's biggest earning in the profile: the amount when the player has one, and its replay button, which
/// asks for the recorded round and plays it, marking the profile popup for reopening on this tab.
/// </summary>
public abstract class ProfileTableEarning : UIProfileBase
{
    public Node? contents;
    public Text? tf_text;
    public Button? btn_replay;
    public Node? btn_blue;
    public P_PlayerInfo? info;

    private Action? _replay;

    /// <summary>The game whose round is replayed: the table's whose records have the tab's key.</summary>
    protected int GameType => (int)(CardTables.OfProfileKey(key)?.Game ?? Quenzor.Protocol.GameType.GameTypes);

    public override void Display(P_PlayerInfo info)
    {
        this.info = info;
        contents?.SetActive(false);
        if (string.IsNullOrEmpty(info.biggestEarningGameuid))
        {
            return;
        }
        contents?.SetActive(true);
        Set(tf_text, StringUtil.ParseMoney(info.biggestEarningReward));
    }

    public void OnClickReplay()
    {
        ProfileReplay.Table(GameType, info?.biggestEarningGameuid);
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    public void OnReplayDataComplete(ToC_RECORD_DATA reply) => ProfileReplay.PlayTable(GameType, reply);

    protected override void OnWake()
    {
        contents = Node.Find("contents");
        tf_text = contents?.Find("text")?.GetComponent<Text>();
        btn_replay = contents?.Find("btn_replay")?.GetComponent<Button>();
        btn_blue = Node.Find("btn_blue");
        btn_blue?.SetActive(false);
    }

    protected override void OnShow()
    {
        base.OnShow();
        _replay ??= OnClickReplay;
        btn_replay?.OnClick.AddListener(_replay);
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_replay?.OnClick.RemoveListener(_replay!);
    }
}
