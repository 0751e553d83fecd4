using System.Diagnostics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Storage;
using Vorrand.Tests.Support;
using Xunit;

namespace Vorrand.Tests.Storage;

/// <summary>The save on a machine that misbehaves for real: a full disk, a lock held by another process, a deleted folder.</summary>
public sealed class SqlitePreferenceStoreFaultTests : IDisposable
{
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    [SmallDiskFact]
    public void A_full_disk_keeps_the_file_and_every_change_reaches_it_once_space_is_back()
    {
        using var disk = SmallDisk.Mount(512);
        using (var store = new SqlitePreferenceStore(disk.Path))
        {
            store.SetInt("before", 1);
            string filler = disk.Fill();

            // Enough to need room the disk no longer has, and a claim among it.
            for (int i = 0; i < 200; i++)
                store.SetString($"earned {i}", new string('c', 500) + i);
            using (var claim = store.BeginTransaction())
            {
                store.SetInt("coins", 250);
                store.SetInt("chest", 20);
                claim.Complete();
            }
            store.Flush();

                Assert.True(store.Owing);
            Assert.Equal(250, store.GetInt("coins"));
            Assert.Single(_log.At(LogLevel.Error));
            Assert.Empty(Directory.GetFiles(disk.Path, "*.damaged-*"));

            File.Delete(filler);
            Assert.True(RunFlushUntil(store, () => !store.Owing), "the owed changes were not written once space was back");
            Assert.Contains(_log.At(LogLevel.Info), line => line.Contains("saved to", StringComparison.Ordinal) && line.Contains("again", StringComparison.Ordinal));
            Assert.False(store.SaveLost);
        }

        using var reopened = new SqlitePreferenceStore(disk.Path);
        Assert.Equal(1, reopened.GetInt("before"));
        Assert.Equal(new string('c', 500) + 199, reopened.GetString("earned 199"));
        Assert.Equal((250, 20), (reopened.GetInt("coins"), reopened.GetInt("chest")));
        Assert.Single(_log.At(LogLevel.Error));
    }

    [SmallDiskFact]
    public void A_save_opened_on_a_full_disk_stays_where_it_is_and_opens_whole_once_space_is_back()
    {
        using var disk = SmallDisk.Mount(512);
        using (var store = new SqlitePreferenceStore(disk.Path))
        {
            for (int i = 0; i < 50; i++)
                store.SetInt($"level {i}", i);
        }
        string filler = disk.Fill();

        using (var store = new SqlitePreferenceStore(disk.Path))
        {
            store.SetInt("this session", 1);
            Assert.False(store.IsPersistent);
            Assert.True(store.SaveLost);
        }
        Assert.Single(_log.At(LogLevel.Error));
        Assert.Empty(Directory.GetFiles(disk.Path, "*.damaged-*"));

        File.Delete(filler);
        using var reopened = new SqlitePreferenceStore(disk.Path);
        Assert.True(reopened.IsPersistent);
        Assert.Equal(49, reopened.GetInt("level 49"));
    }

    [Fact]
    public void A_save_locked_by_another_process_never_holds_a_frame_and_gets_every_write_in_order()
    {
        using var folder = new TempFolder();
        using var store = new SqlitePreferenceStore(folder.Path);
        store.SetInt("counter", -1);
        using var holder = PrefsChildProcess.Start(folder.Path, "hold");
        try
        {
            Assert.Equal("holding", PrefsChildProcess.ExpectLine(holder, TimeSpan.FromSeconds(30)));

            var slowest = TimeSpan.Zero;
            for (int i = 0; i < 60; i++)
            {
                var watch = Stopwatch.StartNew();
                store.SetInt("counter", i);
                if (i % 10 == 0)
                {
                    using var claim = store.BeginTransaction();
                    store.SetInt($"claim {i} grant", i);
                    store.SetInt($"claim {i} mark", i);
                    claim.Complete();
                }
                store.Flush();
                slowest = watch.Elapsed > slowest ? watch.Elapsed : slowest;
                Thread.Sleep(5);
            }

            Assert.True(slowest < TimeSpan.FromMilliseconds(200), $"a frame waited {slowest.TotalMilliseconds} ms on the lock");
            Assert.True(store.Owing);
            Assert.Single(_log.At(LogLevel.Warning), line => line.Contains("locked", StringComparison.Ordinal));
            Assert.Empty(_log.At(LogLevel.Error));

            holder.StandardInput.WriteLine("release");
            Assert.Equal("released", PrefsChildProcess.ExpectLine(holder, TimeSpan.FromSeconds(10)));
            Assert.True(RunFlushUntil(store, () => !store.Owing), "the writes made under the lock never reached the file");
        }
        finally
        {
            if (!holder.HasExited)
                holder.Kill();
        }

        using var reopened = new SqlitePreferenceStore(folder.Path);
        Assert.Equal(59, reopened.GetInt("counter"));
        for (int i = 0; i < 60; i += 10)
            Assert.Equal((i, i), (reopened.GetInt($"claim {i} grant", -1), reopened.GetInt($"claim {i} mark", -1)));
    }

    [Fact]
    public void A_data_folder_deleted_during_the_run_is_said_once_and_the_game_goes_on_in_memory()
    {
        using var parent = new TempFolder();
        string data = parent.File("data");
        Directory.CreateDirectory(data);
        using var store = new SqlitePreferenceStore(data);
        store.SetInt("coins", 100);
        store.Flush();
        Assert.False(store.SaveLost);

        Directory.Delete(data, recursive: true);
        Thread.Sleep(SqlitePreferenceStore.CheckEveryMilliseconds + 100);
        store.Flush();
        store.SetInt("coins", 150);
        Thread.Sleep(SqlitePreferenceStore.CheckEveryMilliseconds + 100);
        store.Flush();

        string error = Assert.Single(_log.At(LogLevel.Error));
        Assert.Contains("is gone", error, StringComparison.Ordinal);
        Assert.False(store.IsPersistent);
        Assert.True(store.SaveLost);
        Assert.Equal(150, store.GetInt("coins"));
        Assert.False(Directory.Exists(data), "the game does not bring back a folder the player removed");
    }

    // The frame loop's flushes, at about 60 a second, until the condition holds or 20 s have passed.
    private static bool RunFlushUntil(SqlitePreferenceStore store, Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(20))
                return false;
            store.Flush();
            Thread.Sleep(16);
        }
        return true;
    }
}
