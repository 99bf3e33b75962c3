namespace Cardlume.LocalServer.Slots;

/// <summary>What a spin is paid with.</summary>
public enum SpinKind
{
    /// <summary>A base-game spin paid with its total bet.</summary>
    Paid,

    /// <summary>A spin of a free-spin round: nothing is paid, the round's line bet is played.</summary>
    Free,

    /// <summary>A base-game spin bought at the feature price: it always starts the free-spin round.</summary>
    Bought,
}
