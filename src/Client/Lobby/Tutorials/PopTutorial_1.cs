using System.Collections;
using System.Globalization;
using Cardlume.Platform;

namespace Cardlume.Lobby;

/// <summary>
/// The lobby tour "pop_tutorial_1": eleven pages about the lobby while the top bar shows 0 coins, a coin gift
/// that flies to the top bar and counts up to the player's balance, a last word, and the completion, which
/// tells the server and opens the slot choice. Skip jumps to the gift.
/// </summary>
public sealed class PopTutorial_1 : PopTutorial
{
    public const string TEMPLATE = "pop_tutorial_1";
    public const int GiftPage = 11;
    public const int LastWordPage = 12;
    public const int CompletePage = 13;
    public const float CountSeconds = 1f;
    public const float GiftCountDelay = 1f;
    public const float GiftSeconds = 2.5f;
    public const float PopScale = 1.5f;
    public const string GiftTextPath = "assets/view_Coin/text";

    /// <summary>The mascot, shown on every page but the gift.</summary>
    public Node? character;

    /// <summary>The player's coin balance, remembered when the tour is first shown.</summary>
    public long coin_server;

    private bool _remembered;
    private Action? _showNext;

    /// <summary>Opens the lobby tour.</summary>
    public static void Create() => Open(TEMPLATE);

    /// <summary>Counts a label up from start to end over one second of game time, then shows end exactly.</summary>
    public static IEnumerator ProcessCountdown(Text text, long start, long end)
    {
        ArgumentNullException.ThrowIfNull(text);
        float elapsed = 0f;
        while (true)
        {
            elapsed += Time.DeltaTime;
            if (elapsed >= CountSeconds)
            {
                text.Content = end.ToString("N0", CultureInfo.InvariantCulture);
                yield break;
            }
            float rate = Math.Min(1f, elapsed / CountSeconds);
            long shown = (long)(start + (end - start) * rate);
            text.Content = shown.ToString("N0", CultureInfo.InvariantCulture);
            yield return null;
        }
    }

    protected override string? TextKey(int page) => page switch
    {
        <= 10 => "r_tutorial_1_" + page.ToString(CultureInfo.InvariantCulture),
        LastWordPage => "r_tutorial_1_11",
        _ => null,
    };

    protected override void OnWake()
    {
        base.OnWake();
        character = Node.Find("character");
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (!_remembered)
        {
            coin_server = Player.coin;
            _remembered = true;
        }
        SetPage(0);
    }

    protected override void OnSkip() => SetPage(GiftPage);

    protected override void OnEnterPage(int page, Node shown)
    {
        if (page <= 10)
        {
            Player.coin = 0;
        }
        character?.SetActive(page != GiftPage);
        if (page is >= 5 and <= 9 && shown.Find("btn") is { } highlighted)
        {
            Tweens.Kill(highlighted);
            highlighted.LocalScale = new System.Numerics.Vector3(PopScale, PopScale, 1f);
            highlighted.TweenScale(1f, 1f).SetEase(Ease.InOutCubic).SetTarget(highlighted);
        }
        if (page == CompletePage)
        {
            Finish();
        }
        if (page == GiftPage)
        {
            Gift(shown);
        }
        _showNext ??= ShowNextPage;
        _OnNext = _showNext;
        AdJustEventManager.GetInstance()?.TutorialLobbyEvent(page);
    }

    private static PlayerData Player => WebServerData.GetInstance().playerData;

    private void ShowNextPage() => SetPage(index + 1);

    // The coins fly from the middle of the screen; their amount counts up a second later; after 2.5 s the top bar
    // shows the balance again and the tour moves on one page from wherever it stands then.
    private void Gift(Node page)
    {
        FxRewardAttractedFactory.GetInstance()?.CreateFx(0f, 0f, FxRewardAttractor.RewardType.COIN);
        if (page.Find(GiftTextPath)?.GetComponent<Text>() is { } text)
        {
            text.Content = "0";
            StartRoutine(CommonCallback.SetTimeout(() => StartRoutine(ProcessCountdown(text, 0, coin_server)), GiftCountDelay));
        }
        StartRoutine(CommonCallback.SetTimeout(() =>
        {
            Player.coin = coin_server;
            ShowNextPage();
        }, GiftSeconds));
    }

    private void Finish()
    {
        Close();
        TutorialManager.GetInstance()?.Complete(Tutorials.LOBBY_TUTORIAL);
        if (CanOpen(SlotChoiceTemplate))
        {
            Open(SlotChoiceTemplate);
            return;
        }
        // Without the slot choice the lobby's normal entry follows the tour.
        SceneLobby.GetInstance()?.ContinueAfterTutorials();
    }
}
