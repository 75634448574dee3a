/*
 * Checks that content loaded by path is cached and shared, and when that cache lets go. The tests
 * load records and templates from the fixture library, comparing identity with Assert.Same and
 * values as tuples. The release test depends on its order: load, release against the live scene,
 * then load again and compare.
 */
namespace Velmora.Platform.Tests.Content;

public sealed class RecordTests : ContentTest
{
    [Fact]
    public void A_record_used_by_two_templates_is_one_shared_instance()
    {
        var crate = Library.Load<CrateProbe>("props/crate");
        var barrel = Library.Load<CrateProbe>("props/barrel");
        var fuel = Library.Load<FuelProbe>("records/fuel");

        Assert.Same(fuel, crate.Settings);
        Assert.Same(fuel, barrel.Settings);
        // Instantiation copies the component but keeps its reference to the record, so copies
        // share it too.
        Assert.Same(fuel, Component.Instantiate(crate).Settings);
        Assert.Equal(("fuel", "records/fuel", 80f, 2.5f), (fuel.Name, fuel.Path, fuel.Capacity, fuel.Drain));
        Assert.Same(Library.Load<SceneObject>("props/crate"), crate.SceneObject);
    }

    [Fact]
    public void A_record_from_another_keeps_its_class_and_fields_and_takes_its_own_name()
    {
        var rich = Library.Load<FuelProbe>("records/rich_fuel");

        // Capacity differs from the 80 of records/fuel, while drain keeps its 2.5.
        Assert.Equal(("Rich", "records/rich_fuel", 200f, 2.5f), (rich.Name, rich.Path, rich.Capacity, rich.Drain));
        Assert.NotSame(Library.Load<FuelProbe>("records/fuel"), rich);
    }

    [Fact]
    public void A_record_with_an_authored_name_keeps_its_file_name()
    {
        var named = Library.Load<NamedProbe>("records/named/coin");

        Assert.Equal(("coin", "Gold"), (named.Name, named.OwnName));
        Assert.Equal("coin (Velmora.Platform.Tests.Content.NamedProbe)", named.ToString());
    }

    [Fact]
    public void Loading_a_folder_gives_the_things_of_the_asked_class_sorted_by_path()
    {
        // Ordinal name order would put Rich first; path order puts records/fuel before
        // records/rich_fuel.
        Assert.Equal(["fuel", "Rich"], Library.LoadAll<FuelProbe>("records").Select(r => r.Name));
        Assert.Equal(["barrel", "big_crate", "crate"], Library.LoadAll<CrateProbe>("props").Select(c => c.Name));
        Assert.Empty(Library.LoadAll<SoundClip>("props"));
    }

    [Fact]
    public void Releasing_drops_what_no_live_object_reaches_and_keeps_the_rest()
    {
        var crate = Component.Instantiate(Library.Load<CrateProbe>("props/crate"));
        var fuel = Library.Load<FuelProbe>("records/fuel");
        var rich = Library.Load<FuelProbe>("records/rich_fuel");
        var blip = Library.Load<SoundClip>("sounds/blip");
        var tune = Library.Load<SoundClip>("sounds/tune");
        var model = Library.Load<Model>("models/crate");

        // Reach is counted from live scene objects: the crate copy holds fuel, while rich and tune
        // are held here by locals alone and are let go.
        Library.ReleaseUnused(Scene);

        Assert.Same(fuel, Library.Load<FuelProbe>("records/fuel"));
        Assert.Same(blip, Library.Load<SoundClip>("sounds/blip"));
        Assert.Same(model, Library.Load<Model>("models/crate"));
        Assert.NotSame(tune, Library.Load<SoundClip>("sounds/tune"));
        Assert.False(rich.Exists());
        Assert.NotSame(rich, Library.Load<FuelProbe>("records/rich_fuel"));
        Assert.Same(fuel, crate.Settings);
    }
}
