namespace Cardlume.CardRooms;

/// <summary>
/// How the lobbies show a card table's channels: its tab of the card lobby's channel panel, the word of its channel buttons
/// in the channel table's resource names (the card lobby's buttons "poker7_01" .. "poker7_09"), the felt of those buttons,
/// the rule line a button shows, whether a button enters a channel quickly by its own press, and the private twin of a
/// channel. A member left out does nothing.
/// </summary>
public sealed class CardTableChannels
{
    /// <summary>The table's channels shown in no lobby's channel list.</summary>
    public static readonly CardTableChannels None = new();

    /// <summary>The table's tab of the card lobby's channel panel, which lists the game's channels; left out, the panel has no tab of it.</summary>
    public CardTableChannelTab? Tab { get; init; }

    /// <summary>
    /// The word before "_" and the two-digit tier in the resource names of the table's channel buttons in the card
    /// lobby; left out, the card lobby lists none of its channels.
    /// </summary>
    public string? ButtonWord { get; init; }

    /// <summary>The felt of the table's channel buttons; left out, it has none.</summary>
    public CardTableFelt? Felt { get; init; }

    /// <summary>
    /// The language key of a channel's rule line, followed there by the channel's rule number; the button shows the
    /// rule and its jackpot mark. Left out, see <see cref="HidesRule"/>.
    /// </summary>
    public string? RuleKey { get; init; }

    /// <summary>Without a rule key, the button's rule line is hidden and emptied; left out, the line is left as it is.</summary>
    public bool HidesRule { get; init; }

    /// <summary>
    /// The button's own press enters the channel quickly, before the channel list gives it the ordinary press (a
    /// button outside a list keeps it); left out, it has no press of its own.
    /// </summary>
    public bool QuickEntry { get; init; }

    /// <summary>The id of a channel's private twin (the private tables of the channel); left out, the channels have none.</summary>
    public Func<string, string>? PrivateChannel { get; init; }
}

/// <summary>
/// A tab of the card lobby's channel panel: its place in the tab row, which is also the number the device keeps for the
/// chosen tab (a kept choice opens the same tab in every build), the name of its node in the row, the language key of its
/// name, the colour (0xRRGGBB) of the panel's side masks while it is chosen, and whether the coin mode hides it.
/// </summary>
public sealed record CardTableChannelTab(int Place, string Node, string Name, uint SideMask, bool HiddenWithCoins = false);

/// <summary>A felt card of the lobbies' buttons: its name in the picture names, its top and bottom colours (0xRRGGBB) and its faint suit pip (1..4; 0 none).</summary>
public sealed record CardTableFelt(string Name, uint Top, uint Bottom, int Suit);

/// <summary>A game icon of the lounge tab row: its sprite name in the tab atlas, its suit pip (1..4) and the tone of its corner mark (0xRRGGBB).</summary>
public sealed record CardTableIcon(string Name, int Suit, uint Tone);
