namespace Cardlume.Holdem;

/// <summary>The waiting notice ("go"): shown exactly while no hand runs (game step None).</summary>
public sealed class HD_ViewWating : Component
{
    public Node? go;

    private Action? _onChange;

    public void Display() => go?.SetActive(GameServerData.GetInstance().game_step == 0);

    public void OnChangeGameStep() => Display();

    protected override void OnWake() => go = Node.Find("go");

    protected override void OnShow()
    {
        _onChange ??= OnChangeGameStep;
        GameServerData.GetInstance().OnChangeGameStep += _onChange;
        Display();
    }

    protected override void OnHide() => GameServerData.GetInstance().OnChangeGameStep -= _onChange;
}
