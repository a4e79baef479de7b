/*
 * Checks how power-up models are hung on the hero's body and taken off again. Two tests take an
 * item through PowerUpRun and look at what the hero wears, one does so with an unknown body code,
 * and two call the set, hide and remove methods of Modules directly. Expected positions and scales
 * come from the template's ItemAddHero placement for the body, so retuning a placement does not
 * break the tests.
 */
using Zorvan.Game.Content.Characters;
using Zorvan.Game.Runner.PowerUps;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Tests.Runner.PowerUps;

/// <summary>
/// The tests read and write static state in Modules. xUnit runs the classes of one collection one
/// after another, so sharing this collection keeps them from changing that state under each other.
/// </summary>
[Collection(Registry.RegistryCollection.Name)]
public sealed class WornModelTests
{
    [Theory]
    [InlineData(TypeItems.sneaker, WornModelNames.shoeLeft, WornModels.shoeLeftBone)]
    [InlineData(TypeItems.sneaker, WornModelNames.shoeRight, WornModels.shoeRightBone)]
    [InlineData(TypeItems.magnet, WornModelNames.magnet, WornModels.handRightBone)]
    [InlineData(TypeItems.jetpack, WornModelNames.rocket, WornModels.torsoBone)]
    [InlineData(TypeItems.hoverbike, WornModelNames.cable, WornModels.rigRoot)]
    public void A_worn_power_up_hangs_its_model_on_its_bone_and_its_removal_takes_it_off(TypeItems item, string model, string bone)
    {
        using var run = new PowerUpRun();
        run.Take(item);

        var worn = run.Worn(model);
        Assert.NotNull(worn);
        Assert.True(worn.ActiveInHierarchy);
        Assert.Equal(bone, worn.Parent!.Name);
        Assert.Equal(worn.GetComponent<ItemAddHero>()!.SetupFor(WornModels.defaultBody)!.localPoint, worn.Transform.LocalPosition);

        run.Panel(item).RemovePanel(true);
        run.Steps(20);
        // For these two items the model may stay on after the panel is removed, until the flight
        // ends, so the test ticks on until it is gone.
        if (item is TypeItems.jetpack or TypeItems.hoverbike)
            run.TickUntil(() => run.Worn(model) is null, "the flight never ended", 4000);
        run.Steps(1);
        Assert.Null(run.Worn(model));
    }

    [Fact]
    public void Sneaker_models_are_scaled_by_their_placement()
    {
        using var run = new PowerUpRun();
        run.Take(TypeItems.sneaker);

        var setup = Modules.itemShoeLeft!.GetComponent<ItemAddHero>()!.SetupFor(WornModels.defaultBody)!;
        Assert.Equal(Modules.itemShoeLeft.Transform.LocalScale * setup.localScale, run.Worn(WornModelNames.shoeLeft)!.Transform.LocalScale);
    }

    [Fact]
    public void A_body_without_a_placement_wears_nothing_but_the_power_up_still_works()
    {
        using var run = new PowerUpRun();
        // No placement exists for this code, so the lookup yields no model, while the magnet flag
        // and its panel must still be set.
        run.Hero.codeBody = "N99";
        run.Take(TypeItems.magnet);

        Assert.Null(run.Worn(WornModelNames.magnet));
        Assert.True(Modules.useMagnet);
        Assert.NotNull(Modules.GetPanelShowItem(TypeItems.magnet));
    }

    [Fact]
    public void A_hidden_model_is_switched_off_and_returned_and_a_model_worn_again_in_the_same_frame_is_the_one_found()
    {
        using var run = new PowerUpRun();
        var tran = run.Hero.Transform;
        var first = Modules.SetModelUseItem(tran, WornModels.defaultBody, Modules.itemMagnet, "Magnet", true)!;
        Assert.Same(first, Modules.HideModelUseItem(tran, "Magnet"));
        Assert.False(first.ActiveSelf);
        Assert.Null(Modules.HideModelUseItem(tran, "Rocket"));

        // No tick runs between the removal and the next set, so a lookup by name must not return a
        // leftover of the removed model.
        Modules.RemoveModelUseItem(tran, "Magnet");
        var second = Modules.SetModelUseItem(tran, WornModels.defaultBody, Modules.itemMagnet, "Magnet", true);
        Assert.Same(second, run.Worn("Magnet"));
        // Removing a name that is not worn must pass without throwing.
        Modules.RemoveModelUseItem(tran, "Missing");
    }

    [Theory]
    [InlineData(WornModelNames.rocket, WornModels.torsoBone)]
    [InlineData(WornModelNames.shoeLeft, WornModels.shoeLeftBone)]
    public void A_model_taken_off_is_kept_and_worn_again_with_nothing_allocated(string name, string bone)
    {
        using var run = new PowerUpRun();
        var tran = run.Hero.Transform;
        var template = name == WornModelNames.rocket ? Modules.itemRocket! : Modules.itemShoeLeft!;
        // This first set and removal happen before measuring, so the cost of creating the model
        // stays out of the count and the loop sees reuse alone.
        var first = Modules.SetModelUseItem(tran, WornModels.defaultBody, template, name, true)!;
        Modules.RemoveModelUseItem(tran, name);
        Assert.Null(run.Worn(name));
        Assert.False(first.ActiveSelf);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            Modules.SetModelUseItem(tran, WornModels.defaultBody, template, name, true);
            Modules.RemoveModelUseItem(tran, name);
        }
        // The difference is taken before the asserts below, whose own allocations would otherwise
        // be counted. The counter covers this thread alone, so work on other threads does not
        // disturb it.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var again = Modules.SetModelUseItem(tran, WornModels.defaultBody, template, name, true)!;
        Assert.Same(first, again);
        Assert.Same(again, run.Worn(name));
        Assert.True(again.ActiveInHierarchy);
        Assert.Equal(bone, again.Parent!.Name);
        var setup = template.GetComponent<ItemAddHero>()!.SetupFor(WornModels.defaultBody)!;
        Assert.Equal(setup.localPoint, again.Transform.LocalPosition);
        // The scale is set from the template and not multiplied onto the old value; otherwise 51
        // further wearings would have compounded it.
        Assert.Equal(template.Transform.LocalScale * setup.localScale, again.Transform.LocalScale);
        Assert.Equal(0, allocated);
    }
}
