using Cardlume.CardLobby;
using Cardlume.Net;

namespace Cardlume.DevScenes;

/// <summary>
/// The card lobby's channel list with poor and rich players: eight buttons write fixed chips and rubies straight into
/// the goods store (no change event, so a display shows them when it next redraws); a channel or room chosen in the
/// list or its popups reaches only empty handlers.
/// </summary>
public sealed class TestLobby : DevButtons
{
    public const string SceneName = nameof(TestLobby);

    /// <summary>The chips of buttons 1 to 7 (button 8 adds a tenth); the rubies are the button's number.</summary>
    public static readonly long[] Chips = [0, 50_000, 5_000_000, 3_000_000_000, 360_000_000_000, 12_000_000_000_000, 9_999_999_999_999_999];

    public UIChannel? ui_channel;
    public PlayerData? playerData;

    private readonly Action<string> _select = static _ => { };
    private readonly Action<int> _friendEnter = static _ => { };
    private readonly Action<string> _friendCreate = static _ => { };
    private readonly Action<string> _coinEnter = static _ => { };

    protected override int ButtonCount => 8;

    protected override System.Collections.IEnumerator? OnStart()
    {
        playerData = WebServerData.GetInstance().playerData;
        ui_channel ??= Node.GetComponentInChildren<UIChannel>(true);
        if (ui_channel is not null)
        {
            ui_channel.OnSelect += _select;
        }
        PopFriendEnter.OnEnter += _friendEnter;
        PopFriendCreate.OnCreate += _friendCreate;
        PopCoinChannel.OnEnter += _coinEnter;
        return null;
    }

    protected override void OnDestroy()
    {
        PopFriendEnter.OnEnter -= _friendEnter;
        PopFriendCreate.OnCreate -= _friendCreate;
        PopCoinChannel.OnEnter -= _coinEnter;
    }

    public override void OnButton(int number)
    {
        var player = playerData ?? WebServerData.GetInstance().playerData;
        if (number is >= 1 and <= 7)
        {
            player.chip = Chips[number - 1];
        }
        else if (number == 8)
        {
            if (player.chip == 0)
            {
                player.chip = 1000;
            }
            player.chip += (long)(player.chip * 0.1f);
        }
        else
        {
            return;
        }
        player.ruby = number;
    }
}
