/*
 * Measures how much memory HeapTrimmer hands back to the system, for the C heap by the process's
 * working set and for the managed heap by its committed bytes. Both tests fill 2048 blocks of 32
 * KiB, 64 MiB in all, let them go and expect more than half back, as the figures cover the whole
 * process and are not exact.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Vantri.Desktop;

namespace Vantri.Tests;

/// <summary>The C heap of this very process, which keeps the pages of what is freed until it is trimmed.</summary>
public sealed class HeapTrimmerTests
{
    [Fact]
    public void A_trim_gives_back_the_pages_of_blocks_freed_below_one_still_in_use()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Trims glibc's heap.");
        const int Block = 32 << 10, Blocks = 2048;
        var ones = Enumerable.Repeat((byte)1, Block).ToArray();
        var blocks = Enumerable.Range(0, Blocks + 1).Select(_ =>
        {
            var block = Marshal.AllocHGlobal(Block);
            // Filling a block touches its pages, which makes them count as resident.
            Marshal.Copy(ones, 0, block, Block);
            return block;
        }).ToList();
        // The block allocated last stays in use to keep glibc from shrinking the heap from its top
        // as the others are freed.
        foreach (var block in blocks[..^1]) Marshal.FreeHGlobal(block);

        var held = Resident();
        Assert.True(HeapTrimmer.Trim());
        var given = held - Resident();
        Marshal.FreeHGlobal(blocks[^1]);
        Assert.True(given > Blocks * Block / 2, $"{given / 1e6:0.0} MB given back of {Blocks * Block / 1e6:0} MB freed");
    }

    [Fact]
    public void A_collection_gives_back_the_managed_memory_of_what_is_no_longer_used()
    {
        const int Block = 32 << 10, Blocks = 2048;
        var held = CommittedWhileHolding(Blocks, Block);
        HeapTrimmer.Collect();
        var given = held - GC.GetGCMemoryInfo().TotalCommittedBytes;
        Assert.True(given > Blocks * Block / 2, $"{given / 1e6:0.0} MB given back of {Blocks * Block / 1e6:0} MB let go");
    }

    /// <summary>What the managed heap has committed while it holds the blocks, which are garbage once this returns.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static long CommittedWhileHolding(int blocks, int size)
    {
        var held = Enumerable.Range(0, blocks).Select(_ => new byte[size]).ToList();
        // GetGCMemoryInfo reports on the last collection, so one has to run while the list is
        // still alive.
        GC.Collect();
        var committed = GC.GetGCMemoryInfo().TotalCommittedBytes;
        GC.KeepAlive(held);
        return committed;
    }

    static long Resident()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }
}
