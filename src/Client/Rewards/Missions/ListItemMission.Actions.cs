using System.Numerics;
using Cardlume.CardRooms;
using Cardlume.Lobby;
using Cardlume.Platform;

namespace Cardlume.Rewards;

public sealed partial class ListItemMission
{
    /// <summary>Go: the lobby on the mission game's tab, or straight to the mission's machine or to the play-now of the table whose missions it is.</summary>
    public void OnClickGo()
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        if (data?.tableData is not { } row)
        {
            return;
        }
        string go = row.GO;
        if (go == "LOBBY")
        {
            SetLobbyTab(row.GAME);
            SceneTransition.GetInstance().Run(static () => GameSceneManager.GetInstance()?.Go(SceneLobby.SceneName));
            return;
        }
        if (row.GAME != InGameMissionManager.SlotMissionGame)
        {
            CardTables.OfMissionGame(row.GAME)?.PlayNow?.Invoke(go);
            return;
        }
        SlotMachineHooks.QuickStartAsk(go, () =>
        {
            if (Node.ActiveInHierarchy)
            {
                StartRoutine(UIChannelListSlot.ProcessStartSlotGameNative(go, false));
            }
        });
    }

    /// <summary>
    /// The lobby's tabs for a mission game, for the lobby to open on: the slots' tab, or the tabs the table whose
    /// missions they are opens on; a game of no table leaves them as they were.
    /// </summary>
    public static void SetLobbyTab(int game)
    {
        if (game == InGameMissionManager.SlotMissionGame)
        {
            StoredSettingsManager.SetInt(StoredSettingType.BRS_LOBBY_GAME_TAB, 0);
            return;
        }
        CardTables.OfMissionGame(game)?.Overlay?.OpenLobbyTab?.Invoke(game);
    }

    public void OnClickCollect()
    {
        if (is_collected || string.IsNullOrEmpty(currId) || WebServerManager.GetInstance() is not { } web)
        {
            return;
        }
        is_collected = true;
        isAnimation = true;
        var request = web.MissionReward(currId);
        request.OnComplete += _ => Animate(true);
        // A refused claim changed nothing: the card is free again and shows what the store holds.
        request.OnTocError += _ =>
        {
            is_collected = false;
            isAnimation = false;
            Display();
        };
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    /// <summary>
    /// Reroll: the web layer asks for the voucher and the confirmation. The card waits for the new mission only once
    /// the reroll's reply is in, so a notice or a cancelled confirmation leaves it as it was.
    /// </summary>
    public void OnClickReroll()
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        if (is_collected || string.IsNullOrEmpty(currId))
        {
            return;
        }
        WebServerManager.GetInstance()?.MissionReroll(currId, _rerolled);
    }

    /// <summary>After a collect or reroll reply: the collect's reward effects, then the flip, unless the phase's end deals the cards anew.</summary>
    public void Animate(bool collect)
    {
        if (collect)
        {
            OnReward?.Invoke(this);
        }
        if (Store.CheckPhaseChange() || Store.IsAllClear() || !Node.ActiveInHierarchy)
        {
            return;
        }
        Tweens.Kill(Node);
        fx_refresh1?.SetActive(false);
        fx_refresh2?.SetActive(false);
        StartRoutine(CommonCallback.SetTimeout(_showFlip, FlipDelay));
        Node.TweenLocalRotate(new Vector3(0f, FlipAngle, 0f), FlipSeconds).SetEase(Ease.InQuart)
            .OnComplete(collect ? _collectFlipped : _rerollFlipped);
    }

    private void AfterFlip(bool collect)
    {
        SoundManager.GetInstance().PlaySFXBundle(collect ? CompleteSound : ChangeSound, 1f, false, null);
        // The flash is a still picture here, not an effect that fades by itself: it ends with the flip.
        fx_refresh1?.SetActive(false);
        fx_refresh2?.SetActive(false);
        Node.LocalRotation = Quaternion.Identity;
        Display();
    }
}
