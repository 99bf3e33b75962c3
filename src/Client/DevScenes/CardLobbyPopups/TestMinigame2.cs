using Cardlume.Core;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.DevScenes;

/// <summary>
/// The lottery roulette against fabricated replies: the first press of any button sets the roulette up (its prize
/// table, fixed goods, a fresh info date) and plays nothing; later presses play the grade and numbers of their button
/// unless a play is running.
/// </summary>
public sealed class TestMinigame2 : NamedButtons
{
    public const string SceneName = nameof(TestMinigame2);
    public const string Girl = "GCR00";

    public static readonly (string Path, string Grade, string Numbers)[] Plays =
    [
        ("scene/body/btn_start", "G1", "1,2,5,8"),
        ("btn_test1", "G1", "1,2,5,8"),
        ("btn_test2", "G2", "1,3,5,8"),
        ("btn_test3", "G3", "1,3,6,8"),
        ("btn_test4", "G4", "1,3,6,9"),
    ];

    public bool isInit;

    protected override void OnWake()
    {
        // Through the store's own reading, so its change event goes out with the new character.
        WebServerData.GetInstance().settingData.Init(new Dictionary<string, string>(StringComparer.Ordinal) { [SettingData.GIRLCHAR] = Girl });
    }

    protected override IEnumerable<(string Path, Action Click)> Buttons() =>
        Plays.Select(p => (p.Path, (Action)(() => PlayRoullette(p.Grade, p.Numbers))));

    public void PlayRoullette(string grade, string numbers)
    {
        if (!isInit)
        {
            Init();
            return;
        }
        var roulette = RouletteManager.GetInstance();
        if (roulette.isPlaying)
        {
            return;
        }
        roulette.CallbackPlayRoulette(new ToC_PLAY_ROULETTE { result = "success", price = "COIN:100", grade = grade, resultNumber = numbers });
    }

    private void Init()
    {
        isInit = true;
        var prizes = new Dictionary<string, Dictionary<string, long>>(StringComparer.Ordinal);
        for (int i = 0; i < 5; i++)
        {
            prizes["COIN:" + ((i + 1) * 100)] = new Dictionary<string, long>(StringComparer.Ordinal)
            {
                ["G1"] = 500 + i * 100, ["G2"] = 400 + i * 100, ["G3"] = 300 + i * 100, ["G4"] = 200 + i * 100,
            };
        }
        var info = new ToC_ROULETTE_INFO
        {
            rouletteInfo = new P_RouletteInfo { lottoNums = "1,2,5,8", rouletteNums = "R0=1,2,3&R1=4,5,6&R2=7,8,9", rouletteDatas = prizes },
        };
        KeyValueStore.Default.DeleteKey(RouletteManager.InfoDateKey);
        var roulette = RouletteManager.GetInstance();
        roulette.CallbackRouletteInfo(info);
        var player = WebServerData.GetInstance().playerData;
        player.chip = 11_111;
        player.coin = 22_222;
        player.ruby = 33_333;
        roulette.CheckInfoExpired();
    }
}
