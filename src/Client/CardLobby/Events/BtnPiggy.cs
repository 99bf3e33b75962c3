using Cardlume.CardLobbyServices;

namespace Cardlume.CardLobby.Events;

/// <summary>The piggy bank's strip button: shown while a piggy bank event runs, its badge lit while the bank is full.</summary>
public sealed class BtnPiggy : LobbyEventButton
{
    protected override bool IsOpen => PopPiggy.CheckOpen();

    /// <summary>Shows or hides the button by the event and draws its badge.</summary>
    public new void Init() => SetUp();

    public override void Display() => alert?.SetActive(WebServerData.GetInstance().eventDatas.GetAlert(EventData.EVT_PIGGYBANK));

    public override void OnClickBtn(Node button) => PopPiggy.Create();
}
