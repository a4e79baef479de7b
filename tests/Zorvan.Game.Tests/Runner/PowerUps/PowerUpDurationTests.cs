/*
 * Checks how long a power-up lasts, from the upgrade level to the count on its panel.
 * GetTimeItemUse gives a shortest and a longest time in seconds, SecondsToTimePerFrame turns whole
 * seconds into physics steps, and a panel draws its total from that range whenever it restarts.
 */
using System.Numerics;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Pickups;

namespace Zorvan.Game.Tests.Runner.PowerUps;

[Collection(Registry.RegistryCollection.Name)]
public sealed class PowerUpDurationTests
{
    /// <summary>
    /// The pair is 5 and 10 seconds, for the hoverboard 10 and 12, and each level adds 3 to both: a
    /// magnet at level 4 gets 5 + 12 = 17 and 10 + 12 = 22.
    /// </summary>
    [Theory]
    [InlineData(TypeItems.magnet, 0, 5f, 10f)]
    [InlineData(TypeItems.magnet, 4, 17f, 22f)]
    [InlineData(TypeItems.magnet, 10, 35f, 40f)]
    [InlineData(TypeItems.sneaker, 2, 11f, 16f)]
    [InlineData(TypeItems.jetpack, 3, 14f, 19f)]
    [InlineData(TypeItems.xpoint, 1, 8f, 13f)]
    [InlineData(TypeItems.hoverbike, 5, 20f, 25f)]
    [InlineData(TypeItems.hoverboard, 0, 10f, 12f)]
    [InlineData(TypeItems.hoverboard, 6, 28f, 30f)]
    public void Each_power_up_lasts_its_pair_plus_three_seconds_per_upgrade_level(TypeItems item, int level, float shortest, float longest)
    {
        // The levels are static and outlast a test, so they are reset before being set.
        Modules.ResetToInitialValues();
        Modules.levelUpgradePower = Modules.levelUpgradeMagnet = Modules.levelUpgradeRocket = level;
        Modules.levelUpgradeXPoint = Modules.levelUpgradeCable = Modules.levelUpgradeSkis = level;

        Assert.Equal(new Vector2(shortest, longest), Modules.GetTimeItemUse(item));
    }

    [Fact]
    public void Each_level_counts_only_for_its_own_item()
    {
        Modules.ResetToInitialValues();
        Modules.levelUpgradeMagnet = 4;

        Assert.Equal(new Vector2(17f, 22f), Modules.GetTimeItemUse(TypeItems.magnet));
        Assert.Equal(new Vector2(5f, 10f), Modules.GetTimeItemUse(TypeItems.jetpack));
        // The key gets 10 to 12 seconds, untouched by the magnet's level.
        Assert.Equal(new Vector2(10f, 12f), Modules.GetTimeItemUse(TypeItems.key));
    }

    /// <summary>
    /// Rounding up turns 7 / 0.03 = 233.3 into 234, but exact results must stay: 0.02f lies
    /// slightly below 0.02, so a ceiling taken in double precision would make 251 of 5 seconds.
    /// </summary>
    [Theory]
    [InlineData(5, 0.02f, 250)]
    [InlineData(1, 0.02f, 50)]
    [InlineData(40, 0.02f, 2000)]
    [InlineData(7, 0.03f, 234)]
    [InlineData(3, 1f / 60f, 180)]
    [InlineData(0, 0.02f, 0)]
    public void Seconds_become_whole_physics_steps_rounded_up(int seconds, float stepSeconds, int steps) =>
        Assert.Equal(steps, Modules.SecondsToTimePerFrame(seconds, stepSeconds));

    [Fact]
    public void A_panel_draws_a_whole_number_of_seconds_within_the_pair_each_time_it_restarts()
    {
        using var run = new PowerUpRun();
        Modules.levelUpgradeMagnet = 4;
        var seen = new HashSet<int>();
        for (var i = 0; i < 40; i++)
        {
            run.Take(TypeItems.magnet);
            run.Steps(1);
            var total = run.Panel(TypeItems.magnet).totalTime;
            // A second is 50 steps of 0.02, so a whole number of seconds leaves no remainder.
            Assert.Equal(0, total % 50);
            Assert.InRange(total, 17 * 50, 22 * 50);
            seen.Add(total);
        }
        // The range holds at most six whole seconds, 17 to 22. Asking for four different ones in
        // 40 draws leaves room for chance.
        Assert.True(seen.Count >= 4, "restarts draw new durations");
        Assert.Single(run.Panels());
    }
}
