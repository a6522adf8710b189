using System.Runtime.InteropServices;
using PlonkyTown.Engine.Platform;

namespace PlonkyTown.Desktop.Rendering;

/// <summary>
/// Software OpenGL (llvmpipe) allocates its triangle bins every frame and frees them at the swap; with glibc's
/// default settings the heap is handed back to the system and faulted in again each time, which cost a third of
/// the frame in the render benchmark. Keeping freed memory in the process removes that churn.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int TopPad = -2;
    private const int MmapThreshold = -3;

    private static bool configured;

    public static void KeepFreedMemory(Logger log)
    {
        if (configured || !OperatingSystem.IsLinux())
        {
            return;
        }

        configured = true;
        try
        {
            var ok = MallocOption(TrimThreshold, 512 << 20) == 1
                & MallocOption(TopPad, 64 << 20) == 1
                & MallocOption(MmapThreshold, 32 << 20) == 1;
            if (!ok)
            {
                log.Warning("NativeHeap:: the C library refused a heap setting; frames may be slower under software GL");
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Warning($"NativeHeap:: no mallopt in this C library ({e.GetType().Name}); heap left as it is");
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallocOption(int parameter, int value);
}
