using Cardlume.Holdem;


namespace Cardlume.CardLobby;

/// <summary>
/// A Hold'em channel button: its own button enters the channel quickly until <see cref="BtnChannel.Init"/>
/// replaces the handler with the ordinary press (a template without a money text keeps the quick entry), and it
/// shows no rule row.
/// </summary>
public sealed class BtnChannelHoldem : BtnChannel
{
    private Action? _onClickFistInGame;

    /// <summary>The quick entry into a Hold'em room of the channel.</summary>
    public void OnClickFistInGame() => HoldemGameManager.GetInstance()?.SendHoldemFastIngame(str_channel);

    /// <summary>The Hold'em room-list request of the channel, which sends nothing (the room list comes from the lounge data).</summary>
    public void OnClickShowList() => HoldemGameManager.GetInstance()?.SendGetHoldemList(str_channel);

    public override void Display()
    {
        base.Display();
        img_jackpot?.Parent?.SetActive(false);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _onClickFistInGame ??= OnClickFistInGame;
        GetComponent<Button>()?.OnClick.AddListener(_onClickFistInGame);
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        _onClickFistInGame = null;
    }
}
