/*
 * Follows one session of the local data folder from start to disposal. While it is open, the
 * static Preferences, Devices and Log work against files in that folder. Disposing it writes what
 * is pending and puts a store in memory in place of the saving one.
 */
using Velmora.Platform.Tests.Storage;

namespace Velmora.Platform.Tests.Services;

public sealed class LocalDataTests : PlatformTest
{
    private readonly TempFolder _folder = new();

    public override void Dispose()
    {
        _folder.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Local_data_keeps_preferences_the_log_and_the_journal_in_its_folder()
    {
        using (var data = LocalData.Start(_folder.Path, consoleLog: false))
        {
            Assert.Null(data.Problem);
            Preferences.SetInt("Level", 2);
            data.EndFrame(0.0);
            Devices.Analytics.DesignEvent("Tutorial:Start");
            Devices.Vibration.Vibrate(50);
            Preferences.SetInt("Level", 3);
            data.EndFrame(0.2);
            // Losing focus must have the latest value on disk by the time the call returns, since
            // the file is read right after.
            data.FocusChanged(false);
            Assert.Contains("\"Level\":3", _folder.Read(PreferencesStore.FileName));
            // No frame ends after this change, so only disposal can write it.
            Preferences.SetInt("Level", 4);
        }

        Assert.Contains("\"Level\":4", _folder.Read(PreferencesStore.FileName));
        Assert.Contains("Vibrate 50 ms", _folder.Read(LogFile.FileName));
        Assert.Contains("Tutorial:Start", _folder.Read(AnalyticsJournal.FileName));
        // Closing it leaves a store in memory behind, so nothing more reaches the folder.
        Assert.False(Preferences.Store.Saves);
        // The new store does not know the key, so the default of 0 comes back instead of 4.
        Assert.Equal(0, Preferences.GetInt("Level"));
    }
}
