using Cardlume.Core.Art;

namespace Cardlume.SlotEngine;

/// <summary>The top bar of a replay: the recorded player's nickname and avatar, and the way back to the lobby (at once, without a question) from its button or the option menu's lobby entry.</summary>
public sealed class SlotTopUIR_Replay : Component
{
    public const string DefaultAvatar = "AVT00";

    public RawImage? img_avatar;
    public Text? tf_nickname;
    public Button? btn_home;

    private readonly Action _lobby;

    public SlotTopUIR_Replay()
    {
        _lobby = OnLobby;
    }

    /// <summary>The avatar shown: the recorded player's, the default for none.</summary>
    public static string AvatarOf(string? avatar) => string.IsNullOrEmpty(avatar) || avatar == "0" ? DefaultAvatar : avatar;

    protected override void OnWake()
    {
        img_avatar = Node.Find("btn_profile/ImgBg/texture")?.GetComponent<RawImage>();
        tf_nickname = Node.Find("btn_profile/user_name")?.GetComponent<Text>();
        btn_home = Node.Find("btn_home")?.GetComponent<Button>();
    }

    protected override void OnShow()
    {
        DisplayProfile();
        InitEvent();
    }

    protected override void OnHide() => RemoveEvent();

    public void InitEvent()
    {
        btn_home?.OnClick.AddListener(_lobby);
        OptionMenuEvents.Lobby += _lobby;
    }

    public void RemoveEvent()
    {
        btn_home?.OnClick.RemoveListener(_lobby);
        OptionMenuEvents.Lobby -= _lobby;
    }

    public void DisplayProfile()
    {
        if (tf_nickname is not null)
        {
            tf_nickname.Content = SlotReplayManager.nickname;
        }
        if (img_avatar is not null)
        {
            img_avatar.Texture = Sprites.Get(ArtNames.Avatar(AvatarOf(SlotReplayManager.avatar))).Texture;
        }
    }

    public void OnLobby()
    {
        GameSceneManager.sceneName = "Replay";
        SlotManager_Base.Instance?.GoLobby();
    }
}
