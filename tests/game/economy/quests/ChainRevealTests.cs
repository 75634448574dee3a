/*
 * Follows one building from hidden to revealed in the armoury sample. A claimed quest moves the
 * SingleQuests chain on, which puts the armoury in the BuildingsAvailableToPurchase queue, and the
 * camera flight started by ForceBegin then switches its zone and its active form on. The same
 * three flags are compared before the claim, while queued and after the flight.
 */
using Velmora.Platform;

namespace Velmora.Game.Tests.Economy;

/// <summary>The armoury's site, revealed once the quest chain has moved past its first quest.</summary>
public sealed class ChainRevealTests
{
    [Fact]
    public void The_armoury_site_is_queued_for_the_camera_once_when_the_chain_moves_past_its_first_quest()
    {
        using var game = TestGame.Start("samples/armoury");
        var services = new SceneObject("Services");
        var queue = services.AddComponent<BuildingsAvailableToPurchase>();
        services.AddComponent<UnlockedBuildings>();
        var chain = services.AddComponent<SingleQuests>();
        var holder = new SceneObject("Holder");
        // The inactive holder keeps the armoury from waking until its construction type is set;
        // activating it earlier would start it with the prefab's own value.
        holder.SetActive(false);
        var armoury = Component
            .Instantiate(ContentLibrary.Current.Load<SceneObject>("props/buildings/weapon/armoury"), holder.Transform)
            .GetComponent<WeaponBuilding>()!
            .With("_constructionType", ConstructionType.Construction);
        holder.SetActive(true);
        game.Frames(3);
        var zone = armoury.Created.Zone!.SceneObject;
        Assert.Equal((false, false, true), (zone.ActiveSelf, Shown(armoury, "Active"), Shown(armoury, "Inactive")));

        // This quest does not belong to the chain; its claim alone moves the index to 1.
        new KillQuest().Claim();
        game.Frames(3);

        Assert.Equal((1, 1, true), (chain.Index, queue.Queued, armoury.Added));
        Assert.False(armoury.FinishedFlyingTo);
        // While the camera is on its way the armoury keeps its inactive form.
        Assert.Equal((false, false, true), (zone.ActiveSelf, Shown(armoury, "Active"), Shown(armoury, "Inactive")));

        var view = ContentLibrary.Current.Load<CameraFollowSettings>("settings/camera/player");
        // One settings asset serves both the flight there and the flight back, and it must be in
        // place before ForceBegin.
        MonoServices.Get<DefaultCamera>()!.With("_newBuildingSettings", view).With("_newBuildingReturnSettings", view);
        queue.ForceBegin();
        game.RunUntil("the camera at the armoury", () => armoury.FinishedFlyingTo, seconds: 10f);
        game.Frames(2);
        Assert.Equal((true, true, false), (zone.ActiveSelf, Shown(armoury, "Active"), Shown(armoury, "Inactive")));
        Assert.Equal(0, queue.Queued);
    }

    private static bool Shown(Component building, string child) =>
        building.Transform.Find(child)!.SceneObject.ActiveSelf;
}
