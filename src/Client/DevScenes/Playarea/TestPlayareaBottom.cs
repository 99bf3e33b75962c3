using Cardlume.Net;
using Cardlume.Poker;

namespace Cardlume.DevScenes;

/// <summary>
/// The betting bar under four filters of allowed betting types; every frame each button is usable and the bar is
/// told the game step changed, so it redraws with all of them. The player is seated at seat 0 as "1".
/// </summary>
public sealed class TestPlayareaBottom : NamedButtons
{
    public const string SceneName = nameof(TestPlayareaBottom);
    public const string PlayerId = "1";

    public static readonly string[] Filters = ["1,2,3,4,5,6,7,8,9", "1,2,3,4,5,6,7", "3,4,5,6,7,9", "1,2,8"];

    public readonly List<BtnBetting> list_btn = new();

    protected override System.Collections.IEnumerator? OnStart()
    {
        Node.Find("sceneInGame/UI/BC/uiBettingList")?.GetComponentsInChildren(true, list_btn);
        WebServerData.GetInstance().authData.userId = PlayerId;
        var game = GameServerData.GetInstance();
        PlayerInfoManager.GetInstance().UpdatePlayerInfo(0, new C_PlayerInfo { PlayerId = PlayerId, TableIdx = 0 }, game.time_server);
        game.blindBet = true;
        game.game_step = 2;
        return null;
    }

    protected override IEnumerable<(string Path, Action Click)> Buttons() =>
        Filters.Select((filter, i) => ("grid/btn_testcase" + (i + 1), (Action)(() => UIBettingList.SetFilter(filter))));

    protected override void OnFrame()
    {
        foreach (var button in list_btn)
        {
            if (!button.IsEnable)
            {
                button.IsEnable = true;
            }
        }
        var game = GameServerData.GetInstance();
        game.game_step = game.game_step;
    }
}
