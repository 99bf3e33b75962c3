namespace Cardlume.Lobby;

/// <summary>The friends button: badge by the friend alert count ("+9" from 10 on); opens the friends screen.</summary>
public sealed class BtnLobbyFriend : BtnLobbyAlertBase
{
    public const string Screen = "SceneFriend";

    public override void Display()
    {
        int count = LobbyHooks.FriendAlertCount();
        ShowCapped(count);
        SetAnimation(count > 0 ? "idle" : "stop");
    }

    public override void OnClickBtn()
    {
        base.OnClickBtn();
        LobbyScreens.FadeTo(Screen);
        PlaySound("EffectLobbyButtonFriends");
    }

    protected override void OnWake()
    {
        base.OnWake();
        SetLabel("r_scene_lobby_friends");
    }
}
