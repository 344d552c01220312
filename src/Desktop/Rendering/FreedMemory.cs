using System.Runtime.InteropServices;

namespace Sixfold.Desktop;

/// <summary>
/// Gives the memory that the C library holds free back to the system. The software renderer frees much of what it took
/// for a scene's first frames, and the C library keeps those pages for itself where they lie among memory still in
/// use: some 25 MB in a fight, for as long as it lasts.
/// </summary>
static unsafe class FreedMemory
{
    static readonly delegate* unmanaged[Cdecl]<nuint, int> trim = Find();
    static int giving;

    /// <summary>On another thread, since it takes a few milliseconds; nothing if the last is still being given back.</summary>
    public static void GiveBack()
    {
        if (trim == null || Interlocked.Exchange(ref giving, 1) == 1)
            return;
        ThreadPool.UnsafeQueueUserWorkItem(
            static _ =>
            {
                trim(0);
                Volatile.Write(ref giving, 0);
            },
            null
        );
    }

    /// <summary>Only the GNU C library has the call.</summary>
    static delegate* unmanaged[Cdecl]<nuint, int> Find() =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out var libc)
        && NativeLibrary.TryGetExport(libc, "malloc_trim", out var found)
            ? (delegate* unmanaged[Cdecl]<nuint, int>)found
            : null;
}
