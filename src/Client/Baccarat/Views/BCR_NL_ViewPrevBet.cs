using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// The previous-bet marker of an area. It also records my bet on the area when betting closes, which the bet bar's
/// double up reads; leaving my seat forgets the record.
/// </summary>
public sealed class BCR_NL_ViewPrevBet : Component
{
    public BaccaratBettingType type;
    public Node? go;

    private Action<C_BaccaratGame_NL>? _onGame;
    private Action? _onSeat;
    private BCR_NL_GameData? _game;

    protected override void OnWake()
    {
        go = Node.Find("go");
        go?.SetActive(false);
    }

    protected override void OnShow()
    {
        _onGame ??= OnBaccaratGame;
        _onSeat ??= OnChangeMySeatIndex;
        BCR_NL_GameManager.Instance.OnBaccaratGame += _onGame;
        _game = BCR_NL_GameData.GetInstance();
        _game.OnChangeMySeatIndex += _onSeat;
    }

    protected override void OnHide()
    {
        if (BCR_NL_GameManager.GetInstance() is { } manager)
        {
            manager.OnBaccaratGame -= _onGame;
        }
        if (_game is not null)
        {
            // The handler comes off the instance kept by OnShow, so it leaves the same object it
            // was added to.
            _game.OnChangeMySeatIndex -= _onSeat;
            _game = null;
        }
    }

    private void OnBaccaratGame(C_BaccaratGame_NL game)
    {
        var data = BCR_NL_GameData.GetInstance();
        if (game.Step == BaccaratGameStep.NO_MORE_BET && data.IsSeat() && BCR_NL_PlayerDataManager.GetInstance().GetMyData() is { } mine)
        {
            data.SetPrevBet(type, mine.GetBet(type));
        }
        else if (game.Step == BaccaratGameStep.BETTING)
        {
            // A stored bet of 0 hides the marker again.
            go?.SetActive(data.GetPrevBet(type) > 0);
        }
    }

    private void OnChangeMySeatIndex()
    {
        var data = BCR_NL_GameData.GetInstance();
        if (data.mySeatIndex < 1)
        {
            data.ResetPrevBet();
            go?.SetActive(false);
        }
    }
}
