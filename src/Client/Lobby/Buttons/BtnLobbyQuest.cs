using System.Numerics;

namespace Cardlume.Lobby;

/// <summary>The quests button: out of sight while every quest is completed, re-tested on every level change; opens the quest screen.</summary>
public sealed class BtnLobbyQuest : BtnLobbyAlertBase
{
    public const string Screen = "SceneQuest";

    /// <summary>Where the button waits out of sight (its anchored position: the layout places buttons by anchored positions).</summary>
    public static readonly Vector2 HiddenPosition = new(0f, 9999f);

    private Vector2 _position;

    public override void InitEvent()
    {
        base.InitEvent();
        WebServerData.GetInstance().bonusData.OnChange += DisplayHandler;
    }

    public override void RemoveEvent()
    {
        base.RemoveEvent();
        WebServerData.GetInstance().bonusData.OnChange -= DisplayHandler;
    }

    public override void Display() =>
        Node.Rect.AnchoredPosition = WebServerData.GetInstance().questData.AllClear() ? HiddenPosition : _position;

    public override void OnClickBtn()
    {
        base.OnClickBtn();
        LobbyScreens.FadeTo(Screen);
        PlaySound("EffectLobbyQuestEvent");
    }

    protected override void OnWake()
    {
        base.OnWake();
        _position = Node.Rect.AnchoredPosition;
        SetLabel("r_scene_lobby_quest");
    }
}
