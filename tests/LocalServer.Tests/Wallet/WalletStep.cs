namespace Cardlume.LocalServer.Tests.Wallet;

/// <summary>One step of a <see cref="WalletWorld"/> program: who acts (a session or a connection) and the numbers that choose how.</summary>
public readonly record struct WalletStep(WalletStepKind Kind, int Who, int A, int B, int C);
