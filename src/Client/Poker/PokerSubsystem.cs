using Cardlume.CardRooms;
using Cardlume.Core.Art;

namespace Cardlume.Poker;

/// <summary>
/// The registration of the seven-card poker and Baduki tables: their scenes, the pooled card, chip and shadow objects, the
/// popups of a hand's end and the table's pictures.
/// </summary>
public sealed class PokerSubsystem : IClientSubsystem
{
    public string Name => "Poker";

    public void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        PokerArt.Install();
        Sprites.AddResolver(EmotiArt.Resolve);
        registry.Scene(SceneInGamePoker.SCENE_NAME, SceneInGamePokerLayout.Build);
        registry.Scene(SceneInGameBaduki.SCENE_NAME, SceneInGameBadukiLayout.Build);
        registry.Template(CardFactory.PATH, CardTemplates.Card);
        registry.Template(ChipFactory.PATH, CardTemplates.Chip);
        registry.Template(ChipFactoryShadow.PATH, CardTemplates.ChipShadow);
        registry.Template(PopupManager.PATH + PopResultMade.TEMPLATE, PokerPopupLayouts.ResultMade);
        registry.Template(PopupManager.PATH + PopResultJackpot.TEMPLATE, PokerPopupLayouts.ResultJackpot);
        registry.Template(PopupManager.PATH + PopPlayerInfo.TEMPLATE, PlayerInfoLayout.PlayerInfo);
        registry.Template(ViewWebPlayerInfo.PATH, WinRateLayout.Row);
        registry.Template(PopupManager.PATH + PopRoomInfo.TEMPLATE, RoomInfoLayout.RoomInfo);
        registry.Template(PopupManager.PATH + PopEmoti.TEMPLATE, EmoticonLayout.Picker);
        registry.Template(PopupManager.PATH + PopEmotiBottom.CLSS, EmoticonLayout.Strip);
    }
}
