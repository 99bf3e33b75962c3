using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// A copy of a coin's value label that flies to the bottom bar's win text while the board's coins are counted: it
/// writes the coin's value into its empty texts, flies under the bar's information group and is gone when it lands.
/// </summary>
public sealed class DIrTextCash_Ironmere : Component
{
    public const int LABEL_NOMAL_SIZE = 22;

    public readonly List<Text> txtCash = new();

    /// <summary>The coin's label: a decimal bet multiple, a jackpot word, or empty.</summary>
    public string Multi = string.Empty;

    private static ConfigData_Ironmere Config => (SlotClientDataManager.Instance as SlotClientDataManager_Ironmere)?.configData ?? new ConfigData_Ironmere();

    public const string TrailName = "SFX_Trail";

    /// <summary>The flight's length.</summary>
    public static float TIME_MOVE_CASH => Config.timeMoveCash;

    /// <summary>The trail's picture; no trail when empty.</summary>
    public static string ResSFXTrail => Config.resSFXTrail;

    /// <summary>The trail the value draws behind it while it flies (none without a trail picture).</summary>
    public Image? Trail;

    /// <summary>Takes the label; every empty text under the object shows the coin's value; the trail is put on.</summary>
    public void Init(string multi)
    {
        Multi = multi ?? string.Empty;
        txtCash.Clear();
        Node.GetComponentsInChildren(true, txtCash);
        foreach (var text in txtCash)
        {
            if (string.IsNullOrEmpty(text.Content))
            {
                text.Content = SlotStringUtil.GetLastSize(GetWinMoney(), LABEL_NOMAL_SIZE, false, string.Empty);
            }
        }
        if (Trail is null && ResSFXTrail.Length > 0)
        {
            Trail = new Node(TrailName, Node).AddComponent<Image>();
            Trail.SpriteName = ResSFXTrail;
            Trail.RaycastTarget = false;
            Trail.Color = new Color(1f, 0.62f, 0.2f, 0.55f);
            var size = Node.Rect.SizeDelta;
            Trail.Node.Rect.SizeDelta = new Vector2(size.X * 1.1f, MathF.Max(size.Y * 1.6f, size.X * 0.5f));
        }
    }

    /// <summary>A flying copy of a value text, standing on it (beside it, under its parent), carrying <paramref name="multi"/>.</summary>
    public static DIrTextCash_Ironmere CloneOf(Text source, string multi)
    {
        ArgumentNullException.ThrowIfNull(source);
        var node = new Node("DirTextCash", source.Node.Parent);
        node.Rect.SizeDelta = source.Node.Rect.SizeDelta;
        node.LocalPosition = source.Node.LocalPosition;
        var text = node.AddComponent<Text>();
        text.FontSize = source.FontSize;
        text.FontStyle = source.FontStyle;
        text.Color = source.Color;
        text.Alignment = source.Alignment;
        text.RaycastTarget = false;
        node.AddComponent<Outline>().EffectColor = new Color(0.25f, 0.1f, 0f);
        var flying = node.AddComponent<DIrTextCash_Ironmere>();
        flying.Init(multi);
        return flying;
    }

    /// <summary>The coin's money at the current total bet: a multiple's that many total bets, a jackpot word's its jackpot, nothing without a label.</summary>
    public long GetWinMoney()
    {
        if (Multi.Length == 0)
        {
            return 0;
        }
        long totalBet = SlotRuleManager.Instance?.TotalBet ?? 0;
        return long.TryParse(Multi, NumberStyles.None, CultureInfo.InvariantCulture, out var multiple)
            ? totalBet * multiple
            : SlotManager_Ironmere.GetConvertImageCash(Multi, totalBet);
    }

    /// <summary>Moves under <paramref name="parent"/> where it stands on screen, flies to <paramref name="destination"/> (in the parent's space) and is gone on landing. The flight's length.</summary>
    public float DirectingMoveCash(Node parent, Vector2 destination)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Node.SetParent(parent, true);
        float seconds = TIME_MOVE_CASH;
        var node = Node;
        node.TweenLocalMove(new Vector3(destination.X, destination.Y, 0f), seconds).SetEase(Ease.InQuad).OnComplete(() => Destroy(node));
        return seconds;
    }
}
