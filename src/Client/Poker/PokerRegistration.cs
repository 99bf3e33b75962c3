using Cardlume.CardLobby;
using Cardlume.Lobby;

namespace Cardlume.Poker;

/// <summary>
/// Everything the seven-card poker table brings: its scene, its pooled objects and popups, the toast it shows
/// and its pictures. Call once after the engine is reset (the popup templates of the application core are
/// registered by the core).
/// </summary>
public static class PokerRegistration
{
    public static void Register()
    {
        PokerArt.Install();
        Scenes.Register(SceneInGamePoker.SCENE_NAME, static _ => SceneInGamePokerLayout.Build());
        Resources.RegisterTemplate(CardFactory.PATH, CardTemplates.Card);
        Resources.RegisterTemplate(ChipFactory.PATH, CardTemplates.Chip);
        Resources.RegisterTemplate(ChipFactoryShadow.PATH, CardTemplates.ChipShadow);
        Resources.RegisterTemplate(PopupManager.PATH + PopResultMade.TEMPLATE, PokerPopupLayouts.ResultMade);
        Resources.RegisterTemplate(PopupManager.PATH + PopResultJackpot.TEMPLATE, PokerPopupLayouts.ResultJackpot);
        Resources.RegisterTemplate(PopupManager.PATH + PopResultChips.TEMPLATE, PokerPopupLayouts.ResultChips);
        Resources.RegisterTemplate(PopupManager.PATH + PopToast.TEMPLATE, PopToastLayout.Build);
    }
}
