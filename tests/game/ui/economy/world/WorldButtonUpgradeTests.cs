/*
 * Runs the world upgrade button against a health upgrade that resumes from a saved level, with
 * gold as the purse. The one test draws the button for a frame, reads its pips and texts, then
 * calls Check twice: first without enough gold, then with exactly enough. Both presses act on the
 * same upgrade and purse, so the later assertions rest on the earlier steps.
 */
using Velmora.Platform;
using EconomyFixture = Velmora.Game.Tests.Economy.Economy;

namespace Velmora.Game.Tests.Ui;

/// <summary>The world upgrade button of a single-upgrade building: its pips, its texts and its press.</summary>
public sealed class WorldButtonUpgradeTests : GameTest
{
    [Fact]
    public void The_pips_show_the_level_and_a_press_buys_only_when_the_player_can_pay()
    {
        var gold = EconomyFixture.Start().Get(EconomyFixture.Gold)!;
        var template = ContentLibrary.Current.Load<SceneObject>("ui/world/upgrade_button");
        var button = Component.Instantiate(template).GetComponent<UI_WorldButtonUpgrade>()!;
        // Must be saved before the upgrade is built under the same key. At level 2 the first two
        // pips are lit, and row 2 sets the increase of 2 and the price of 30.
        Preferences.SetString("Hospital_Upgrade", "{\"Index\":2}");
        UpgradeRequirementSettings[] rows =
        [
            new() { Cost = 10, Increase = 1.5f },
            new() { Cost = 20 },
            new() { Cost = 30, Increase = 2f },
            new() { Cost = 40 },
            new() { Cost = 0 },
        ];
        var upgrade = new HealthUpgrade("Hospital_Upgrade", EconomyFixture.Gold, rows);
        button.Initialize(upgrade);
        Frames(1);

        var pips = button
            .GetComponentsInChildren<Image>(true)
            .Where(i => i.SceneObject.Name.StartsWith("Pip"))
            .ToArray();
        var on = pips[0].Color;
        Assert.Equal(5, pips.Length);
        Assert.Equal([true, true, false, false, false], pips.Select(p => p.Color == on).ToArray());
        var texts = button.GetComponentsInChildren<Text>(true).ToDictionary(t => t.SceneObject.Name, t => t);
        Assert.Equal("+2 Health", texts["Increase"].Value);
        Assert.Equal(("30", Color.Red), (texts["Cost"].Value, texts["Cost"].Color));

        button.Check();
        Assert.Equal(2, upgrade.Index);

        // Exactly the price is enough: the balance goes from 0 to 30 and back to 0.
        gold.Add(30);
        Frames(1);
        Assert.Equal(Color.White, texts["Cost"].Color);
        button.Check();
        Assert.Equal((3, 0), (upgrade.Index, gold.Balance));
    }
}
