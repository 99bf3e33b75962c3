using Cardlume.Lobby;
using Cardlume.Rewards;

namespace Cardlume.Social;

/// <summary>
/// The slot tab's best wins: the biggest coin win and the biggest multiplier, each with its machine's picture and a
/// replay of its spin, and the button to the slot rankings' history.
/// </summary>
public sealed class UIProfileSlotEarning : UIProfileBase
{
    public Text? tf_win;
    public Text? tf_winx;
    public RawImage? img_win;
    public RawImage? img_winx;
    public Button? btn_replay;
    public Button? btn_replayx;
    public Button? btn_more;
    public P_PlayerInfo? info;

    private Action? _replay;
    private Action? _replayX;
    private Action? _more;

    public override void Display(P_PlayerInfo info)
    {
        this.info = info;
        foreach (var part in new Component?[] { tf_win, tf_winx, img_win, img_winx, btn_replay, btn_replayx })
        {
            part?.Node.SetActive(false);
        }
        if (!string.IsNullOrEmpty(info.biggestEarningGameuid))
        {
            Show(tf_win, StringUtil.ParseMoney(info.biggestEarningReward), btn_replay, img_win, info.biggestEarningGame);
        }
        if (!string.IsNullOrEmpty(info.biggestMultipleGameuid))
        {
            Show(tf_winx, StringUtil.GetComma(info.biggestMultipleReward) + "x", btn_replayx, img_winx, info.biggestMultipleGame);
        }
    }

    public void OnClickReplay()
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        ProfileReplay.Slot(this, info?.biggestEarningGame, info?.biggestEarningGameuid);
    }

    public void OnClickReplayX()
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        ProfileReplay.Slot(this, info?.biggestMultipleGame, info?.biggestMultipleGameuid);
    }

    /// <summary>To the slot rankings' history tab, closing the profile popup.</summary>
    public void OnClickMore()
    {
        SceneTransition.GetInstance().Run(static () =>
        {
            SceneRanking.QuickOpenRanking(SceneRanking.Slot, 2, 0);
            GameSceneManager.GetInstance()?.Go(SceneRanking.SceneName);
            PopProfile.ClosePanel();
        });
        SoundManager.GetInstance().PlayButton(ButtonSoundType.NormalBtn);
        SoundManager.GetInstance().PlaySFXBundle("EffectLobbyRank", 1f, false, null);
    }

    protected override void OnWake()
    {
        key = "SLOTMACHINE";
        tf_win = Node.Find("bestWin/text")?.GetComponent<Text>();
        tf_winx = Node.Find("bestWinX/text")?.GetComponent<Text>();
        img_win = Node.Find("bestWin/img")?.GetComponent<RawImage>();
        img_winx = Node.Find("bestWinX/img")?.GetComponent<RawImage>();
        btn_replay = Node.Find("bestWin/replay")?.GetComponent<Button>();
        btn_replayx = Node.Find("bestWinX/replay")?.GetComponent<Button>();
        btn_more = Node.Find("btn_blue")?.GetComponent<Button>();
    }

    protected override void OnShow()
    {
        base.OnShow();
        _replay ??= OnClickReplay;
        _replayX ??= OnClickReplayX;
        _more ??= OnClickMore;
        btn_replay?.OnClick.AddListener(_replay);
        btn_replayx?.OnClick.AddListener(_replayX);
        btn_more?.OnClick.AddListener(_more);
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_replay?.OnClick.RemoveListener(_replay!);
        btn_replayx?.OnClick.RemoveListener(_replayX!);
        btn_more?.OnClick.RemoveListener(_more!);
    }

    private void Show(Text? label, string text, Button? replay, RawImage? picture, string? machine)
    {
        Set(label, text);
        label?.Node.SetActive(true);
        replay?.Node.SetActive(true);
        if (picture is not null && Node.ActiveInHierarchy && !string.IsNullOrEmpty(machine))
        {
            var image = picture;
            // The machine's mission icon, its picture registered at its address first (as the mission cards do), so
            // that the best win shows the machine it was won on rather than an empty frame.
            StartRoutine(BundleManager.ProcessDisplayTexture(image, MissionIconArt.Address(machine), () => image.Node.SetActive(true)));
        }
    }
}
