/*
 * Checks that settings, saves and the log come through restarts, damage and failed writes.
 * Settings tests write through SettingsStore or straight to its file, call Relaunch and read back.
 * File tests write with SafeFile or FileChecksum, at once or in the background, and then either
 * call WaitForWrites or leave the waiting to Read. Several hold a write up by occupying the file
 * it goes to first, the path with ".0.tmp" added, with a folder, a pipe or an open handle. Errors
 * that a test provokes in the log are named with ExpectError.
 */
using System.Diagnostics;

namespace Korvel.Engine.Tests.Storage;

public class StorageTests : EngineTest
{
    [Fact]
    public void Settings_persist_without_an_explicit_save()
    {
        SettingsStore.SetInt("sessions", 4);
        SettingsStore.SetFloat("volume", 0.5f);
        SettingsStore.SetString("name", "Корвел");
        Relaunch();

        Assert.Equal(
            (4, 0.5f, "Корвел"),
            (SettingsStore.GetInt("sessions"), SettingsStore.GetFloat("volume"), SettingsStore.GetString("name"))
        );
        // A value of another kind counts as missing: name holds a text, so GetInt gives the
        // fallback.
        Assert.Equal(-1, SettingsStore.GetInt("name", fallback: -1));
    }

    /// <summary>
    /// An empty file, a root that is no object, an object cut short and a name given twice. For the
    /// last, neither 4 nor 5 is taken.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("{\"sessions\": 4")]
    [InlineData("{\"sessions\": 4, \"sessions\": 5}")]
    public void A_damaged_settings_file_means_defaults_and_a_warning(string text)
    {
        File.WriteAllText(Path.Combine(DataPath, SettingsStore.FileName), text);
        Relaunch();

        Assert.False(SettingsStore.Has("sessions"));
        Assert.Contains(
            "Warning: The settings file is damaged",
            File.ReadAllText(Path.Combine(DataPath, Log.FileName))
        );
    }

    /// <summary>Damage that the parse alone lets through: a byte that is no UTF-8 in a name, in a text, and a folder.</summary>
    public static TheoryData<string, byte[]?> DamageFoundOnlyByReading() =>
        new()
        {
            { "a name", [.. "{\"sessions\": 4, \"Sou"u8, 0xFF, .. "nds\": 1}"u8] },
            { "a text", [.. "{\"sessions\": 4, \"name\": \"Kor"u8, 0xC3, .. "vel\"}"u8] },
            { "a folder in its place", null },
        };

    [Theory]
    [MemberData(nameof(DamageFoundOnlyByReading))]
    public void A_settings_file_that_cannot_be_read_whole_is_set_aside_and_the_next_start_is_clean(
        string damage,
        byte[]? bytes
    )
    {
        var path = Path.Combine(DataPath, SettingsStore.FileName);
        // The inner folder keeps the one at the settings path from being empty, so a plain
        // Directory.Delete could not clear it away.
        if (bytes is null)
            Directory.CreateDirectory(Path.Combine(path, "inside"));
        else
            File.WriteAllBytes(path, bytes);
        Relaunch();

        // sessions stands before the bad byte and would read well by itself, yet nothing is taken
        // from a file that is not whole.
        Assert.False(SettingsStore.Has("sessions"), damage);
        Assert.Equal(("", 0), (SettingsStore.GetString("name"), SettingsStore.GetInt("Sounds")));
        if (bytes is null)
            Assert.True(Directory.Exists(path + ".damaged"), damage);
        else
            Assert.Equal(bytes, File.ReadAllBytes(path + ".damaged"));

        // Saving needs the path to be free again, which shows that the damaged file or folder was
        // moved away and not just copied.
        SettingsStore.SetInt("sessions", 5);
        Step();
        Relaunch();
        Assert.Equal(5, SettingsStore.GetInt("sessions"));
    }

    [Fact]
    public void A_checksum_names_the_new_bytes_first_then_those_the_file_may_still_hold_each_once()
    {
        var path = Path.Combine(DataPath, "Saves", "autosave.sav");
        var sums = path + FileChecksum.Extension;
        FileChecksum.Write(path, [1]);
        FileChecksum.WriteInBackground(path, new byte[] { 2 });
        SafeFile.WaitForWrites();
        // The sum of [2] comes first. The sum of [1] stays behind it because the save still held
        // [1] when the write was asked for, and would go on holding it if the write did not
        // finish.
        Assert.Equal($"{FileChecksum.Of([2])}\n{FileChecksum.Of([1])}\n", File.ReadAllText(sums));

        // With nothing under way the file holds the newest, so the same bytes again are named once.
        FileChecksum.WriteInBackground(path, new byte[] { 2 });
        SafeFile.WaitForWrites();
        Assert.Equal($"{FileChecksum.Of([2])}\n", File.ReadAllText(sums));
        Assert.Equal((byte[])[2], FileChecksum.Read(path).Bytes);
        Assert.Equal(FileCheck.Sound, FileChecksum.Read(path).Check);
    }

    [Fact]
    public void A_file_written_again_and_again_in_the_background_makes_no_garbage_once_its_names_and_texts_are_made()
    {
        var path = Path.Combine(DataPath, "Saves", "autosave.sav");
        byte[][] images =
        [
            [1],
            [2],
        ];
        // One write and one wait come before the measuring, so that what is made once and kept is
        // not counted.
        FileChecksum.WriteInBackground(path, images[0]);
        SafeFile.WaitForWrites();

        // The runtime's counter covers the calling thread alone, so the writer's share is read
        // from SafeFile.
        var (before, writerBefore) = (GC.GetAllocatedBytesForCurrentThread(), SafeFile.WriterAllocatedBytes);
        for (var i = 1; i <= 10; i++)
        {
            // The images alternate, so each write changes the bytes. The first round writes [2]
            // and the tenth writes [1], which is why the sum of [1] leads below.
            FileChecksum.WriteInBackground(path, images[i % 2]);
            SafeFile.WaitForWrites();
        }
        var garbage = GC.GetAllocatedBytesForCurrentThread() - before;

        // Nor does the writer, which opens, writes, flushes and renames each file on its own thread.
        Assert.Equal((0L, 0L), (garbage, SafeFile.WriterAllocatedBytes - writerBefore));
        Assert.Equal(
            $"{FileChecksum.Of([1])}\n{FileChecksum.Of([2])}\n",
            File.ReadAllText(path + FileChecksum.Extension)
        );
        Assert.Equal((byte[])[1], FileChecksum.Read(path).Bytes);
        Assert.Equal(FileCheck.Sound, FileChecksum.Read(path).Check);
    }

    [Fact]
    public void A_read_sees_the_last_of_many_background_writes_and_no_temporary_file_stays()
    {
        var path = Path.Combine(DataPath, "Saves", "autosave.sav");
        for (byte i = 0; i < 20; i++)
            SafeFile.WriteInBackground(path, [i]);

        // Nothing waits for the writer before this line; Read itself has to hold until the
        // twentieth write is done.
        Assert.Equal([19], SafeFile.Read(path));
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void A_file_still_written_in_the_background_exists_and_reads_whole_while_others_read_as_they_are()
    {
        var saves = Path.Combine(DataPath, "Saves");
        var other = Path.Combine(saves, "other.sav");
        SafeFile.Write(other, [7]);
        var path = Path.Combine(saves, "new.sav");
        // The extra "." spells the same file in another way, so Exists and Read must match the
        // path by the file it means and not by its text.
        for (byte i = 0; i < 20; i++)
            SafeFile.WriteInBackground(Path.Combine(saves, ".", "new.sav"), [i]);

        Assert.Equal([7], SafeFile.Read(other));
        Assert.True(SafeFile.Exists(path));
        Assert.Equal([19], SafeFile.Read(path));
    }

    [Fact]
    public void A_read_waits_for_its_own_files_background_writes_and_not_for_slow_writes_of_other_files_after_them()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "A write is held back through a named pipe.");
        var saves = Directory.CreateDirectory(Path.Combine(DataPath, "Saves")).FullName;
        var (before, path, after) = (
            Path.Combine(saves, "before.sav"),
            Path.Combine(saves, "autosave.sav"),
            Path.Combine(saves, "after.sav")
        );
        // The writer stalls at the opening of a named pipe in place of a write's first file, until it is read.
        var (firstStall, secondStall) = (Stall(before), Stall(after));
        SafeFile.Write(path, [1]);
        SafeFile.WriteInBackground(before, [8]);
        SafeFile.WriteInBackground(path, [2]);
        SafeFile.WriteInBackground(after, [9]);
        // Runs on another thread because it has to block until the test empties the first pipe.
        var read = Task.Run(() => (SafeFile.Exists(path), SafeFile.Read(path)));
        try
        {
            // The writer is stuck on before, which was queued ahead of path, so the read cannot
            // have finished yet.
            Assert.False(read.Wait(TimeSpan.FromMilliseconds(200)), "read before its own write");
            // Emptying the pipe lets the writer finish before, go on to path and then stall again
            // at after.
            Assert.Equal([8], Drain(firstStall));

            Assert.True(read.Wait(TimeSpan.FromSeconds(10)), "waited for a later write of another file");
            Assert.True(read.Result.Item1);
            Assert.Equal([2], read.Result.Item2);
            // The write of after is still stalled, so the finished read cannot have waited for it.
            Assert.True(SafeFile.IsWriting);
        }
        finally
        {
            // Emptied even when an assertion above has failed, as the writer would otherwise stay
            // stuck and WaitForWrites would not return.
            Assert.Equal([9], Drain(secondStall));
            SafeFile.WaitForWrites();
        }

        static string Stall(string path)
        {
            // This is the name a write opens first, so the writer meets the pipe where it would
            // have made a file.
            var pipe = path + ".0.tmp";
            using var made = Process.Start("mkfifo", [pipe]);
            made.WaitForExit();
            Assert.Equal(0, made.ExitCode);
            return pipe;
        }

        // Read by a process that takes no lock on it, as the writer's lock would refuse one; given up when no write comes.
        static byte[]? Drain(string pipe)
        {
            using var reader = Process.Start(new ProcessStartInfo("cat", [pipe]) { RedirectStandardOutput = true })!;
            using var bytes = new MemoryStream();
            var copied = reader.StandardOutput.BaseStream.CopyToAsync(bytes);
            // The exit and the copy are waited for separately, since output can still be on its
            // way when the process has ended.
            if (reader.WaitForExit(TimeSpan.FromSeconds(10)) && copied.Wait(TimeSpan.FromSeconds(10)))
                return bytes.ToArray();
            // With no writer at the other end the process would wait on. The null makes the
            // caller's Assert.Equal fail.
            reader.Kill();
            return null;
        }
    }

    [Fact]
    public void A_background_write_that_cannot_open_its_file_is_thrown_by_the_next_and_later_writes_work()
    {
        var path = Path.Combine(DataPath, "Saves", "autosave.sav");
        SafeFile.Write(path, [1]);
        // The file that the bytes would go to first is a folder.
        var blocked = Directory.CreateDirectory(path + ".0.tmp");
        // Nothing is thrown here, as the failure happens later on the writer's thread.
        SafeFile.WriteInBackground(path, [2]);
        SafeFile.WaitForWrites();

        Assert.Equal([1], SafeFile.Read(path));
        // The failure of [2] comes out here, at the next request to write.
        Assert.ThrowsAny<IOException>(() => SafeFile.WriteInBackground(path, [3]));
        // The folder has to go before the next write, which would otherwise run into it as well.
        blocked.Delete();
        SafeFile.WriteInBackground(path, [4]);
        Assert.Equal([4], SafeFile.Read(path));
        ExpectError("autosave.sav.0.tmp");
    }

    [Fact]
    public void A_write_whose_first_file_another_writer_holds_fails_and_leaves_that_file_and_the_old_bytes_as_they_are()
    {
        var path = Path.Combine(DataPath, "Saves", "autosave.sav");
        SafeFile.Write(path, [1]);
        // As another copy of the game writing the same save holds it.
        using (var held = new FileStream(path + ".0.tmp", FileMode.Create, FileAccess.Write, FileShare.None))
        {
            held.Write([9, 9]);
            held.Flush();
            Assert.ThrowsAny<IOException>(() => SafeFile.Write(path, [2]));

            // Still two bytes long, so the refused write did not cut the other writer's file
            // short.
            Assert.Equal(2, new FileInfo(path + ".0.tmp").Length);
            Assert.Equal([1], SafeFile.Read(path));
        }
        // The closed handle leaves its two bytes behind in the temporary file; the save must still
        // end up with the single byte 3.
        SafeFile.Write(path, [3]);
        Assert.Equal([3], SafeFile.Read(path));
    }

    [Fact]
    public void A_file_written_in_the_background_goes_first_to_the_same_name_however_far_other_files_writes_have_got()
    {
        var saves = Path.Combine(DataPath, "Saves");
        var (sums, save) = (Path.Combine(saves, "autosave.sav.sum"), Path.Combine(saves, "autosave.sav"));
        byte[] bytes = [1, 2, 3];
        // As an autosave writes its checksum and then itself, most often while the checksum is still being written.
        SafeFile.WriteInBackground(sums, bytes);
        SafeFile.WriteInBackground(save, bytes);
        SafeFile.WaitForWrites();

        // The writer is done with the checksum before the save comes: its name is the one it had, made no anew.
        var before = GC.GetAllocatedBytesForCurrentThread();
        SafeFile.WriteInBackground(sums, bytes);
        // Waiting here changes the timing from the first round, where the save was queued right
        // behind the sum. A name chosen by how far the writer had got would differ now and cost a
        // new string.
        SafeFile.WaitForWrites();
        SafeFile.WriteInBackground(save, bytes);
        SafeFile.WaitForWrites();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(bytes, SafeFile.Read(save));
        Assert.Empty(Directory.GetFiles(saves, "*.tmp"));
    }

    [Fact]
    public void A_log_listener_that_throws_is_logged_and_stops_neither_the_other_listeners_nor_the_background_writer()
    {
        var heard = new List<string>();
        // Subscribed first, so its exception comes before the second listener has had its turn.
        Log.Written += _ => throw new InvalidOperationException("The listener broke.");
        Log.Written += entry =>
        {
            // Entries can come from the writer's thread as well as from the test's, so the list is
            // locked.
            lock (heard)
                heard.Add(entry.Message);
        };
        Log.Error("The first problem.");

        // The writer's own failure is told to the same listeners, on its thread.
        var path = Path.Combine(DataPath, "Saves", "autosave.sav");
        SafeFile.Write(path, [1]);
        var blocked = Directory.CreateDirectory(path + ".0.tmp");
        SafeFile.WriteInBackground(path, [2]);
        SafeFile.WaitForWrites();
        blocked.Delete();
        // Takes up the failure of [2], so that the write of [4] after it goes through.
        Assert.ThrowsAny<IOException>(() => SafeFile.WriteInBackground(path, [3]));
        SafeFile.WriteInBackground(path, [4]);
        SafeFile.WaitForWrites();

        Assert.Equal([4], SafeFile.Read(path));
        // Exactly two entries: the failure of the first listener is not passed on to the
        // listeners, which could go round without end. It is looked for in the log file instead.
        lock (heard)
            Assert.Collection(
                heard,
                first => Assert.Equal("The first problem.", first),
                writer => Assert.Contains("autosave.sav.0.tmp", writer)
            );
        // Sharing for writing lets the file be opened here even while the log holds it open to
        // write.
        using var file = new FileStream(
            Path.Combine(DataPath, Log.FileName),
            FileMode.Open,
            FileAccess.Read,
            FileShare.ReadWrite
        );
        var kept = new StreamReader(file).ReadToEnd();
        Assert.Contains("A log listener failed on 'The first problem.'", kept);
        Assert.Contains("The listener broke.", kept);
        ExpectError("The first problem.");
        ExpectError("autosave.sav.0.tmp");
    }

    [Fact]
    public void The_log_stays_bounded()
    {
        for (var i = 0; i < 500; i++)
            Log.Info(new string('x', 10_000));
        // Five million characters were logged, so the older ones must have been dropped, while at
        // least a million bytes have to remain.
        Assert.InRange(new DirectoryInfo(DataPath).GetFiles().Sum(file => file.Length), 1_000_000, 2_200_000);
    }
}
