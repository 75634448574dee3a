/*
 * Follows money through the economy sample, from a burst on the ground to a balance, a carried
 * load, a HUD slot and a paid site, then reopens the game on the same data folder and compares.
 * The first game must be disposed before the second starts, and its folder is kept for that.
 * Within the first game the order follows the truck's drive: blue cache, coins, then the site.
 * Event handlers record the single shares and portions that the final balances would not show.
 */
using System.Numerics;
using Velmora.Platform;
using Velmora.Samples;

namespace Velmora.Game.Tests;

/// <summary>
/// The economy sample played by touches: the truck sweeps up a cache's burst, pays for a site on its pad,
/// and everything it earned, carried and built is there again when the game is reopened on the same save.
/// </summary>
public sealed class EconomySampleTests
{
    [Fact]
    public void A_cache_pays_its_amount_through_its_burst_a_site_charges_in_growing_portions_and_a_restart_keeps_all()
    {
        string dataDir;
        using (var game = TestGame.Start("samples/economy"))
        {
            dataDir = game.DataDir;
            game.KeepData();
            DriveSceneTests.StartDriving(game);
            var resources = MonoServices.Get<PlayerResources>()!.Resources;
            var blue = resources.Get("Blue_Crystal")!;
            var gold = resources.Get("Gold")!;
            var shares = new List<int>();
            // Kept in a variable so that the same handler can be taken off again. The event is
            // static and outlives this game, hence the removal in the finally block.
            Action<ResourceType?, int> picked = (type, share) =>
            {
                if (ReferenceEquals(type, blue.Get()))
                    shares.Add(share);
            };
            Particle.OnDropped += picked;
            try
            {
                var cache = Find<DropSpot>(game, "CacheBlue");
                game.RunUntil("the truck at the blue cache", () => cache.Spilled, seconds: 8f);
                // Spilling the cache pays nothing by itself; the balance grows as the particles
                // are picked up.
                Assert.Equal(0, blue.Balance);
                Assert.Contains(game.Scene.FindAll<Particle>(), p => p.SceneObject.ActiveInHierarchy);
                game.RunUntil("the blue burst swept up", () => blue.Balance == 7, seconds: 3f);
            }
            finally
            {
                Particle.OnDropped -= picked;
            }
            Assert.True(shares.Count > 1, "the amount arrives share by share, one per particle picked up");
            Assert.Equal(7, shares.Sum());
            // The space after the number matters: without it, 70 or 75 would pass as well.
            Assert.StartsWith("7 ", SlotText(blue.Get()));
            var load = game.Scene.FindFirst<StackingInventory>()!;
            Assert.Equal(7, load.Containing.Count(c => ReferenceEquals(c.Type, blue.Get())));

            game.RunUntil("the coins swept up", () => gold.Balance == 25, seconds: 6f);
            var portions = new List<int>();
            gold.OnRemoved += portions.Add;
            var site = game.Scene.FindFirst<SampleSite>()!;
            game.RunUntil("the site paid for", () => site.IsBuilt, seconds: 10f);
            gold.OnRemoved -= portions.Add;
            // Portions grow by one up to 5 and add up to 20. After the first five, 15 is paid and
            // the last 5 completes the price, which leaves 5 of the 25 gold.
            Assert.Equal([1, 2, 3, 4, 5, 5], portions);
            Assert.Equal(5, gold.Balance);
            Assert.StartsWith("5 ", SlotText(gold.Get()));
        }

        using (var game = TestGame.Start("samples/economy", dataDir))
        {
            game.Seconds(1f);
            var resources = MonoServices.Get<PlayerResources>()!.Resources;
            Assert.Equal(
                (5, 7, 5, 4),
                (
                    resources.Get("Gold")!.Balance,
                    resources.Get("Blue_Crystal")!.Balance,
                    resources.Get("Green_Crystal")!.Balance,
                    resources.Get("Red_Crystal")!.Balance
                )
            );
            // The load holds one piece for each crystal, 7 blue, 5 green and 4 red, which makes
            // 16; gold is not carried in it.
            Assert.Equal(16, game.Scene.FindFirst<StackingInventory>()!.Containing.Count);
            Assert.StartsWith("7 ", SlotText(resources.Get("Blue_Crystal")!.Get()));
            var site = game.Scene.FindFirst<SampleSite>()!;
            Assert.True(site.IsBuilt);
            // A site restored as built has no zone left to charge the player again.
            Assert.Null(site.Created.Zone);
        }
    }

    private static T Find<T>(TestGame game, string name)
        where T : Component => game.Scene.FindAll<T>().Single(c => c.SceneObject.Name == name);

    /// <summary>
    /// Checks that the slot is visible before reading it, so a hidden slot with the right text
    /// still fails.
    /// </summary>
    private static string SlotText(ResourceType type)
    {
        var slot = MonoServices.Get<UI_SpecificResourceProvider>()!.Get(type);
        Assert.True(slot.Exists() && slot.SceneObject.ActiveInHierarchy, $"a HUD slot shows {type.Name}");
        return slot.GetComponentInChildren<Text>()!.Value;
    }
}
