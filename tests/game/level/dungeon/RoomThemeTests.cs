/*
 * Builds its objects from detached templates, so that the private settings rows are in place
 * before Instantiate makes the live copy, then switches themes and compares meshes.
 * Room.UpdateTheme reaches the themed meshes below the room, while the second test calls
 * UpdateTheme on a single themed mesh directly.
 */
namespace Velmora.Game.Tests.Level.Dungeon;

/// <summary>A room's theme: every themed mesh in its active children takes the mesh its first row for the theme names.</summary>
public sealed class RoomThemeTests : GameTest
{
    private static Mesh Model(string path) => ContentLibrary.Current.Load<Mesh>(path);

    [Fact]
    public void A_theme_gives_each_active_themed_mesh_its_first_row_and_an_unknown_theme_changes_nothing()
    {
        var stone = Model("props/dungeon/models/floor_tile");
        var ember = Model("samples/dungeon/models/ember_tile");
        var rubble = Model("props/dungeon/models/rubble");
        var crypt = new MeshTheme();
        var deep = new MeshTheme();
        // The deep theme has two rows; the ember tile comes first and wins, so rubble is not used.
        ChangeableMeshThemeSettings[] rows =
        [
            new() { Theme = crypt, Mesh = stone },
            new() { Theme = deep, Mesh = ember },
            new() { Theme = deep, Mesh = rubble },
        ];
        var template = SceneObject.CreateDetached("Room");
        template.AddComponent<Room>();
        foreach (var (name, active) in new[] { ("Tile", true), ("Stored", false) })
        {
            var tile = SceneObject.CreateDetached(name);
            tile.Transform.SetParent(template.Transform);
            tile.SetActive(active);
            tile.AddComponent<MeshFilter>().Mesh = stone;
            tile.AddComponent<ChangeableMeshTheme>().With("_settings", rows);
        }
        var room = Component.Instantiate(template).GetComponent<Room>()!;
        // Passing true includes the inactive Stored tile, which comes second and keeps stone while
        // the active Tile changes.
        var filters = room.GetComponentsInChildren<MeshFilter>(true);

        room.UpdateTheme(deep);
        Assert.Equal([ember, stone], filters.Select(f => f.Mesh));
        // A MeshTheme that no row names matches nothing, so the ember mesh stays.
        room.UpdateTheme(new MeshTheme());
        Assert.Equal([ember, stone], filters.Select(f => f.Mesh));
        room.UpdateTheme(crypt);
        Assert.Equal([stone, stone], filters.Select(f => f.Mesh));
    }

    [Fact]
    public void A_themed_mesh_without_a_filter_warns_once_and_ignores_themes()
    {
        var theme = new MeshTheme();
        var template = SceneObject.CreateDetached("Bare");
        template
            .AddComponent<ChangeableMeshTheme>()
            .With(
                "_settings",
                new[]
                {
                    new ChangeableMeshThemeSettings { Theme = theme, Mesh = Model("props/dungeon/models/rubble") },
                }
            );

        var bare = Component.Instantiate(template).GetComponent<ChangeableMeshTheme>()!;
        bare.UpdateTheme(theme);

        // The warning is expected exactly once, even though UpdateTheme was called as well, and no
        // filter is added to make up for the missing one.
        Assert.Equal(["No MeshFilter Where Script Attached. Script :: ChangeableMeshTheme"], Discarded);
        Assert.Null(bare.GetComponent<MeshFilter>());
    }
}
