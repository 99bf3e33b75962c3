namespace Cardlume.LocalServer.Tests.Wallet;

public enum WalletStepKind
{
    /// <summary>A session asks for a table ticket and connects with it at once.</summary>
    Sit,

    /// <summary>A session asks for a table ticket.</summary>
    Ticket,

    /// <summary>Both sessions of an account ask for tickets, then both connect.</summary>
    Race,

    /// <summary>A session connects to the table its last ticket names.</summary>
    Connect,

    /// <summary>A connection sends something to its table.</summary>
    Act,

    /// <summary>A connection goes away.</summary>
    Leave,

    /// <summary>A session spins a slot machine.</summary>
    Spin,

    /// <summary>A session plays the roulette at one of its prices.</summary>
    Roulette,

    /// <summary>A session hands in a store receipt of a product sold once (or once a day): a new order, or its last again.</summary>
    Purchase,

    /// <summary>Both sessions of an account hand in new orders of one product sold once, one after the other.</summary>
    PurchaseRace,

    /// <summary>The clock moves on.</summary>
    Tick,
}
