/*
 * Drives the shoe's counter and animation from two sources. Game messages from the manager update
 * the count and pick the shoe's state clip, while the static card event of BCR_NL_HandBase
 * triggers a pull for each card reported. Both are subscribed in OnShow and released in OnHide,
 * and every clip runs on track 0, so a newly set one replaces the one playing.
 */
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>The shoe with the count of cards left: it shakes at a new shoe, shows the gold card and pulls each card dealt.</summary>
public sealed class BCR_NL_ViewCardDeck : Component
{
    public const string GOLD_STOP = "gold_stop";
    public const string NORMAL_SHAKE = "normal_shake";
    public const string EMPTY = "empty";
    public const string GOLD_PULL = "gold_pull";
    public const string NORMAL_PULL = "normal_pull";

    public Text? tf;
    public SkeletonGraphic? skeleton;

    private Action<C_BaccaratGame_NL>? _onGame;
    private Action<CardType>? _onCardFull;
    /// <summary>
    /// The count last written; -1 forces the next message to write it, even a count of 0, after
    /// OnShow has blanked the text.
    /// </summary>
    private int _shownCount = -1;

    protected override void OnWake()
    {
        tf = Node.Find("tf")?.GetComponent<Text>();
        skeleton = Node.Find("skeleton")?.GetComponent<SkeletonGraphic>();
    }

    protected override void OnShow()
    {
        if (tf is not null)
        {
            tf.Content = "";
        }
        _shownCount = -1;
        _onGame ??= OnBaccaratGame;
        _onCardFull ??= OnCardFull;
        BCR_NL_GameManager.Instance.OnBaccaratGame += _onGame;
        BCR_NL_HandBase.OnCardFull += _onCardFull;
    }

    protected override void OnHide()
    {
        if (BCR_NL_GameManager.GetInstance() is { } manager)
        {
            manager.OnBaccaratGame -= _onGame;
        }
        BCR_NL_HandBase.OnCardFull -= _onCardFull;
    }

    private void OnBaccaratGame(C_BaccaratGame_NL game)
    {
        if (tf is not null && game.LeftCardCnt != _shownCount)
        {
            _shownCount = game.LeftCardCnt;
            tf.Content = BaccaratText.Digit(game.LeftCardCnt);
        }
        // A negative step time still updates the counter above but starts no animation.
        if (game.LeftStepTime < 0)
        {
            return;
        }
        // Cut plays in any step, whereas Back needs START and None needs READY; other pairs leave
        // the animation alone.
        switch (game.NextShoeCard)
        {
            case CardType.Cut:
                Play(GOLD_STOP);
                break;
            case CardType.Back when game.Step == BaccaratGameStep.START:
                SoundManager.GetInstance().PlaySFX("BACCART_CARD_SHUFFLE");
                Play(NORMAL_SHAKE);
                break;
            case CardType.None when game.Step == BaccaratGameStep.READY:
                if (skeleton?.AnimationState is { } state && skeleton.SkeletonData?.HasAnimation(EMPTY) == true)
                {
                    // Queued rather than set, so the clip now playing finishes before the empty
                    // shoe loops.
                    state.AddAnimation(0, EMPTY, true, 0f).MixDuration = 0f;
                }
                break;
        }
    }

    private void OnCardFull(CardType code) => Play(code == CardType.Cut ? GOLD_PULL : NORMAL_PULL);

    private void Play(string animation)
    {
        // A skeleton without the named clip is left as it is.
        if (skeleton?.AnimationState is { } state && skeleton.SkeletonData?.HasAnimation(animation) == true)
        {
            state.SetAnimation(0, animation, false).MixDuration = 0f;
        }
    }
}
