using System.Runtime.InteropServices;
using Cardlume.Engine;

namespace Cardlume.Engine.Raylib;

/// <summary>A clip's file bytes in native memory, freed when disposed.</summary>
internal sealed class NativeClip : IDisposable
{
    private NativeClip(IntPtr data, int length, string fileType)
    {
        Data = data;
        Length = length;
        FileType = fileType;
    }

    ~NativeClip() => Free();

    public IntPtr Data { get; private set; }

    public int Length { get; }

    /// <summary>The extension raylib picks its decoder by.</summary>
    public string FileType { get; }

    public static NativeClip? From(AudioClip clip)
    {
        byte[] bytes;
        string type;
        switch (clip.Format)
        {
            case AudioClipFormat.Pcm16 when clip.Frames > 0:
                bytes = clip.ToWav();
                type = ".wav";
                break;
            case AudioClipFormat.OggVorbis when clip.EncodedBytes is { Length: > 0 } encoded:
                bytes = encoded;
                type = ".ogg";
                break;
            default:
                return null;
        }
        var data = Marshal.AllocHGlobal(bytes.Length);
        Marshal.Copy(bytes, 0, data, bytes.Length);
        return new NativeClip(data, bytes.Length, type);
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        if (Data != IntPtr.Zero)
        {
            Marshal.FreeHGlobal(Data);
            Data = IntPtr.Zero;
        }
    }
}
