using System.Numerics;
using Cardlume.Lobby;

namespace Cardlume.DevScenes;

/// <summary>
/// The reward effects: the first row flies coin, voucher and experience effects from the pressed button to the
/// newest attractor of their kind, the second bursts them in place (with a random amount two times in three), the
/// third copies the top bar "ui" (each copy offset a further 20 units right and down) and removes the newest copy.
/// </summary>
public sealed class TestFxReward : Component
{
    public const string SceneName = nameof(TestFxReward);
    public const float CopyStep = 20f;

    public Node? ui;
    public readonly List<Node> copies = new();

    /// <summary>The burst's amount: from 1 to 100 when the 0-to-2 draw is not 0, else none.</summary>
    public static long BurstAmount() => Random.Shared.Next(0, 3) != 0 ? Random.Shared.Next(1, 101) : 0;

    private readonly List<(Button Button, Action Click)> _bound = new();

    protected override void OnWake() => ui = Node.Find("ui");

    protected override void OnShow()
    {
        Bind("btns1/btn_test1", _ => OnClickTest1_1());
        Bind("btns1/btn_test2", _ => OnClickTest1_2());
        Bind("btns1/btn_test3", _ => OnClickTest1_3());
        Bind("btns2/btn_test1", _ => OnClickTest2_1());
        Bind("btns2/btn_test2", _ => OnClickTest2_2());
        Bind("btns2/btn_test3", _ => OnClickTest2_3());
        Bind("btns3/btn_test1", _ => OnClickTest3_1());
        Bind("btns3/btn_test2", _ => OnClickTest3_2());
    }

    protected override void OnHide()
    {
        foreach (var (button, click) in _bound)
        {
            button.OnClick.RemoveListener(click);
        }
        _bound.Clear();
    }

    public static Node? FlyTo(Node from, FxRewardAttractor.RewardType type) =>
        FxRewardAttractedFactory.GetInstance()?.CreateFx(from.Position.X, from.Position.Y, type);

    public static Node? Burst(Node at, FxRewardAttractor.RewardType type) =>
        FxRewardNoneFactory.GetInstance()?.CreateFx(at.Position.X, at.Position.Y, at.Position.Z, type, BurstAmount());

    /// <summary>Copies the top bar under the scene object, offset by the copy count.</summary>
    public void OnClickTest1_1() => FlyFrom("btns1/btn_test1", FxRewardAttractor.RewardType.COIN);

    public void OnClickTest1_2() => FlyFrom("btns1/btn_test2", FxRewardAttractor.RewardType.VOUCHER);

    public void OnClickTest1_3() => FlyFrom("btns1/btn_test3", FxRewardAttractor.RewardType.EXP);

    public void OnClickTest2_1() => BurstAt("btns2/btn_test1", FxRewardAttractor.RewardType.COIN);

    public void OnClickTest2_2() => BurstAt("btns2/btn_test2", FxRewardAttractor.RewardType.VOUCHER);

    public void OnClickTest2_3() => BurstAt("btns2/btn_test3", FxRewardAttractor.RewardType.EXP);

    public void OnClickTest3_1()
    {
        if (ui is null)
        {
            return;
        }
        var copy = Node.Instantiate(ui, Node);
        copies.Add(copy);
        float n = copies.Count;
        copy.LocalPosition = ui.LocalPosition + new Vector3(CopyStep * n, -CopyStep * n, 0f);
    }

    /// <summary>Destroys the newest copy; nothing without one.</summary>
    public void OnClickTest3_2()
    {
        if (copies.Count == 0)
        {
            return;
        }
        var last = copies[^1];
        copies.RemoveAt(copies.Count - 1);
        Destroy(last);
    }

    private void FlyFrom(string path, FxRewardAttractor.RewardType type)
    {
        if (Node.Find(path) is { } button)
        {
            FlyTo(button, type);
        }
    }

    private void BurstAt(string path, FxRewardAttractor.RewardType type)
    {
        if (Node.Find(path) is { } button)
        {
            Burst(button, type);
        }
    }

    private void Bind(string path, Action<Node> click)
    {
        if (Node.Find(path) is not { } node || node.GetComponent<Button>() is not { } button)
        {
            return;
        }
        Action action = () => click(node);
        button.OnClick.AddListener(action);
        _bound.Add((button, action));
    }
}
