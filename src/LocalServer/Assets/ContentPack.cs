namespace Cardlume.LocalServer.Assets;

/// <summary>
/// One content pack as the catalogue lists it: its content key ("InstallTimeContent" or
/// "slotmachine/" and a machine id), its file under the asset address, the file's size and SHA-256
/// (lower-case hex), and the content addresses it holds (each also the path of an archive entry).
/// </summary>
public sealed record ContentPack(string Key, string File, long Size, string Sha256, IReadOnlyList<string> Addresses);
