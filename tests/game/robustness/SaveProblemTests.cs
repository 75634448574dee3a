using System.Numerics;

namespace Velmora.Game.Tests.Robustness;

/// <summary>
/// A data folder that cannot take the save (read-only, a full disk, held by another running copy): the
/// game starts from the save that is there, says over the game that progress is not being saved and why,
/// plays on, and leaves the last good save whole.
/// </summary>
public sealed class SaveProblemTests
{
    private const string NotSaved = "Progress is not being saved: ";

    [MountFact]
    public void A_read_only_folder()
    {
        using var mount = new Mount(256);
        RealSave.Lay(mount.Path);
        mount.MakeReadOnly();

        PlayOn(mount.Path, "its folder cannot be written (Read-only file system).").Dispose();
        Assert.Equal(RealSave.Main, File.ReadAllText(Path.Combine(mount.Path, "preferences.json")));
    }

    [MountFact]
    public void A_full_disk_until_space_is_freed()
    {
        using var mount = new Mount(256);
        RealSave.Lay(mount.Path);
        var filler = mount.Fill();

        using (var game = PlayOn(mount.Path, "No space left on device."))
        {
            File.Delete(filler);
            game.Seconds(1.5f);
            Preferences.Flush();
            game.Frames(1);
            Assert.Null(game.Host.Notice);
            Assert.False(game.Shows(NotSaved));
            Assert.NotEqual(RealSave.Main, File.ReadAllText(Path.Combine(mount.Path, "preferences.json")));
        }
    }

    [Fact]
    public void A_folder_another_copy_holds()
    {
        var folder = Directory.CreateTempSubdirectory("velmora-held-").FullName;
        try
        {
            RealSave.Lay(folder);
            // What the other copy holds: the folder's lock.
            using (
                new FileStream(
                    Path.Combine(folder, "velmora.lock"),
                    FileMode.OpenOrCreate,
                    FileAccess.ReadWrite,
                    FileShare.None
                )
            )
                PlayOn(folder, "another copy of Velmora is running.").Dispose();
            Assert.Equal(RealSave.Main, File.ReadAllText(Path.Combine(folder, "preferences.json")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [MountFact]
    public void A_damaged_save_that_cannot_be_set_aside_is_never_written_over()
    {
        var folder = Directory.CreateTempSubdirectory("velmora-stuck-").FullName;
        try
        {
            RealSave.Lay(folder);
            var main = Path.Combine(folder, "preferences.json");
            var damaged = Path.Combine(folder, "damaged");
            File.WriteAllText(damaged, "{}");
            using (Mount.BindFile(damaged, main))
            {
                using (var game = TestGame.Start("scenes/main", folder))
                {
                    game.KeepData();
                    game.Seconds(1.5f);
                    Assert.True(game.Shows(NotSaved + "an unreadable save could not be set aside."));
                    // Played from the backup: the level before the one the main file held.
                    Assert.Equal(1, MonoServices.Get<Levels>()!.Index);
                }
                Assert.Equal("{}", File.ReadAllText(main));
                Assert.Equal(RealSave.Backup, File.ReadAllText(Path.Combine(folder, "preferences.backup.json")));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Starts the main scene on the folder, where the race car of the saved level waits; the notice shows
    /// with its reason, the car drives under a held finger, and the save is as it was laid.
    /// </summary>
    private static TestGame PlayOn(string folder, string reason)
    {
        var game = TestGame.Start("scenes/main", folder);
        game.KeepData();
        try
        {
            // The first frame's write, which fails on a full disk, is waited for.
            game.Frames(1);
            Preferences.Flush();
            game.Frames(1);
            Assert.Equal(NotSaved + reason, game.Host.Notice);
            Assert.True(game.Shows(NotSaved + reason), "the notice is not on the screen");

            var car = game.Scene.FindFirst<Truck>()!;
            var start = car.Transform.Position;
            game.Hold(right: true, seconds: 2f);
            Assert.True(Vector3.Distance(start, car.Transform.Position) > 1f, "the car did not drive");
            Assert.True(game.Shows(NotSaved + reason), "the notice went while nothing was saved");
            Assert.Equal(RealSave.Main, File.ReadAllText(Path.Combine(folder, "preferences.json")));
        }
        catch
        {
            game.Dispose();
            throw;
        }
        return game;
    }
}
