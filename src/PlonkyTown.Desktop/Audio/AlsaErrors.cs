using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PlonkyTown.Desktop.Audio;

/// <summary>
/// Mutes libasound's own error printing while the device is probed: on a machine without a sound card it writes
/// two dozen lines to stderr before answering "no device", which we already report in one.
/// </summary>
internal static unsafe partial class AlsaErrors
{
    public static void Mute(bool mute)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            SetHandler(mute ? &Ignore : null);
        }
        catch (DllNotFoundException)
        {
            // No libasound, nothing to mute.
        }
        catch (EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);

    // The handler is variadic in C; the named arguments arrive where a fixed signature expects them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
