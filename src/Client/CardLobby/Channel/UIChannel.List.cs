using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.CardLobby;

// The list of the current tab: a channel button per enterable channel of the game, or a button per lounge entry.
public sealed partial class UIChannel
{
    /// <summary>Rebuilds the list of the current tab from the templates.</summary>
    public void MakeList()
    {
        ClearList();
        if (content is null)
        {
            return;
        }
        if (CurrentGame is { } game)
        {
            MakeChannelList(game);
        }
        else if (index_type == LoungePlace)
        {
            MakeLoungeList();
        }
        Align();
    }

    private void MakeChannelList(GameType gameType)
    {
        var channels = ChannelData.GetInstance();
        foreach (var id in channels.GetList(gameType, false))
        {
            var res = channels.GetRes(id);
            if (res.Length == 0 || Resources.InstantiateTemplate(PATH + res, content) is not { } made)
            {
                continue;
            }
            if (made.GetComponent<BtnChannel>() is not { } button)
            {
                EngineObject.Destroy(made);
                continue;
            }
            bool group = channels.IsFriend(id) || channels.IsCoin(id) || channels.IsVS(id);
            button.Init(id, group, OnSelect);
            Add(made);
        }
    }

    private void MakeLoungeList()
    {
        foreach (var entry in GetLoungeEnterList())
        {
            if (Resources.InstantiateTemplate(PATH + LOUNGE_TEMPLATE, content) is not { } made)
            {
                continue;
            }
            made.GetComponent<BtnChannelLounge>()?.Init(entry, OnLoungeSelect);
            Add(made);
        }
    }

    private void Add(Node made)
    {
        // The content's row layout places the buttons one step apart.
        made.SetActive(true);
        list_object.Add(made);
    }

    private void ClearList()
    {
        if (content is not null)
        {
            for (int i = content.ChildCount - 1; i >= 0; i--)
            {
                var child = content.GetChild(i);
                child.SetParent(null);
                EngineObject.Destroy(child);
            }
        }
        list_object.Clear();
    }

    /// <summary>The right margin stands after the last button.</summary>
    private void Align()
    {
        if (rightMargin is not null)
        {
            var position = rightMargin.LocalPosition;
            rightMargin.LocalPosition = new Vector3(ButtonStep * list_object.Count, position.Y, position.Z);
        }
    }
}
