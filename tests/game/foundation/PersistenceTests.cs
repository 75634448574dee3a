/*
 * Checks the stores behind saved settings and records: booleans and JSON records in Preferences, a
 * list of keys to delete together, and records in files under the data folder. The record tests
 * save a SampleData, overwrite it with damaged text and expect the default plus a warning.
 * WarningCounter listens to the log for as long as it is in scope, so it is created after the
 * steps that should not count.
 */
namespace Velmora.Game.Tests.Foundation;

public sealed class PersistenceTests : GameTest
{
    private sealed class SampleData
    {
        public int Level = 1;
        public float MaxSpeed = 12.5f;
    }

    [Fact]
    public void Booleans_are_stored_as_one_or_zero_and_read_true_only_for_one()
    {
        var flag = new PreferencesBoolPersistence("Flag", true);
        // The key has not been written yet, so the answer is the default of true.
        Assert.True(flag.Load());
        flag.Save(false);
        Assert.Equal(0, Preferences.GetInt("Flag"));
        Preferences.SetInt("Flag", 2);
        Assert.False(flag.Load());
    }

    [Fact]
    public void A_record_round_trips_as_its_json_and_an_unreadable_text_reads_as_the_default()
    {
        var store = new RecordPersistence<SampleData>("Truck_Data", new SampleData());
        store.Save(new SampleData { Level = 3, MaxSpeed = 20f });
        Assert.Equal("""{"Level":3,"MaxSpeed":20}""", Preferences.GetString("Truck_Data"));
        Assert.Equal(3, store.Load().Level);

        using var warnings = new WarningCounter();
        // The samples fail in different ways: broken text, valid JSON of the wrong shape, a bare
        // null that parses but yields no record, and a field of the wrong type. Each must give the
        // default and one warning, five in all.
        foreach (var garbage in new[] { "{", "[1,2]", "null", "not json", """{"Level":"x"}""" })
        {
            Preferences.SetString("Truck_Data", garbage);
            Assert.Equal(1, store.Load().Level);
        }
        Assert.Equal(5, warnings.Count);

        store.DeleteSaves();
        Assert.False(Preferences.HasKey("Truck_Data"));
        Assert.Equal(12.5f, store.Load().MaxSpeed);
    }

    [Fact]
    public void Level_keys_are_listed_once_and_deleted_together()
    {
        var keys = new SceneObject("keys").AddComponent<DeleteOnLevelUpdated>();
        Preferences.SetInt("a", 1);
        keys.Add("a");
        keys.Add("a");
        // Deleting a key that has no value must pass quietly, and so must the second DeleteAll
        // after the first has done its work.
        keys.Add("never-written");
        keys.DeleteAll();
        Assert.False(Preferences.HasKey("a"));
        keys.DeleteAll();
    }

    /// <summary>
    /// The names include a step up to the parent folder and a rooted path. The constructor refuses
    /// them, so no Load or Save can be reached with such a name.
    /// </summary>
    [Theory]
    [InlineData("../outside.bin")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void A_file_name_that_leaves_the_data_folder_is_refused(string name) =>
        Assert.Throws<ArgumentException>(() => new BinaryPersistence<SampleData>(name));

    [Fact]
    public void A_file_record_reads_back_only_as_its_class()
    {
        // A new folder name for each run keeps files of earlier runs out of the first Load, which
        // has to find nothing and give the default.
        var folder = Path.Combine(Path.GetTempPath(), "velmora-binary-" + Guid.NewGuid().ToString("N"));
        // The data folder has to be started before the store is built, because the expected
        // FilePath lies inside it.
        using var data = LocalData.Start(folder, consoleLog: false);
        var store = new BinaryPersistence<SampleData>("saves/sample.bin");
        Assert.Equal(Path.Combine(folder, "saves", "sample.bin"), store.FilePath);
        Assert.Equal(1, store.Load()!.Level);
        store.Save(new SampleData { Level = 4 });
        Assert.Equal(4, store.Load()!.Level);
        File.WriteAllText(store.FilePath, "garbage");
        using var warnings = new WarningCounter();
        Assert.Equal(1, store.Load()!.Level);
        Assert.Equal(1, warnings.Count);
    }

    /// <summary>
    /// Attaches a log sink on construction and detaches it on Dispose, so a using declaration
    /// limits the count to the rest of its scope.
    /// </summary>
    private sealed class WarningCounter : IDisposable
    {
        private readonly IDisposable _sink;

        public WarningCounter() =>
            _sink = Log.Attach(
                (level, _) =>
                {
                    if (level == LogLevel.Warning)
                        Count++;
                }
            );

        public int Count { get; private set; }

        public void Dispose() => _sink.Dispose();
    }
}
