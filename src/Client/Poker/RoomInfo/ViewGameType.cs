/*
 * Shows which game the table plays, with Display leaving at most one of two marks and a text
 * switched on. A lounge room is decided first and gets the text; otherwise the table's game_type
 * picks the mark. OnShow draws once and ties Display to three table events, and OnHide unties it.
 */
using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>The table's game mark (seven-card poker or Baduki), or in a lounge room the game's name and rule.</summary>
public sealed class ViewGameType : Component
{
    public Node? spr_poker;
    public Node? spr_low;
    public Text? tf;

    private Action? _display;

    public void Display()
    {
        // Everything goes off first, so each branch below only turns on its own node and no
        // earlier mark survives a change.
        spr_poker?.SetActive(false);
        spr_low?.SetActive(false);
        tf?.Node.SetActive(false);
        if (LoungeGameManager.GetInstance()?.ingameLounge == true)
        {
            var channels = ChannelData.GetInstance();
            if (tf is not null)
            {
                tf.Node.SetActive(true);
                tf.Content = channels.GetGameInfoString(channels.str_channel);
            }
            return;
        }
        // A game type other than these two leaves everything hidden.
        switch (GameServerData.GetInstance().game_type)
        {
            case GameType.Baduki:
                spr_low?.SetActive(true);
                break;
            case GameType.Poker7:
                spr_poker?.SetActive(true);
                break;
        }
    }

    protected override void OnWake()
    {
        spr_poker = Node.Find("spr_poker");
        spr_low = Node.Find("spr_low");
        tf = Node.Find("tf")?.GetComponent<Text>();
    }

    protected override void OnShow()
    {
        _display ??= Display;
        var table = GameServerData.GetInstance();
        table.OnChangeGameType += _display;
        table.OnChangeBlindBet += _display;
        table.OnHoldemRule += _display;
        Display();
    }

    protected override void OnHide()
    {
        var table = GameServerData.GetInstance();
        table.OnChangeGameType -= _display;
        table.OnChangeBlindBet -= _display;
        table.OnHoldemRule -= _display;
    }
}
