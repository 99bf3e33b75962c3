/*
 * Shows the go node only while the table's IsFriend holds and writes room_idx into its text, on
 * showing and again at each OnChangeRoomIDX until hidden.
 */
using System.Globalization;

namespace Cardlume.Poker;

/// <summary>The room number, shown in friend rooms only.</summary>
public sealed class ViewRoomIDX : Component
{
    public Node? go;
    public Text? tf;

    private Action? _display;

    public void Display()
    {
        var table = GameServerData.GetInstance();
        bool friend = table.IsFriend();
        go?.SetActive(friend);
        // Outside friend rooms the text keeps its last number, unseen because tf lies under the
        // hidden go.
        if (friend && tf is not null)
        {
            tf.Content = table.room_idx.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnWake()
    {
        go = Node.Find("go");
        tf = Node.Find("go/tf")?.GetComponent<Text>();
    }

    protected override void OnShow()
    {
        _display ??= Display;
        GameServerData.GetInstance().OnChangeRoomIDX += _display;
        Display();
    }

    protected override void OnHide() => GameServerData.GetInstance().OnChangeRoomIDX -= _display;
}
