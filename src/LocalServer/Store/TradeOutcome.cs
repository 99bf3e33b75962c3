namespace Cardlume.LocalServer.Store;

/// <summary>How an all-or-nothing change of goods ended.</summary>
public enum TradeOutcome
{
    Applied,

    /// <summary>Some goods would have gone below zero or overflowed; nothing changed.</summary>
    NotEnough,

    /// <summary>The one-time mark was already set; nothing changed.</summary>
    AlreadyDone,

    NoAccount,
}
