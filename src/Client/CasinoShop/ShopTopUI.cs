using Cardlume.CardRooms;

namespace Cardlume.CasinoShop;

/// <summary>The shop's small top bar: the in-game goods display inside a game scene, the other one elsewhere.</summary>
public sealed class ShopTopUI : Component
{
    public Node? viewCoin;
    public Node? viewInGameCoin;

    /// <summary>The current scene is a Blackjack, Baccarat or slot machine scene.</summary>
    public static bool IsInGame() =>
        CardTables.IsCasinoTable(GameSceneManager.sceneName) || GameSceneManager.sceneName == "SceneSlotmachine";

    protected override void OnWake()
    {
        viewCoin = Node.Find("viewCoin");
        viewInGameCoin = Node.Find("viewInGameCoin");
    }

    protected override void OnShow()
    {
        bool inGame = IsInGame();
        ShopUi.Show(viewInGameCoin, inGame);
        ShopUi.Show(viewCoin, !inGame);
    }
}
