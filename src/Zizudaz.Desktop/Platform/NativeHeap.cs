using System.Runtime.InteropServices;

namespace Zizudaz.Desktop;

/// <summary>
/// Gives the C heap's free memory back to the system. Painting churns through large buffers (render targets, read
/// backs, mipmaps) and glibc keeps what they freed inside its heap, resident, unless asked: some 30 MB after a start.
/// </summary>
internal static partial class NativeHeap
{
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it (musl): nothing to give back this way.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
