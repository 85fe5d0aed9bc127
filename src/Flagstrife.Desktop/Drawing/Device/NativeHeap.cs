using System.Runtime.InteropServices;

namespace Flagstrife.Desktop.Drawing.Device;

/// <summary>
/// The C library's allocator, in which a software renderer keeps every texture, buffer and compiled shader. By
/// default it takes a large block freed as a sign that large blocks are short-lived, and serves the next ones from its
/// heap, where a texture or a shader's compilation, once freed, leaves holes that the process keeps: a match's island
/// left some 90 MB of them. So large blocks get pages of their own, which go back to the system when freed, and the
/// holes are handed back after the device lets go of something. Free room at a heap's top is kept up to a few
/// megabytes between those hand-backs.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>From this size up a block is mapped on its own. The buffers that change every frame stay below it.</summary>
    private const int OwnPagesFrom = 1 << 20;

    /// <summary>
    /// Free room at the top of a heap up to this size stays with the process until the device hands it back. With the
    /// large blocks apart, the allocator had kept only 128 KB: the drawing thread's buffers, freed and taken again every
    /// frame, handed back their pages and faulted them in anew, some 250 to 470 pages a frame in the town's street.
    /// </summary>
    private const int KeepAtTop = 8 << 20;

    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const string Library = "libc.so.6";

    /// <summary>Null until it is known whether the allocator is the GNU one, which alone has these calls.</summary>
    private static bool? _isAvailable;

    /// <summary>Gives large blocks pages of their own for the rest of the run.</summary>
    public static void KeepLargeBlocksApart() =>
        Call(() =>
        {
            Mallopt(MmapThreshold, OwnPagesFrom);
            Mallopt(TrimThreshold, KeepAtTop);
        });

    /// <summary>Hands the free pages in the allocator's heaps back to the system. It takes a few milliseconds.</summary>
    public static void Trim() =>
        Call(() =>
        {
            MallocTrim(0);
        });

    private static void Call(Action call)
    {
        if (_isAvailable == false || !OperatingSystem.IsLinux())
            return;
        try
        {
            call();
            _isAvailable = true;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            _isAvailable = false;
        }
    }

    [LibraryImport(Library, EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);

    [LibraryImport(Library, EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
