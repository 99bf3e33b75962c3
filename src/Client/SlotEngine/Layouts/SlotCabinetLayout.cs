using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>The cabinet behind a reel set: the body in the theme's colour, the dark window recess and the title sign above.</summary>
public static class SlotCabinetLayout
{
    public const float Margin = 70f;
    public const float SignHeight = 84f;

    /// <summary>The cabinet (and, unless the scene puts the room behind it itself, the room filling <paramref name="parent"/>).</summary>
    public static Node Build(Node parent, string theme, string title, Vector2 windowSize, Vector2 position, bool withBackdrop = true)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (withBackdrop)
        {
            Backdrop(parent, theme);
        }
        var cabinet = new Node("cabinet", parent);
        cabinet.Rect.AnchoredPosition = position;
        var body = SlotReelSetLayout.Picture("body", cabinet, SlotMachineArt.Cabinet(theme), windowSize + new Vector2(2f * Margin, 2f * Margin));
        body.Type = ImageType.Sliced;
        var recess = SlotReelSetLayout.Picture("recess", cabinet, SlotMachineArt.Window, windowSize + new Vector2(24f, 24f));
        recess.Type = ImageType.Sliced;
        var sign = SlotReelSetLayout.Picture("sign", cabinet, SlotMachineArt.Sign(theme), new Vector2(MathF.Max(320f, windowSize.X * 0.6f), SignHeight));
        sign.Type = ImageType.Sliced;
        sign.Node.LocalPosition = new Vector3(0f, windowSize.Y / 2f + Margin, 0f);
        var label = new Node("title", sign.Node).AddComponent<Text>();
        label.Content = title;
        label.FontSize = 40f;
        label.FontStyle = FontStyle.Bold;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = new Color(1f, 0.93f, 0.62f);
        label.Node.Rect.SizeDelta = sign.Node.Rect.SizeDelta;
        label.Node.AddComponent<Outline>().EffectColor = new Color(0.3f, 0.15f, 0f);
        return cabinet;
    }

    /// <summary>The room behind the cabinet, filling <paramref name="parent"/>.</summary>
    public static Image Backdrop(Node parent, string theme)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var room = new Node("backdrop", parent).AddComponent<Image>();
        room.SpriteName = SlotMachineArt.Backdrop(theme);
        room.RaycastTarget = false;
        room.Node.Rect.SetAnchors(Vector2.Zero, Vector2.One);
        room.Node.Rect.SizeDelta = Vector2.Zero;
        return room;
    }
}
