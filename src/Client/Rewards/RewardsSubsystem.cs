using Cardlume.Lobby;

namespace Cardlume.Rewards;

/// <summary>
/// The registration of the rewards, shop deals and in-game overlay: the reward pictures; the time-bonus, reward
/// events, daily, instant, turbo, return reward, ad-spins and attendance popups; the rewards panel of the game
/// screens; the openers of the popups that server records and the lobby's buttons ask for; the lobby's option
/// button, time-bonus popup and ad-spins offer; the casino shop
/// (its popups, deals and VIP lounge); and the in-game overlay (<see cref="OverlayRegistration"/>).
/// </summary>
public sealed class RewardsSubsystem : IClientSubsystem
{
    public string Name => "Rewards";

    public void Register(ClientRegistry registry)
    {
        RewardsArt.Install();
        MissionIconArt.Install();
        registry.Template(PopupManager.PATH + PopTimeBonus.TEMPLATE, PopTimeBonusLayout.Build);
        registry.Template(PopupManager.PATH + PopReward.TEMPLATE, PopRewardLayout.Build);
        registry.Template(PopupManager.PATH + PopRewardDaily.TEMPLATE, PopRewardDailyLayout.Build);
        registry.Template(PopupManager.PATH + PopRewardInstant.TEMPLATE, PopRewardScratchLayout.BuildInstant);
        registry.Template(PopupManager.PATH + PopRewardTurbo.TEMPLATE, PopRewardScratchLayout.BuildTurbo);
        registry.Template(PopupManager.PATH + PopReturnReward.TEMPLATE, PopReturnRewardLayout.Build);
        registry.Template(PopupManager.PATH + PopAdSpins.TEMPLATE, PopAdSpinsLayout.Build);
        registry.Template(PopupManager.PATH + PopAttendance.TEMPLATE, PopAttendanceLayout.Build);
        registry.Template(PopupManager.PATH + PopAttendanceReward.TEMPLATE, PopAttendanceRewardLayout.BuildReward);
        registry.Template(PopupManager.PATH + PopAttendanceBonusReward.TEMPLATE, PopAttendanceRewardLayout.BuildBonus);
        registry.Template(PopupManager.PATH + PopAttendanceNewbie.TEMPLATE, PopAttendanceNewbieLayout.Build);
        registry.Template(PopupManager.PATH + PopAttendanceNewbieReward.TEMPLATE, PopAttendanceNewbieLayout.BuildReward);
        registry.Template(UIInGameRewardsLayout.TEMPLATE, UIInGameRewardsLayout.Build);
        OverlayRegistration.Register(registry);
        SlotOverlayBarsLayout.Register();
        // The lobby's top bar: its option button, the time-bonus popup its button opens, and the ad-spins offer that the
        // day's first login queues.
        LobbyHooks.OptionButton = static button => button.With<BtnOption>(static option => option.type = BtnOption.UIType.LOBBY);
        LobbyHooks.OpenTimeBonus = static (reply, isOpenServer) =>
        {
            PopTimeBonus.is_open_server = isOpenServer;
            PopTimeBonus.Create(reply);
        };
        LobbyHooks.OpenTimeBonusCountDown = static () => PopTimeBonus.Create(null);
        LobbyHooks.IsAdSpinOffered = AdSpinsManager.IsSpinOffered;

        registry.ServerPopup(nameof(PopRewardDaily), static record => OrNext(PopRewardDaily.Create(record), record));
        registry.ServerPopup(nameof(PopRewardTurbo), static record => OrNext(PopRewardTurbo.Create(record), record));
        registry.ServerPopup(nameof(PopRewardInstant), static record => OrNext(PopRewardInstant.Create(record), record));
        registry.ServerPopup(nameof(PopReturnReward), static record => OrNext(PopReturnReward.Create(record), record));
        registry.ServerPopup(nameof(PopAttendance), static record => OrNext(PopAttendance.Create(record), record));
        registry.ServerPopup(nameof(PopAttendanceNewbie), static record => OrNext(PopAttendanceNewbie.Create(record), record));
        registry.ServerPopup(nameof(PopAdSpins), static _ =>
        {
            PopAdSpins.is_open_server = true;
            if (PopAdSpins.Create() is null)
            {
                PopAdSpins.is_open_server = false;
                ServerPopupManager.GetInstance()?.SystemPopNext();
            }
        });
        registry.Popup(nameof(PopReward), static _ => PopReward.Create());
        registry.Popup(nameof(PopAdSpins), static _ => PopAdSpins.Create());
    }

    // A server popup that the scene cannot show (no popup manager) would stall the queue: it goes on at once, and
    // the goods the lobby took off the shown balances for the popup's count-up go back on.
    private static void OrNext(PopupBase? opened, P_Popup record)
    {
        if (opened is null)
        {
            ServerPopupManager.OnPopupSkipped(record);
            ServerPopupManager.GetInstance()?.SystemPopNext();
        }
    }
}
