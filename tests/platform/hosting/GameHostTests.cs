/*
 * Starts a host on temporary content and data folders and checks that the current content library
 * follows the host's lifetime. While the host runs, ContentLibrary.Current is its library;
 * disposing the host puts the default back.
 */
namespace Velmora.Platform.Tests.Hosting;

public sealed class GameHostTests : PlatformTest
{
    [Fact]
    public void A_host_on_its_own_content_folder_loads_from_it_while_it_runs()
    {
        var root = Directory.CreateTempSubdirectory("velmora-content-").FullName;
        var data = Directory.CreateTempSubdirectory("velmora-data-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "scenes"));
            Directory.CreateDirectory(Path.Combine(root, "props"));
            File.WriteAllText(Path.Combine(root, "scenes", "tiny.yaml"), "roots:\n  - { name: Only }\n");
            File.WriteAllText(Path.Combine(root, "props", "marker.yaml"), "name: Marker\n");

            // The block ends the host before the last assertion and before the folders are
            // deleted.
            using (
                var host = GameHost.Start(
                    new HostOptions
                    {
                        ContentRoot = root,
                        DataDirectory = data,
                        ScenePath = "scenes/tiny",
                    }
                )
            )
            {
                Assert.Same(host.Content, ContentLibrary.Current);
                Assert.Equal("Marker", ContentLibrary.Current.Load<SceneObject>("props/marker").Name);
            }
            // Current is static, so a host that left its library here would affect later tests.
            Assert.Same(ContentLibrary.Default, ContentLibrary.Current);
        }
        finally
        {
            Directory.Delete(root, true);
            Directory.Delete(data, true);
        }
    }
}
