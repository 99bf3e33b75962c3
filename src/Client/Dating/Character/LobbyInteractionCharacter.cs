namespace Cardlume.Dating;

/// <summary>
/// A touchable character whose character and costume come from its layout (the card lobby's mini-game
/// sub-screen carries one). It shows them whenever it is enabled and again on every change of the settings,
/// which reloads only when the costume's skeleton has changed.
/// </summary>
public class LobbyInteractionCharacter : InteractionCharacter
{
    public string _id_girl = "";
    public string _id_costume = "";

    private Action? _onChangeData;

    public void OnChangeData() => Init(_id_girl, _id_costume);

    protected override void OnShow()
    {
        ResetAnimIndex();
        InitEvent();
        Init(_id_girl, _id_costume);
    }

    protected override void OnHide() => RemoveEvent();

    protected override void InitEvent()
    {
        base.InitEvent();
        _onChangeData ??= OnChangeData;
        var settings = WebServerData.GetInstance().settingData;
        settings.OnChange -= _onChangeData;
        settings.OnChange += _onChangeData;
    }

    protected override void RemoveEvent()
    {
        base.RemoveEvent();
        if (_onChangeData is not null)
        {
            WebServerData.GetInstance().settingData.OnChange -= _onChangeData;
        }
    }
}
