using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// The bonus game's developer scene: the card board at "Slot_UI/BonusGame" and a button "Slot_UI/btn_test". While
/// the board accepts picks, a press reads the next of the scene's replies (the second first, then on, cycling) as a
/// spin result with its view, and shows its "hood" on the board as a pick's reply would.
/// </summary>
public sealed class TestBonusGame_Glimmerdeep : Component
{
    public const string ButtonPath = "Slot_UI/btn_test";
    public const string BoardPath = "Slot_UI/BonusGame";

    /// <summary>The scene's replies, in the stand-in server's shape: a fresh board, then picks up to a lost game.</summary>
    public List<string> listJson = new()
    {
        """{"subGameKey":"free_hood_bonus","bet":10000,"hood":{"list":[],"user":"","Complete":false}}""",
        """{"subGameKey":"free_hood_bonus","bet":10000,"hood":{"list":["2:3|multi:2|pay:100000"],"user":"3","Complete":false}}""",
        """{"subGameKey":"free_hood_bonus","bet":10000,"hood":{"list":["2:3|multi:2|pay:100000","5:7|multi:2|pay:100000"],"user":"3,7","Complete":false}}""",
        """{"subGameKey":"free_hood_bonus","bet":10000,"hood":{"list":["2:3|multi:2|pay:100000","5:7|multi:2|pay:100000","2:11|multi:2|pay:300000"],"user":"3,7,11","Complete":false}}""",
        """{"subGameKey":"free_hood_bonus","bet":10000,"hood":{"list":["2:3|multi:2|pay:100000","5:7|multi:2|pay:100000","2:11|multi:2|pay:300000","6:1|multi:2|pay:300000"],"user":"3,7,11,1","Complete":false}}""",
        """{"subGameKey":"free_hood_bonus","bet":10000,"hood":{"list":["2:3|multi:2|pay:100000","5:7|multi:2|pay:100000","2:11|multi:2|pay:300000","6:1|multi:2|pay:300000","-1:0|multi:2|pay:300000"],"user":"3,7,11,1,0","Complete":true}}""",
    };

    private int _next = 1;

    public Button? btnTest { get; private set; }

    public BonusGame_Glimmerdeep? bonusGame { get; private set; }

    /// <summary>The reply read by the last press, with its view built.</summary>
    public SlotSpinResultData? LastResult { get; private set; }

    protected override void OnWake()
    {
        btnTest = Node.Find(ButtonPath)?.GetComponent<Button>();
        bonusGame = Node.Find(BoardPath)?.GetComponent<BonusGame_Glimmerdeep>();
        btnTest?.OnClick.AddListener(OnClickTest);
    }

    protected override System.Collections.IEnumerator? OnStart()
    {
        if (bonusGame is not null)
        {
            bonusGame.OffBonusGame(true);
            bonusGame.ResetData();
            bonusGame.IsClickEnable = true;
        }
        return null;
    }

    /// <summary>The next reply on the board, when it accepts picks.</summary>
    public void OnClickTest()
    {
        if (bonusGame is not { IsClickEnable: true } board || listJson.Count == 0)
        {
            return;
        }
        if (_next >= listJson.Count)
        {
            _next = 0;
        }
        var result = SlotJson.Deserialize<SlotSpinResultData>(listJson[_next++]);
        if (result is null)
        {
            return;
        }
        result.Init();
        LastResult = result;
        if (result.hood is null)
        {
            return;
        }
        board.ParseResultData(result);
        if (board.dic_data.Count == 0)
        {
            board.ResetData();
            board.IsClickEnable = true;
            return;
        }
        board.Display();
    }
}
