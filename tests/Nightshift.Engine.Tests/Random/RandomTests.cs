/*
 * Checks the two random generators: GlobalRandom, which is seeded through InitState and counts its
 * draws, and SeededRandom, which takes its seed when created. Most tests seed first and then
 * sample many values, so a run gives the same result each time. The two must produce the same
 * integers from the same seed, yet a SeededRandom must not advance the global one.
 */
using Nightshift.Engine.Random;

namespace Nightshift.Engine.Tests.Random;

public sealed class RandomTests
{
    [Theory]
    [InlineData(0, 10)]
    [InlineData(-5, 5)]
    [InlineData(3, 4)]
    [InlineData(-999999, 999999)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Integer_draws_include_the_lower_bound_and_exclude_the_upper(int a, int b)
    {
        var random = new GlobalRandom();
        random.InitState(42);
        for (int i = 0; i < 2000; i++)
        {
            int v = random.Range(a, b);
            // InRange accepts both ends, hence b - 1. For (3, 4) only 3 can pass. In the widest
            // case the span is 4294967295, which does not fit in an int, so the generator has to
            // cope with that width.
            Assert.InRange(v, a, b - 1);
        }
    }

    [Fact]
    public void Small_ranges_reach_every_value()
    {
        var random = new GlobalRandom();
        random.InitState(1);
        var seen = Enumerable.Range(0, 400).Select(_ => random.Range(0, 4)).ToHashSet();
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen.Order());
    }

    [Theory]
    [InlineData(5, 5, 5)]
    [InlineData(-3, -3, -3)]
    public void An_empty_range_returns_its_bound(int a, int b, int expected)
    {
        var random = new GlobalRandom();
        // No seed is set here because the result must not depend on the generator's state.
        Assert.Equal(expected, random.Range(a, b));
        Assert.Equal(expected, new SeededRandom(9).Next(a, b));
    }

    [Fact]
    public void A_backwards_range_draws_from_above_the_upper_bound_up_to_the_lower()
    {
        var random = new GlobalRandom();
        random.InitState(3);
        var seen = Enumerable.Range(0, 300).Select(_ => random.Range(5, 2)).ToHashSet();
        // With the bounds reversed, the first argument is still included and the second still
        // excluded: Range(5, 2) yields 5, 4 and 3 but not 2.
        Assert.Equal(new[] { 3, 4, 5 }, seen.Order());
    }

    [Fact]
    public void Uniform_values_lie_between_zero_and_one()
    {
        var random = new GlobalRandom();
        random.InitState(8);
        for (int i = 0; i < 5000; i++)
        {
            // Unlike the integer draws, the upper end is accepted here as well.
            Assert.InRange(random.Value, 0f, 1f);
            Assert.InRange(random.Range(2.5f, 3.5f), 2.5f, 3.5f);
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_another_seed_a_different_one()
    {
        static int[] Draw(int seed)
        {
            var random = new GlobalRandom();
            random.InitState(seed);
            return Enumerable.Range(0, 50).Select(_ => random.Range(0, 1000)).ToArray();
        }

        Assert.Equal(Draw(7), Draw(7));
        Assert.NotEqual(Draw(7), Draw(8));
    }

    // These numbers pin the generator itself: if they change, every seed in the game
    // builds another facility than it did before.
    [Fact]
    public void The_sequence_is_fixed_for_all_time()
    {
        var random = new GlobalRandom();
        random.InitState(7);
        var global = Enumerable.Range(0, 6).Select(_ => random.Range(0, 100)).ToArray();
        var seeded = new SeededRandom(7);
        var own = Enumerable.Range(0, 6).Select(_ => seeded.Next(0, 100)).ToArray();

        Assert.Equal(ExpectedGlobal, global);
        // One expected list serves both generators, so a change to either algorithm alone fails
        // here.
        Assert.Equal(ExpectedGlobal, own);
    }

    private static readonly int[] ExpectedGlobal = { 92, 51, 73, 22, 12, 23 };

    [Fact]
    public void Seeded_objects_give_doubles_below_one_and_do_not_touch_the_global_generator()
    {
        var global = new GlobalRandom();
        global.InitState(5);
        var before = global.Draws;
        // Picking this seed is the one global draw that the final count allows for.
        var own = new SeededRandom(global.Range(-999999, 999999));
        for (int i = 0; i < 5000; i++)
        {
            // InRange would accept its upper end, so a limit just under one is used to make 1.0
            // fail.
            Assert.InRange(own.NextDouble(), 0.0, 0.9999999999);
        }

        Assert.Equal(before + 1, global.Draws);
    }
}
