using System.Security.Cryptography;
using Cardlume.LocalServer.Store;

namespace Cardlume.LocalServer.Crypto;

/// <summary>
/// The secrets this server shares with the desktop stand-ins of the phone's outside services: the key the
/// desktop store signs its purchase receipts with, and the key the desktop ad network signs its reward
/// callbacks with. A phone's store and ad network hold such keys with the game's server; here the server
/// makes them once and keeps them in a private file of its data folder, so that a receipt issued before a
/// restart (an open purchase the store delivers again) still verifies. Handed out only in developer mode
/// (<see cref="LocalServerHost.DeveloperServiceKeys"/>): a client never carries them in its code.
/// </summary>
public sealed class DesktopServiceKeys
{
    public const string FileName = "desktop_service_keys";
    public const int KeyLength = 32;

    private DesktopServiceKeys(byte[] storeKey, byte[] adKey)
    {
        StoreKey = storeKey;
        AdKey = adKey;
    }

    /// <summary>Signs and verifies the desktop store's receipts and payment-page orders.</summary>
    public byte[] StoreKey { get; }

    /// <summary>Signs and verifies the desktop ad network's reward callbacks.</summary>
    public byte[] AdKey { get; }

    /// <summary>The keys of the data folder, made (from the cryptographic generator) when it holds none or an unreadable file.</summary>
    public static DesktopServiceKeys OpenOrCreate(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length == 2 * KeyLength)
            {
                PrivateFiles.Restrict(path);
                return new DesktopServiceKeys(bytes[..KeyLength], bytes[KeyLength..]);
            }
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
        }

        var keys = new DesktopServiceKeys(RandomNumberGenerator.GetBytes(KeyLength), RandomNumberGenerator.GetBytes(KeyLength));
        PrivateFiles.CreateFolder(dataFolder);
        var temporary = path + ".new";
        File.Delete(temporary);
        PrivateFiles.CreateFile(temporary);
        File.WriteAllBytes(temporary, [.. keys.StoreKey, .. keys.AdKey]);
        File.Move(temporary, path, overwrite: true);
        return keys;
    }

    /// <summary>HMAC-SHA256 of the text under the store key.</summary>
    public byte[] SignStore(string text) => HMACSHA256.HashData(StoreKey, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>HMAC-SHA256 of the text under the ad key.</summary>
    public byte[] SignAd(string text) => HMACSHA256.HashData(AdKey, System.Text.Encoding.UTF8.GetBytes(text));
}
