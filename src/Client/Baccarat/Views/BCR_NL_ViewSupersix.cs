namespace Cardlume.Baccarat;

/// <summary>The Super Six sign: the Super Six look at a Super Six table, the normal look otherwise.</summary>
public sealed class BCR_NL_ViewSupersix : Component
{
    public Node? normal;
    public Node? supersix;

    protected override void OnWake()
    {
        normal = Node.Find("normal");
        supersix = Node.Find("supersix");
    }

    protected override void OnShow()
    {
        bool isSuper6 = BCR_NL_GameData.GetInstance().isSuper6;
        supersix?.SetActive(isSuper6);
        normal?.SetActive(!isSuper6);
    }
}
