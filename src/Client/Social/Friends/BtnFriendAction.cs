namespace Cardlume.Social;

/// <summary>An add and remove button pair labelled for the player pages; pressing either does nothing.</summary>
public sealed class BtnFriendAction : Component
{
    public Button? btn_add;
    public Button? btn_remove;
    public Text? tf_add;
    public Text? tf_remove;
    public FriendInfoData? data;

    protected override void OnWake()
    {
        btn_add = Node.Find("btn_add")?.GetComponent<Button>();
        btn_remove = Node.Find("btn_remove")?.GetComponent<Button>();
        tf_add = btn_add?.Node.Find("text")?.GetComponent<Text>();
        tf_remove = btn_remove?.Node.Find("text")?.GetComponent<Text>();
        LocalizedLabel.Set(tf_add, "r_pop_friendcompare_btn_add");
        LocalizedLabel.Set(tf_remove, "r_pop_friendcompare_btn_remove");
    }
}
