/*
 * Triggers a hit on an enemy, a hit on the player and a full-bag notice in the same frame, then
 * watches the popups the queue spawns. The loop samples the scene for sixty frames, noting how
 * each text looked when first seen and its height in each frame it was found. The order of the
 * three calls matters, since the queue shows the newest first and the expected list is therefore
 * their reverse.
 */
namespace Velmora.Game.Tests.UI.Kit;

/// <summary>The numbers that rise from hits on enemies and on the player, and the notice of a full bag.</summary>
public sealed class DamagePopupTests : GameTest
{
    [Fact]
    public void Hits_rise_one_every_0_15_s_newest_first_yellow_over_enemies_red_over_the_player_sized_by_the_damage()
    {
        var queue = new SceneObject("Damage")
            .AddComponent<UI_DamagedGainGlobalAnimation>()
            .With("_gainFull", ContentLibrary.Current.Load<UI_ResourceGainWithIcon>("ui/damage_gain"));
        var path = new SceneObject("Path").AddComponent<Spline>();
        // The path and the player both lie at X 0, so the X values read back are the sideways
        // offsets of the popups.
        path.Points = [new Vector3(0f, 0f, 5f), new Vector3(0f, 0f, 15f)];
        var goblin = Component.Instantiate(ContentLibrary.Current.Load<MeleeEnemy>("characters/enemies/goblin"));
        goblin.Initialize(null, 0, 1, path, 0f, false);
        var player = new SceneObject("Player") { Transform = { Position = new Vector3(0f, 0f, -5f) } };
        var damageable = new EntityDamageable(
            new StateMachine([], new NothingState()),
            new EntityHealth(new HealthSettings { Starting = 100f, Maximum = 100f }),
            null,
            new DamageableSettings
            {
                Team = DamageableTeam.Player,
                CheckJoystickState = true,
                Pivot = player.Transform,
            },
            typeof(PlayerDeathState),
            true,
            null
        );
        var shown = new List<(string Text, Color Color, float Scale, float X)>();
        var heights = new Dictionary<string, List<float>>();

        goblin.Damageable!.Damage(player.Transform, 4f, new KnockbackSettings());
        damageable.Damage(goblin.Transform, 12f, new KnockbackSettings());
        queue.GainSetFull(player.Transform);
        for (var frame = 0; frame < 60; frame++)
        {
            Frames(1);
            foreach (var pop in Scene.FindAll<UI_ResourceGainWithIcon>())
            {
                var text = pop.GetComponentInChildren<Text>()!;
                // Popups are told apart by their text, so the two damages must differ. Only the
                // first sighting is kept, which makes the list follow the order of appearance.
                if (shown.All(s => s.Text != text.Value))
                    shown.Add((text.Value, text.Color, pop.Transform.LocalScale.X, pop.Transform.Position.X));
                heights.TryAdd(text.Value, []);
                heights[text.Value].Add(pop.Transform.Position.Y);
            }
            // Eight frames have run by now: even the first popup waits its turn in the queue.
            if (frame == 7)
                Assert.Empty(shown);
        }

        Assert.Equal(
            [
                ("Inventory Full", Color.White, 1f, -0.3f),
                ("+12", new Color(1f, 0f, 0f, 1f), 1.35f, 0f),
                ("+4", new Color(1f, 0.9216f, 0.0157f, 1f), 1.175f, 0.3f),
            ],
            shown.Select(s => (s.Text, s.Color, MathF.Round(s.Scale, 3), MathF.Round(s.X, 3)))
        );
        // Each starts about 4 above its source and rises from there.
        Assert.InRange(heights["+4"][0], 4f, 4.2f);
        Assert.True(heights["+4"][^1] > heights["+4"][0] + 1f);
    }
}
