using System.Runtime.InteropServices;

namespace PlonkyTown.Engine.Storage;

/// <summary>
/// Whether a path names an ordinary file. Opening a FIFO for reading blocks until someone writes to it, and a
/// device such as /dev/zero never ends, so the store reads only regular files.
/// </summary>
internal static partial class RegularFile
{
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const int ModeOffset = 28; // stx_mode: the same offset on every Linux architecture
    private const int TypeMask = 0xF000;
    private const int Regular = 0x8000;

    /// <summary>False only when the system says the path is something other than a regular file.</summary>
    public static bool IsRegular(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        try
        {
            var buffer = new byte[256];
            if (Statx(AtFdCwd, path, 0, StatxType, buffer) != 0)
            {
                return true; // missing or unreachable: the caller's own open reports that
            }

            var mode = BitConverter.ToUInt16(buffer, ModeOffset);
            return (mode & TypeMask) == Regular;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int dirFd, string path, int flags, uint mask, [Out] byte[] buffer);
}
