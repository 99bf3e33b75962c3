/*
 * Slides a message into view and out again by tweening the node between two heights. Init sets the
 * text, starts the slide in and starts the routine that later calls CloseAt. A scene-name event
 * reaches CloseAt too, with a duration of zero.
 */
using System.Collections;
using Cardlume.CardRooms;

namespace Cardlume.Blackjack;

/// <summary>The table's toast: a message that slides down, stays three seconds and slides back; a new one replaces it.</summary>
public sealed class BJ_PopToast : BJ_PopBase
{
    public const string NAME = "BJ_PopToast";
    public const float BEFORE_POS_Y = 320f;
    public const float AFTER_POS_Y = 220f;
    public const float ShowSeconds = 3f;
    public const float SlideSeconds = 0.5f;

    public Node? go;
    public Text? tf;
    public string msg = "";

    private Routine? _remove;
    private Action? _onSceneName;

    /// <summary>
    /// Reads the node's active flag, not where the slide stands.
    /// </summary>
    public bool IsShown => Node.ActiveSelf;

    public void Init(string message)
    {
        Node.SetActive(true);
        go ??= Node;
        msg = message;
        // Ends a slide still running from an earlier message, so that two tweens do not pull the
        // node to different heights.
        Tweens.Kill(go);
        var at = go.LocalPosition;
        go.LocalPosition = new System.Numerics.Vector3(at.X, BEFORE_POS_Y, at.Z);
        if (tf is not null)
        {
            tf.Content = message;
        }
        go.TweenLocalMoveY(AFTER_POS_Y, SlideSeconds).SetEase(Ease.InOutCubic);
        // Without this the earlier message's timer would close the new message early.
        if (_remove is { } running)
        {
            StopRoutine(running);
        }
        _remove = StartRoutine(ProcessRemove());
        go.SetActive(true);
    }

    protected override void OnWake()
    {
        go = Node;
        tf = Node.Find("tf")?.GetComponent<Text>();
        EnableBack = false;
    }

    protected override void OnShow()
    {
        // The delegate is kept in a field so that OnHide removes the same instance that was added
        // here.
        _onSceneName ??= () => CloseAt(0f);
        GameSceneManager.OnSChangeceneName += _onSceneName;
    }

    protected override void OnHide() => GameSceneManager.OnSChangeceneName -= _onSceneName;

    private IEnumerator ProcessRemove()
    {
        // The wait starts together with the 0.5 second slide in, so the message rests in place for
        // about 2.5 of the 3 seconds.
        yield return CommonCallback.WaitForSecond(ShowSeconds);
        CloseAt(SlideSeconds);
        _remove = null;
    }

    private void CloseAt(float seconds)
    {
        if (go is null)
        {
            return;
        }
        Tweens.Kill(go);
        go.TweenLocalMoveY(BEFORE_POS_Y, seconds).SetEase(Ease.InOutCubic).OnComplete(() =>
        {
            // Off a card table's scene the next waiting system popup follows the toast.
            if (CardTables.OfScene(GameSceneManager.sceneName) is null)
            {
                ServerPopupManager.GetInstance()?.SystemPopNext();
            }
        });
    }
}
