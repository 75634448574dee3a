/*
 * Checks how an entity's health, speed and damage keep their values in range, announce writes and
 * persist. The plain kinds are built from a settings object and read straight back; the saveable
 * kinds also take an owner's name, which starts their key, as in Hero_Damage. Saved values pass
 * from one object to the next through Preferences, so a loading test must store its value before
 * it makes the object that reads it.
 */
namespace Velmora.Game.Tests.Combat;

public sealed class EntityStatsTests : GameTest
{
    /// <summary>
    /// A negative maximum counts as 0 and still caps the start, so 50 with a maximum of -5 gives 0
    /// of 0.
    /// </summary>
    [Theory]
    [InlineData(150f, 100f, 100f, 100f)]
    [InlineData(50f, -5f, 0f, 0f)]
    [InlineData(-10f, 100f, 0f, 100f)]
    public void Health_is_made_within_its_maximum(float starting, float maximum, float current, float held)
    {
        var health = new EntityHealth(new HealthSettings { Starting = starting, Maximum = maximum });

        Assert.Equal((current, held), (health.Current, health.Maximum));
    }

    [Fact]
    public void Every_write_of_health_is_announced_and_a_lowered_maximum_waits_for_the_next_write()
    {
        var health = new EntityHealth(new HealthSettings { Starting = 80f, Maximum = 100f });
        var heard = new List<float>();
        health.OnCurrentHealthUpdated += h => heard.Add(h.Current);

        health.Current = -20f;
        health.Current = 0f;
        health.Current = 60f;
        health.Maximum = 40f;

        // The second 0 is heard although the value did not change, while lowering the maximum adds
        // no entry.
        Assert.Equal([0f, 0f, 60f], heard);
        Assert.Equal(60f, health.Current);
        // 60 of 40 would be 1.5, so the share is capped at 1.
        Assert.Equal(1f, health.Percentage);
        health.Current = 60f;
        Assert.Equal(40f, health.Current);
        // With a maximum of 0 there is nothing to divide by, and the share must read 0.
        health.Maximum = 0f;
        Assert.Equal(0f, health.Percentage);
    }

    [Fact]
    public void Speed_announces_its_writes_and_damage_is_held_at_zero()
    {
        var speed = new EntitySpeed(new SpeedSettings { Current = 5f });
        var heard = 0;
        speed.OnCurrentSpeedUpdated += () => heard++;
        speed.Current = -3f;

        Assert.Equal((0f, 1), (speed.Current, heard));
        Assert.Equal(0f, new EntityDamage(new EntityDamageSettings { Damage = -1f }).Current);
    }

    [Fact]
    public void Saved_damage_is_written_when_made_and_saved_speed_comes_back()
    {
        _ = new SaveableEntityDamage(new EntityDamageSettings { Damage = 12f }, "Hero");
        // Nothing was assigned after construction, so making the object is what stored the value.
        Assert.Equal("{\"Current\":12}", Velmora.Platform.Preferences.GetString("Hero_Damage", ""));

        // The first object serves to store 7; the second finds that value and sets its own 4
        // aside.
        new SaveableEntitySpeed(new SpeedSettings { Current = 4f }, "Hero").Current = 7f;
        Assert.Equal(7f, new SaveableEntitySpeed(new SpeedSettings { Current = 4f }, "Hero").Current);
    }

    [Theory]
    [InlineData("""{"Current":0}""")]
    [InlineData("""{"Current":-7}""")]
    [InlineData("""{"Current":"NaN"}""")]
    public void A_saved_speed_that_would_hold_its_owner_still_reads_as_the_one_it_is_made_with(string stored)
    {
        Velmora.Platform.Preferences.SetString("Worker_Speed", stored);
        Assert.Equal(4f, new SaveableEntitySpeed(new SpeedSettings { Current = 4f }, "Worker").Current);
    }
}
