using Cardlume.Core;

namespace Cardlume.Net;

/// <summary>
/// The inbox: the messages of the last list reply, and the ids of accepted messages still shown until the
/// inbox page removes them. Main thread only.
/// </summary>
public sealed class MessageManager : cSingletonNative<MessageManager>
{
    /// <summary>The inbox kinds counted by <see cref="GetInboxCountByState"/>; their names are message types.</summary>
    public const int SYSTEM = 0;

    /// <inheritdoc cref="SYSTEM"/>
    public const int PRODUCT = 1;

    /// <inheritdoc cref="SYSTEM"/>
    public const int NOTICE = 2;

    private const string NoticeType = "NOTICE";

    public event Action? OnChangeData;

    public event Action? OnAcceptMessage;

    public event Action? OnNoticeMessage;

    /// <summary>Declared for the inbox screens; nothing raises it.</summary>
#pragma warning disable CS0067
    public event Action<long>? OnRewardCoin;
#pragma warning restore CS0067

    public Dictionary<string, P_Message> dicMessages = new(StringComparer.Ordinal);

    public readonly List<string> list_delete_key = [];

    /// <summary>Asks for the inbox; the reply replaces it whole.</summary>
    public RequestObject GetMessageList()
    {
        var request = ManagerRequests.Send(new ToS_MESSAGE_DATA(), true);
        request.OnComplete = reply =>
        {
            if (reply is ToC_MESSAGE_DATA list)
            {
                dicMessages = list.messages is null
                    ? new Dictionary<string, P_Message>(StringComparer.Ordinal)
                    : new Dictionary<string, P_Message>(list.messages, StringComparer.Ordinal);
                OnChangeData?.Invoke();
            }
        };
        return request;
    }

    /// <summary>Accepts a message's goods; in the lobby the top bar counts up from the balance before.</summary>
    public RequestObject AcceptMessage(string messageId)
    {
        bool inLobby = ManagerHooks.CurrentSceneName() == "SceneLobby";
        var player = WebServerData.GetInstance().playerData;
        if (inLobby)
        {
            player.BackUpGoods();
        }
        var request = ManagerRequests.Send(new ToS_ACCEPT_MESSAGE { msgId = messageId }, true);
        request.OnComplete = reply =>
        {
            if (inLobby)
            {
                player.ShowBeforeGoods();
            }
            if (reply is ToC_ACCEPT_MESSAGE accepted)
            {
                DeletedMsgIdList(accepted.deletedMsgIdList);
            }
            OnAcceptMessage?.Invoke();
        };
        return request;
    }

    public RequestObject NoticeMessage(string messageId) => SendNotice(messageId, "READ");

    public RequestObject DeleteNoticeMessage(string messageId) => SendNotice(messageId, "DELETE");

    private RequestObject SendNotice(string messageId, string action)
    {
        var request = ManagerRequests.Send(new ToS_NOTICE_MESSAGE { msgId = messageId, action = action }, true);
        request.OnComplete = OnNoticeReply;
        return request;
    }

    private void OnNoticeReply(object reply)
    {
        if (reply is not ToC_NOTICE_MESSAGE notice)
        {
            return;
        }
        if (notice.readNoticeData is { } read)
        {
            if (read.id is { } id && dicMessages.TryGetValue(id, out var message))
            {
                message.read = true;
            }
            ManagerHooks.OpenNotice(read);
        }
        if (!string.IsNullOrEmpty(notice.deletedNoticeMsgId))
        {
            foreach (var id in notice.deletedNoticeMsgId.Split(','))
            {
                dicMessages.Remove(id);
            }
            ManagerHooks.ShowToast(LocalizingManager.Localize("post_notice_guide_delete"));
        }
        OnNoticeMessage?.Invoke();
    }

    public void RemoveMessage(string id) => dicMessages.Remove(id);

    /// <summary>Removes the accepted messages from the inbox.</summary>
    public void RemoveDeleteMessage()
    {
        foreach (var id in list_delete_key)
        {
            dicMessages.Remove(id);
        }
        list_delete_key.Clear();
    }

    /// <summary>Marks the ","-separated ids as accepted.</summary>
    public void DeletedMsgIdList(string? text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            list_delete_key.AddRange(text.Split(','));
        }
    }

    public void AllDelete()
    {
        dicMessages.Clear();
        list_delete_key.Clear();
    }

    /// <summary>The badge count of an inbox kind (see <see cref="SYSTEM"/>); 0 for any other value.</summary>
    public int GetInboxCountByState(int state)
    {
        int count = 0;
        switch (state)
        {
            case SYSTEM or PRODUCT:
                var type = state == SYSTEM ? "SYSTEM" : "PRODUCT";
                foreach (var (id, message) in dicMessages)
                {
                    if (message.type == type && !list_delete_key.Contains(id))
                    {
                        count++;
                    }
                }
                break;
            case NOTICE:
                foreach (var message in dicMessages.Values)
                {
                    if (message.type == NoticeType && !message.read)
                    {
                        count++;
                    }
                }
                break;
        }
        return count;
    }

    public bool IsNewsAlert() => GetInboxCountByState(NOTICE) > 0;
}
