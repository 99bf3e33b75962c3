using System.Numerics;
using Cardlume.CardLobby;
using Cardlume.CardLobby.Events;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Layout;

/// <summary>
/// The card lobby's round buttons (the badge row along the bottom right, the passbook and the event strip along
/// the bottom left, a saved offer among them) as the player sees them: each caption stands clear of its button's
/// gold rim and is shown whole, not cut by the strip's window, and a press on it is its button's.
/// </summary>
public sealed class CardLobbyBadgeCaptionLayoutTests : LobbyTest
{
    private const string CardLobby = SceneLobbyLayout.RootName + "/" + SceneCardLobby.SceneName;

    // The frame's picture: its rim runs from 37 to 44 of a half size of 48, its shadow down to 47.
    private const float InnerRim = 37f / 48f;
    private const float OuterShadow = 47f / 48f;

    public CardLobbyBadgeCaptionLayoutTests()
    {
        EnterLobby();
        KeyValueStore.Default.DeleteAll();
        SavePopupManager.GetInstance().Now = static () => new DateTime(2026, 5, 1, 12, 0, 0);
        WebServerData.GetInstance().authData.userId = "u1";
        SavePopupManager.GetInstance().Create(new P_Popup
        {
            type = "PRDMADE",
            options = new() { ["SAVE_SEC"] = "3600", ["POPUP_ID"] = "PRDMADE" },
        });
        GameSceneManager.GetInstance()!.Go(SceneCardLobby.SceneName);
        Host.StepSeconds(1);
    }

    [Fact]
    public void Every_round_buttons_caption_stands_clear_of_its_rim_and_shows_whole()
    {
        Canvas.ForceUpdateCanvases();
        var frames = Scenes.FindNode(CardLobby)!.GetComponentsInChildren<Image>()
            .Where(static image => image.SpriteName == WidgetArt.FeatureButton && image.Node.GetComponent<Button>() is not null && image.Node.ActiveInHierarchy)
            .Select(static image => image.Node)
            .ToList();
        Assert.Superset(new HashSet<string> { "btn_shop", "btn_adCoin", "btn_passbook", nameof(EvectIconType.btn_Made) }, frames.Select(static f => f.Name).ToHashSet());

        var faults = new List<string>();
        foreach (var frame in frames)
        {
            var caption = frame.GetComponentsInChildren<Text>().Single(static t => t.Node.Name == "text" && t.Node.ActiveInHierarchy);
            var box = LayoutCheck.TextBox(caption);
            var disc = frame.Rect.GetWorldRect();
            float half = disc.Width * 0.5f;
            if (!Inside(box, disc.Center, half * InnerRim) && !Outside(box, disc.Center, half * OuterShadow))
            {
                faults.Add($"{frame.Name}: \"{caption.Content}\" at {box} runs over the rim of {disc}");
            }
            for (var n = frame.Parent; n is not null; n = n.Parent)
            {
                if (n.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && !Contains(n.Rect.GetWorldRect(), box))
                {
                    faults.Add($"{frame.Name}: \"{caption.Content}\" at {box} is cut by {n.Name} at {n.Rect.GetWorldRect()}");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        LayoutCheck.AssertReadable();
    }

    /// <summary>A caption under its frame is part of the button: a press on it is the button's.</summary>
    [Theory]
    [InlineData("btn_event")]
    [InlineData("btn_passbook")]
    [InlineData(nameof(EvectIconType.btn_Made))]
    public void A_press_on_a_caption_presses_its_button(string name)
    {
        var frame = Scenes.FindAll<Button>().Select(static b => b.Node).Single(n => n.Name == name && n.ActiveInHierarchy);
        int pressed = 0;
        frame.GetComponent<Button>()!.OnClick.AddListener(() => pressed++);

        Click(frame.GetComponentsInChildren<Text>().Single(static t => t.Node.Name == "text").Node);

        Assert.Equal(1, pressed);
    }

    // Every corner of the box within the radius.
    private static bool Inside(Rect box, Vector2 centre, float radius) =>
        new[] { box.Min, box.Max, new Vector2(box.X, box.YMax), new Vector2(box.XMax, box.Y) }
            .All(corner => Vector2.Distance(corner, centre) <= radius);

    // The box's nearest point at the radius or farther.
    private static bool Outside(Rect box, Vector2 centre, float radius)
    {
        var nearest = Vector2.Clamp(centre, box.Min, box.Max);
        return Vector2.Distance(nearest, centre) >= radius;
    }

    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;
}
