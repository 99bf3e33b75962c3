/*
 * Announces an action played at one seat with a sound, a word and an animated figure. OnGameStatus
 * filters each status by seat and through NoticeOf, which gives the skin and sound, then starts
 * ProcessBanner. That routine shows the figure and hides it after ShowSeconds. _banner holds the
 * running routine so that the next action can replace it. OnWake records the figure's resting
 * position, which every later showing passes on.
 */
using System.Collections;
using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>A seat's action banner: hit, stand, split, double or surrender, for a second, as each is played.</summary>
public sealed class BJ_ViewActionNotice : Component
{
    public const float ShowSeconds = 1f;

    public int index_seat;
    public SkeletonGraphic? skeleton;

    /// <summary>The banner's word, when the figure carries one ("skeleton/label").</summary>
    public Text? label;
    public Vector3 pos_init;

    private Routine? _banner;
    private Action<C_BJGameStatus>? _onStatus;

    /// <summary>The skin of the banner shown last, "" before any.</summary>
    public string Skin { get; private set; } = "";

    public bool IsShown => skeleton is { Node.ActiveSelf: true };

    /// <summary>
    /// Null means the status has no banner. Surrender has its own skin but shares the sound of
    /// stand.
    /// </summary>
    public static (string skin, string sound)? NoticeOf(BJStatusType type) => type switch
    {
        BJStatusType.Hit => ("hit", "BJ_SFX_HIT"),
        BJStatusType.Stay => ("stand", "BJ_SFX_STAND"),
        BJStatusType.Split => ("split", "BJ_SFX_SPLIT"),
        BJStatusType.DoubleDown => ("double", "BJ_SFX_DOUBLE"),
        BJStatusType.Surrender => ("surrender", "BJ_SFX_STAND"),
        _ => null,
    };

    public void OnGameStatus(C_BJGameStatus status)
    {
        // A status that fails this test leaves a running banner alone, so it still gets its full
        // second when the game moves on to another seat.
        if (status.seatIndex != index_seat || NoticeOf(status.statusType) is not { } notice)
        {
            return;
        }
        // Without this stop the old routine would hide the new banner: with hits at 0 s and 0.6 s,
        // the second would be gone at 1.0 s, after only 0.4 s.
        if (_banner is { } running)
        {
            StopRoutine(running);
        }
        _banner = StartRoutine(ProcessBanner(notice.skin, notice.sound));
    }

    protected override void OnWake()
    {
        skeleton = Node.Find("skeleton")?.GetComponent<SkeletonGraphic>();
        label = Node.Find("skeleton/label")?.GetComponent<Text>();
        if (skeleton is not null)
        {
            pos_init = skeleton.Node.LocalPosition;
            skeleton.Node.SetActive(false);
        }
    }

    protected override void OnShow()
    {
        _onStatus ??= OnGameStatus;
        BJ_GameData.GetInstance().OnGameStatus += _onStatus;
    }

    protected override void OnHide() => BJ_GameData.GetInstance().OnGameStatus -= _onStatus;

    private IEnumerator ProcessBanner(string skin, string sound)
    {
        SoundManager.GetInstance().PlaySFX(sound);
        // The sound and Skin come before the skeleton check, so they follow every banner even when
        // the figure is missing.
        Skin = skin;
        if (label is not null)
        {
            label.Content = skin.ToUpperInvariant();
        }
        if (skeleton is not null)
        {
            BJ_FxShow.ShowDeferred(this, skeleton.Node, pos_init);
            skeleton.Initialize(false);
            skeleton.Skeleton?.SetSkin(skin);
            skeleton.AnimationState?.ClearTracks();
            SkeletonPlay.Play(skeleton, "idle", false, 1f);
        }
        yield return CommonCallback.WaitForSecond(ShowSeconds);
        skeleton?.Node.SetActive(false);
        _banner = null;
    }
}
