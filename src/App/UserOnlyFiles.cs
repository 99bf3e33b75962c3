using System.Runtime.InteropServices;

namespace Cardlume.App;

/// <summary>
/// Makes every file and folder the program creates private to the user (mode 0600 and 0700):
/// the client's data and the embedded server's store hold the player's identity and tokens.
/// </summary>
public static class UserOnlyFiles
{
    private const uint GroupAndOthers = 0b000_111_111;

    /// <summary>Sets the process's file-creation mask (Unix; nothing elsewhere).</summary>
    public static void Apply()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            SetMask(GroupAndOthers);
        }
    }

    [DllImport("libc", EntryPoint = "umask")]
    private static extern uint SetMask(uint mask);
}
