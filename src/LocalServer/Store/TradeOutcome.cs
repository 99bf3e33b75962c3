namespace Cardlume.LocalServer.Store;

/// <summary>How an all-or-nothing change of goods ended.</summary>
public enum TradeOutcome
{
    Applied,

    /// <summary>Some goods would have gone below zero or overflowed; nothing changed.</summary>
    NotEnough,

    /// <summary>The one-time mark was already set; nothing changed.</summary>
    AlreadyDone,

    /// <summary>A mark that allows the trade once per account (a product sold once) was set already; nothing changed.</summary>
    Taken,

    NoAccount,
}
