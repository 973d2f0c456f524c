/*
 * Checks that layer numbers and particle seeds are kept per world. The tests build worlds directly
 * and step them without a host. The static LayerMask answers for the world made last, while a
 * world's own Layers can still be asked after a newer one exists.
 */
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Engine.Tests.Core;

/// <summary>Layer names and particle seeds belong to a world: a new world starts them again.</summary>
[Collection("World")]
public sealed class PerWorldStateTests
{
    private const int MostLayers = 32;

    [Fact]
    public void Each_world_numbers_its_layers_afresh_in_the_order_it_names_them()
    {
        var first = new World();
        Assert.Equal(1, LayerMask.NameToLayer("Coin"));
        Assert.Equal(2, LayerMask.NameToLayer("Enemy"));

        _ = new World();

        // The new world has no name for layer 1 yet, so Enemy takes that number here although it
        // was 2 in the first world.
        Assert.Equal("", LayerMask.LayerToName(1));
        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(1, LayerMask.NameToLayer("Enemy"));
        Assert.Equal(1 << 1, LayerMask.GetMask("Enemy"));
        Assert.Equal("Coin", first.Layers.LayerToName(1));
    }

    [Fact]
    public void A_world_names_at_most_32_layers()
    {
        var world = new World();
        // Counting starts at 1 because layer 0 is already named Default, so 31 new names fill the
        // table.
        for (int i = 1; i < MostLayers; i++) Assert.Equal(i, world.Layers.NameToLayer("Layer" + i));

        var full = Assert.Throws<InvalidOperationException>(() => world.Layers.NameToLayer("OneTooMany"));
        Assert.Contains("OneTooMany", full.Message, StringComparison.Ordinal);
        // A name that is already known must still resolve when the table is full.
        Assert.Equal(MostLayers - 1, world.Layers.NameToLayer("Layer" + (MostLayers - 1)));
    }

    [Fact]
    public void Bursts_take_the_same_seeds_in_every_world_built_alike()
    {
        int[] first = SeedsOfThreeBursts();
        int[] second = SeedsOfThreeBursts();

        Assert.Equal(first, second);
        Assert.Equal(3, first.Distinct().Count());
    }

    [Fact]
    public void A_seed_given_to_a_burst_is_kept_when_it_wakes()
    {
        var world = new World();
        var go = new GameObject(world, "Burst");
        // Hiding the object first puts off the burst's waking until after the seed is set.
        go.SetActive(false);
        var burst = go.AddComponent<ParticleBurst>();
        burst.Seed = 77;

        go.SetActive(true);
        world.Step(0.02f);

        Assert.Equal(77, burst.Seed);
    }

    private static int[] SeedsOfThreeBursts()
    {
        var world = new World();
        var seeds = new int[3];
        for (int i = 0; i < seeds.Length; i++) seeds[i] = new GameObject(world, "Burst" + i).AddComponent<ParticleBurst>().Seed;
        return seeds;
    }
}
