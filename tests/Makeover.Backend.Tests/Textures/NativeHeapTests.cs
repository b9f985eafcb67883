using System.Runtime.InteropServices;
using Makeover.Backend.Raylib.Textures;

namespace Makeover.Backend.Tests.Textures;

/// <summary>Freed native memory is handed back to the system where the C library can.</summary>
public sealed class NativeHeapTests
{
    [Fact]
    public void The_heap_is_trimmed_on_glibc_and_the_call_is_harmless_elsewhere()
    {
        var glibc = OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl", StringComparison.Ordinal);
        // Twice: a library found once stays found, and one missing stays a quiet no.
        Assert.Equal(glibc, NativeHeap.Trim());
        Assert.Equal(glibc, NativeHeap.Trim());
    }
}
