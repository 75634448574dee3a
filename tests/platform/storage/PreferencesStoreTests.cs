/*
 * Exercises the preferences store against real files: the JSON it writes, when it writes, its
 * backup and temporary files, and what it does with damaged, occupied, unwritable or oversized
 * data. Most tests go through Run, which opens the folder, applies the steps, flushes and releases
 * the folder, so that calls in a row act as successive runs of the game. Tests of timing, limits
 * or competing copies open a DataFolder themselves and hold it open. Warnings logged meanwhile are
 * collected in a list, since several tests check how often the player is told.
 */
namespace Velmora.Platform.Tests.Storage;

public sealed class PreferencesStoreTests : PlatformTest
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _warnings = [];
    private readonly IDisposable _warningSink;

    public PreferencesStoreTests()
    {
        _warningSink = Log.Attach(
            (level, message) =>
            {
                // The lock lets messages arrive from more than one thread without corrupting the
                // list.
                if (level == LogLevel.Warning)
                    lock (_warnings)
                        _warnings.Add(message);
            }
        );
    }

    public override void Dispose()
    {
        // Detached first, so nothing logged during the rest of the teardown reaches this test's
        // list.
        _warningSink.Dispose();
        _folder.Dispose();
        base.Dispose();
    }

    /// <summary>Opens the folder's store, runs the steps and closes it again, as one run of the game would.</summary>
    private PreferencesStore Run(Action<PreferencesStore> steps)
    {
        // Released on return, even when an assertion inside the steps throws, so that the next Run
        // can open the folder for writing.
        using var data = DataFolder.Open(_folder.Path);
        var store = PreferencesStore.Open(data);
        steps(store);
        // No tick runs here, so it is the flush that brings the changes to the file before the
        // folder closes.
        store.Flush();
        return store;
    }

    [Fact]
    public void Values_round_trip_through_the_file_in_its_documented_shape()
    {
        Run(store =>
        {
            store.SetInt("Level", 3);
            store.SetFloat("Fuel", 0.75f);
            store.SetString("Truck_Data", "{\"Level\":1}");
            store.SetString("Name", "Zoë");
            store.SetFloat("Odd", float.NaN);
            store.SetInt("Temporary", 1);
            store.DeleteKey("Temporary");
            // One key holds one value: the text replaces the int.
            store.SetInt("Mixed", 1);
            store.SetString("Mixed", "text");
        });

        // Keys come out sorted, not in the order they were set: Truck_Data was set before Name and
        // Mixed but stands last. JSON has no number for NaN, so it is written as text within the
        // floats.
        Assert.Equal(
            """{"ints":{"Level":3},"floats":{"Fuel":0.75,"Odd":"NaN"},"strings":{"Mixed":"text","Name":"Zoë","Truck_Data":"{\"Level\":1}"}}""",
            _folder.Read(PreferencesStore.FileName)
        );
        Run(store =>
        {
            Assert.Equal(3, store.GetInt("Level"));
            Assert.Equal(0.75f, store.GetFloat("Fuel"));
            Assert.True(float.IsNaN(store.GetFloat("Odd")));
            Assert.Equal("{\"Level\":1}", store.GetString("Truck_Data"));
            Assert.Equal("Zoë", store.GetString("Name"));
            Assert.Equal("text", store.GetString("Mixed"));
            // Mixed now holds text, so asking for an int gives the caller's default.
            Assert.Equal(7, store.GetInt("Mixed", 7));
            Assert.False(store.HasKey("Temporary"));
            Assert.Equal(-1, store.GetInt("Missing", -1));

            // Emptying the store keeps the three groups in the file, each as an empty object.
            store.DeleteAll();
            Assert.False(store.HasKey("Level"));
        });
        Assert.Equal("""{"ints":{},"floats":{},"strings":{}}""", _folder.Read(PreferencesStore.FileName));
    }

    [Fact]
    public void Ticks_write_at_most_once_a_second_and_flush_writes_at_once()
    {
        using var data = DataFolder.Open(_folder.Path);
        var store = PreferencesStore.Open(data);

        // A tick with nothing changed starts no write.
        store.Tick(10.0);
        Assert.Equal(0, store.WritesStarted);

        // The first change goes out with the tick at 10.0. The second waits through 10.5 and
        // 10.99, both less than a second later, and goes out at 11.0, where exactly one second is
        // enough.
        store.SetInt("a", 1);
        store.Tick(10.0);
        store.SetInt("a", 2);
        store.Tick(10.5);
        store.Tick(10.99);
        Assert.Equal(1, store.WritesStarted);

        store.Tick(11.0);
        Assert.Equal(2, store.WritesStarted);

        // At 11.2 only 0.2 s have passed since the last write, so the 3 stays unsaved until Flush,
        // which does not wait for the interval.
        store.SetInt("a", 3);
        store.Tick(11.2);
        Assert.True(store.HasUnsavedChanges);
        store.Flush();
        Assert.Equal(3, store.WritesStarted);
        Assert.Contains("\"a\":3", _folder.Read(PreferencesStore.FileName));

        // The previous version stays as the backup.
        Assert.Contains("\"a\":2", _folder.Read(PreferencesStore.BackupName));
    }

    /// <summary>
    /// The cases run from an empty file to valid JSON of the wrong shape. A file whose only value
    /// is of the wrong kind counts as unreadable here, while one with good values among the bad
    /// keeps those, as a later test shows.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"ints":{"Level":""")]
    [InlineData("garbage \u0000 here")]
    [InlineData("""{"ints":{"Level":"three"}}""")]
    [InlineData("[1, 2]")]
    public void An_unreadable_file_is_set_aside_untouched_and_the_backup_is_used(string damaged)
    {
        // Two runs are needed to have a backup: the second write turns the file with Level 1 into
        // the backup. That is why 1, not 2, is read once the main file is damaged.
        Run(store => store.SetInt("Level", 1));
        Run(store => store.SetInt("Level", 2));
        _folder.Write(PreferencesStore.FileName, damaged);

        var loaded = Run(store => Assert.Equal(1, store.GetInt("Level")));

        // Single also proves that the damaged file was set aside just once.
        var aside = _folder.Names().Single(n => n.StartsWith(PreferencesStore.FileName + ".unreadable-"));
        Assert.Equal(damaged, _folder.Read(aside));
        Assert.Contains(_warnings, w => w.Contains(aside));

        // Saving again writes a new file and leaves the one set aside alone.
        Run(store => store.SetInt("Level", 5));
        Assert.Equal(damaged, _folder.Read(aside));
        Run(store => Assert.Equal(5, store.GetInt("Level")));
    }

    [Fact]
    public void A_writer_killed_midway_loses_nothing_that_was_saved()
    {
        // Leaves "second" in the main file and "first" in the backup.
        Run(store => store.SetString("save", "first"));
        Run(store => store.SetString("save", "second"));

        // Killed after part of the temporary file was written: the main file is still whole.
        _folder.Write(PreferencesStore.TemporaryName, """{"ints":{},"strings":{"save":"thi""");
        Run(store => Assert.Equal("second", store.GetString("save")));
        Assert.DoesNotContain(PreferencesStore.TemporaryName, _folder.Names());

        // Killed between moving the main file away and putting the new one in its place.
        File.Delete(_folder.File(PreferencesStore.FileName));
        _folder.Write(PreferencesStore.TemporaryName, """{"ints":{},"strings":{"save":"thi""");
        Run(store => Assert.Equal("first", store.GetString("save")));
    }

    [Fact]
    public void A_second_copy_gets_one_message_and_plays_on_in_memory()
    {
        Run(store => store.SetInt("Level", 4));
        using var first = DataFolder.Open(_folder.Path);
        var before = _folder.Read(PreferencesStore.FileName);
        // Cleared so that the list holds just what opening and using the second copy logs.
        _warnings.Clear();

        using var second = DataFolder.Open(_folder.Path);
        var store = PreferencesStore.Open(second);
        store.SetInt("Level", 9);
        store.Tick(100.0);
        store.Flush();

        Assert.False(second.IsWritable);
        Assert.Contains("Another running copy", second.Problem);
        // The set, tick and flush on the second copy must add no further warning to the one from
        // opening it.
        Assert.Equal([second.Problem!], _warnings);
        Assert.Equal(9, store.GetInt("Level"));
        Assert.False(store.Saves);
        Assert.Equal(before, _folder.Read(PreferencesStore.FileName));

        // Once the first copy has gone, the folder is free again.
        first.Dispose();
        // The second copy is still open at this point, so a copy that was refused the folder must
        // not keep others out. The using also disposes the first again at the end, so disposing
        // twice must be harmless.
        using var third = DataFolder.Open(_folder.Path);
        Assert.True(third.IsWritable);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_gets_one_message_and_plays_on_in_memory()
    {
        // No folder can be created beneath a plain file, so opening fails whatever rights the test
        // runs with.
        _folder.Write("plain-file", "");
        using var data = DataFolder.Open(Path.Combine(_folder.File("plain-file"), "Velmora"));

        var store = PreferencesStore.Open(data);
        store.SetString("k", "v");
        store.Flush();

        Assert.False(data.IsWritable);
        Assert.Contains("cannot be written", data.Problem);
        Assert.Equal([data.Problem!], _warnings);
        Assert.Equal("v", store.GetString("k"));
    }

    [Fact]
    public void A_value_of_the_wrong_kind_reads_as_absent_and_costs_no_other_key()
    {
        // Five values are bad: Level is text, Big exceeds the int range, Fuel is an array, Name is
        // a number, and Half is a lone surrogate, which is not valid text.
        _folder.Write(
            PreferencesStore.FileName,
            """{"ints":{"Level":"three","Coins":5,"Big":1e12},"floats":{"Fuel":[],"Speed":1.5},"strings":{"Name":7,"Half":"\ud800","Truck":"ok"}}"""
        );

        Run(store =>
        {
            Assert.Equal((5, 1.5f, "ok"), (store.GetInt("Coins"), store.GetFloat("Speed"), store.GetString("Truck")));
            Assert.All(["Level", "Big", "Fuel", "Name", "Half"], key => Assert.False(store.HasKey(key)));
        });

        // The file as a whole could be parsed, so it stays in place and the backup is not used.
        Assert.DoesNotContain(_folder.Names(), n => n.Contains("unreadable"));
        Assert.Contains(_warnings, w => w.Contains("5 of its values are of the wrong kind"));
    }

    [Fact]
    public void A_snapshot_above_the_limit_is_not_written_and_says_so_once_until_one_fits_again()
    {
        Run(store => store.SetInt("Level", 3));
        var saved = _folder.Read(PreferencesStore.FileName);
        using var data = DataFolder.Open(_folder.Path);
        var store = PreferencesStore.Open(data);

        // 5 << 20 is 5,242,880 characters of one byte each, above the 4 MB limit of 4,194,304.
        store.SetString("Huge", new string('x', 5 << 20));
        store.Flush();
        // Huge is still in the store, so this small change is held back as well, and the second
        // refusal must not log again.
        store.SetInt("Level", 4);
        store.Flush();

        Assert.Equal(saved, _folder.Read(PreferencesStore.FileName));
        Assert.Single(_warnings, w => w.Contains("above the limit"));
        Assert.Equal("Progress is not being saved: the save would be larger than 4 MB.", store.Notice);
        Assert.DoesNotContain(PreferencesStore.TemporaryName, _folder.Names());

        // Without Huge the snapshot fits, so the flush clears the notice and writes the Level 4
        // that was waiting.
        store.DeleteKey("Huge");
        store.Flush();
        Assert.Null(store.Notice);
        Assert.Contains("\"Level\":4", _folder.Read(PreferencesStore.FileName));
    }

    [Fact]
    public void A_snapshot_the_same_as_the_file_is_not_written()
    {
        Run(store => store.SetInt("Level", 3));
        // Level is changed and then set back, so what counts is the content compared with the
        // file, not whether a setter was called.
        Run(store =>
        {
            store.SetInt("Level", 4);
            store.SetInt("Level", 3);
        });

        // A write would have turned the first file into the backup.
        Assert.DoesNotContain(PreferencesStore.BackupName, _folder.Names());
    }
}
