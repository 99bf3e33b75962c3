using Cardlume.CardRooms;
using Cardlume.Core;

namespace Cardlume.DevScenes;

/// <summary>The glyph-row renderer: each button makes its channel current and shows "+" and a random short amount in that channel's money.</summary>
public sealed class TestViewImageFont : Component
{
    public const string SceneName = nameof(TestViewImageFont);

    /// <summary>The channels of the two buttons: a chip channel and a coin channel.</summary>
    public static readonly string[] Channels = ["CPP10K", "CPN2K"];

    public ViewImageFont? viewImageFont;

    private readonly List<(Button Button, Action Click)> _bound = new();

    protected override void OnWake() => viewImageFont = Node.Find("viewImageFont")?.GetComponent<ViewImageFont>();

    protected override void OnShow()
    {
        for (int i = 0; i < Channels.Length; i++)
        {
            string channel = Channels[i];
            if (Node.Find("btn_test" + (i + 1))?.GetComponent<Button>() is { } button)
            {
                Action click = () => Show(channel);
                button.OnClick.AddListener(click);
                _bound.Add((button, click));
            }
        }
    }

    protected override void OnHide()
    {
        foreach (var (button, click) in _bound)
        {
            button.OnClick.RemoveListener(click);
        }
        _bound.Clear();
    }

    /// <summary>Makes the channel current and shows a random amount in its money; the text shown.</summary>
    public string Show(string channel)
    {
        var channels = ChannelData.GetInstance();
        channels.SetChannelName(channel);
        string text = "+" + StringUtil.ParseMoney(GetRandomMoney(), channels.GetCurrentAssetType());
        viewImageFont?.Init(text);
        return text;
    }

    /// <summary>10 raised to (4 + 9 r), r uniform in [0, 1]: from 10,000 to 10,000,000,000,000.</summary>
    public static long GetRandomMoney() => (long)MathF.Pow(10f, 4f + 9f * Random.Shared.NextSingle());
}
