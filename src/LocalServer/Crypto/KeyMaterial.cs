namespace Cardlume.LocalServer.Crypto;

/// <summary>The AES-256 key and CBC initialisation vector derived from one password text.</summary>
public sealed record KeyMaterial(byte[] Key, byte[] Iv);
