using System.Collections;
using System.Numerics;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Widgets;

namespace Cardlume.DevScenes;

/// <summary>
/// The two step queues with the queue watchdog: three buttons queue steps that move "spr" on the plain queue (at once,
/// after a second, over a few tenths of a second), three on the safe queue (at once, after an added second, and a
/// routine held by a pause of at most ten seconds that its end lifts).
/// </summary>
public sealed class TestActionQueue : Component
{
    public const string SceneName = nameof(TestActionQueue);
    public const float Step = 10f;
    public const float PauseLimit = 10f;

    public Node? spr;
    public readonly ActionQueue queue = new();
    public ActionQueueSafe? queueSafe;
    public ActionQueueObserver? observer;

    private readonly List<(Node Button, Action<Node> Click)> _bound = new();

    protected override void OnWake()
    {
        spr = Node.Find("spr");
        queueSafe = ActionQueueSafe.Init(Node);
        observer = ActionQueueObserver.Init(Node);
        observer.Init(queueSafe);
    }

    protected override void OnShow()
    {
        Bind("grid/btn_test1", () => queue.Add(() =>
        {
            Move();
            queue.Next();
        }));
        Bind("grid/btn_test2", () => queue.Add(() => StartRoutine(CommonCallback.SetTimeout(() =>
        {
            Move();
            queue.Next();
        }, 1f))));
        Bind("grid/btn_test3", () => queue.Add(() => StartRoutine(ProcessTest(queue.Next))));
        Bind("grid2/btn_test1", () => queueSafe?.Add(Move));
        Bind("grid2/btn_test2", () => queueSafe?.Add(Move).AddDelay(1f));
        Bind("grid2/btn_test3", () =>
        {
            if (queueSafe is null)
            {
                return;
            }
            ActionQueueObject? pause = null;
            queueSafe.Add(() => StartRoutine(ProcessTest(() => pause?.Resume())));
            pause = queueSafe.AddPause(PauseLimit);
        });
    }

    protected override void OnHide()
    {
        foreach (var (button, click) in _bound)
        {
            if (button.IsLive() && button.GetComponent<EventListenerCanvas>() is { } listener)
            {
                listener.onClick -= click;
            }
        }
        _bound.Clear();
    }

    /// <summary>Moves "spr" ten units to the right.</summary>
    public void Move()
    {
        if (spr is not null)
        {
            spr.LocalPosition += new Vector3(Step, 0f, 0f);
        }
    }

    /// <summary>Two to five moves a tenth of a second apart, then the callback.</summary>
    public IEnumerator ProcessTest(Action callback)
    {
        int n = Random.Shared.Next(2, 6);
        for (int i = 0; i < n; i++)
        {
            Move();
            yield return CommonCallback.WaitForSecond(0.1f);
        }
        callback();
    }

    private void Bind(string path, Action press)
    {
        if (Node.Find(path) is not { } button)
        {
            return;
        }
        Action<Node> click = _ => press();
        EventListenerCanvas.Get(button).onClick += click;
        _bound.Add((button, click));
    }
}
