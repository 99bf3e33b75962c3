using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core;

/// <summary>Adds a bus listener when shown, as screens do.</summary>
public sealed class ShowListener : Component
{
    public static readonly List<string> Heard = new();

    protected override void OnShow()
    {
        Messenger.AddListener<string>("PING", text => Heard.Add("screen " + text));
    }
}
