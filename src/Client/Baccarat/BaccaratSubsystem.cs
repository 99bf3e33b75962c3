namespace Cardlume.Baccarat;

/// <summary>
/// The registration of the Baccarat table: its art, its scene and popups, its pooled templates, the replay overlay,
/// its step of a table entry and the refresh after a timely resume. Its developer scenes are registered only in developer mode.
/// </summary>
public sealed class BaccaratSubsystem : IClientSubsystem
{
    public string Name => "Baccarat";

    public void Register(ClientRegistry registry)
    {
        BaccaratArt.Install();
        registry.Scene(BCR_NL_GameManager.SceneName, SceneInGameBaccarat_NLLayout.Build);
        registry.Template(PopupManager.PATH + BCR_NL_PopScoreboard.TEMPLATE, BaccaratPopupLayouts.Scoreboard);
        registry.Template(PopupManager.PATH + BCR_NL_PopBaccaratMenu.TEMPLATE, BaccaratPopupLayouts.Menu);
        registry.Template(PopupManager.PATH + BCR_NL_PopPlayerInfo.TEMPLATE, BaccaratPopupLayouts.PlayerInfo);
        registry.Template(PopupManager.PATH + BCR_NL_PopMoveRoom.TEMPLATE, BaccaratPopupLayouts.MoveRoom);
        registry.Template(PopupManager.PATH + PopTableListBaccarat.TEMPLATE, BaccaratPopupLayouts.TableList);
        registry.Template(BCR_NL_CardFlipFactory.PATH, CardTemplates.Flip);
        registry.Template(BCR_NL_ChipFactory.PATH, CardTemplates.Chip);
        registry.Template(BCR_NL_ChipFactoryShadow.PATH, CardTemplates.ChipShadow);
        registry.Template(ReplayBaccarat.OverlayPath + ReplayBaccarat.OverlayReplay, BaccaratPopupLayouts.ReplayOverlay);
        registry.TableEntry(BaccaratTableEntry.Game, BaccaratTableEntry.Enter);
        GameServerHooks.ReloadTableInRefreshMode = BaccaratTableEntry.ReloadInRefreshMode(GameServerHooks.ReloadTableInRefreshMode);
        if (BaccaratDevScenes.DeveloperMode)
        {
            BaccaratDevScenes.Register(registry);
        }
    }
}
