using Cardlume.Core;
using Cardlume.Net;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>
/// Stands in for the web client on the road of the slot requests: every record a manager sends is kept with
/// its request, and the test answers it (a reply or an error) when it chooses. Install after the engine started.
/// </summary>
public sealed class FakeSlotServer
{
    public readonly List<RequestObject> Requests = new();

    private FakeSlotServer()
    {
    }

    public static FakeSlotServer Install()
    {
        var server = new FakeSlotServer();
        ManagerRequests.Send = (record, dimmed) =>
        {
            var request = new RequestObject { cmd = record.GetType().Name, data = record, dimmed = dimmed };
            server.Requests.Add(request);
            return request;
        };
        return server;
    }

    /// <summary>The records sent, oldest first.</summary>
    public IEnumerable<T> Sent<T>() => Requests.Select(r => r.data).OfType<T>();

    /// <summary>The oldest request of that record that has no answer yet.</summary>
    public RequestObject Pending<T>() => Requests.First(r => r.data is T && r.OnComplete is not null);

    /// <summary>Answers the oldest unanswered request of <typeparamref name="T"/> with <paramref name="reply"/>.</summary>
    public void Answer<T>(object reply)
    {
        var request = Pending<T>();
        var complete = request.OnComplete!;
        request.OnComplete = null;
        complete(reply);
    }

    /// <summary>Answers the oldest unanswered request of <typeparamref name="T"/> with an error, as the web client delivers it.</summary>
    public void Fail<T>(ToC_ERROR error)
    {
        var request = Pending<T>();
        request.OnComplete = null;
        request.OnTocError?.Invoke(error);
        WebServerIO.GetInstance()?.OnError?.Invoke(error);
    }
}
