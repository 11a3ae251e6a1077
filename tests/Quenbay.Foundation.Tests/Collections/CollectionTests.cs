/*
 * Pins how Quenbay's own collection methods differ from LINQ: what they answer on empty input,
 * when they copy, how they break ties and how random picks treat their bounds. Tests that depend
 * on chance either seed the shared Rng, so that a run repeats exactly, or pass a FixedDraw that
 * returns one chosen number. The Range tests also cover ranges whose minimum lies above their
 * maximum.
 */
using Quenbay.Foundation.Collections;

namespace Quenbay.Foundation.Tests.Collections;

public class CollectionTests
{
    [Fact]
    public void Empty_lists_and_arrays_answer_defaults_so_no_call_has_bound_to_linq()
    {
        List<int> list = [];
        int[] array = [];
        IReadOnlyList<DayOfWeek> days = [];

        // The double parameter of the lambda widens each int answer, so one check serves both
        // kinds. LINQ's First and Max would throw on these empty sources.
        Assert.All(
            [list.First(), list.First(_ => true), list.Last(), list.Max(x => x), list.Min(x => 1.0 * x), array.First(), array.Max(x => x)],
            (double answer) => Assert.Equal(0, answer));
        Assert.Equal(default, days.Max(day => day));
    }

    [Fact]
    public void Results_are_finished_containers()
    {
        List<int> list = [3, 1, 2];
        IEnumerable<int>[] results =
        [
            list.Where(x => x > 1), list.Select(x => -x), list.Skip(1), list.Take(-1), list.Concat([4]),
            list.SelectMany(x => new[] { x }), list.OrderBy(x => x), list.OrderByDescending(x => x), list.OfType<int>(),
        ];
        // The source is emptied before any result is read, so a lazy query would come out blank.
        // Take(-1) drops the last item: 3, 1, 2 gives "31".
        list.Clear();

        Assert.Equal(["32", "-3-1-2", "12", "31", "3124", "312", "123", "321", "312"], results.Select(result => string.Concat(result)));
    }

    [Fact]
    public void Later_keys_break_ties_and_the_first_of_equals_is_the_smallest()
    {
        List<(int Number, char Letter)> pairs = [(1, 'b'), (2, 'a'), (1, 'a')];

        Assert.Equal((1, 'b'), pairs.MinElement(pair => pair.Number));
        Assert.Equal([(2, 'a'), (1, 'a'), (1, 'b')], pairs.OrderBy(pair => pair.Number, false, pair => pair.Letter, true));
    }

    /// <summary>
    /// The weights are 1, 0 and 1. A draw of 0.99 falls within item 0, while 1 is already past it
    /// and skips the weightless item 1. A draw of 2 equals the total and must still give item 2,
    /// because the float Range includes its maximum.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 0)]
    [InlineData(1f, 2)]
    [InlineData(2f, 2)]
    public void A_weighted_pick_passes_over_weightless_items(float draw, int expected) =>
        Assert.Equal(expected, new[] { 0, 1, 2 }.PickWeightedRandom(item => item == 1 ? 0 : 1, new FixedDraw(draw)));

    [Fact]
    public void A_shuffle_reaches_every_order()
    {
        Rng.Seed(1);
        Assert.Equal(6, Enumerable.Range(0, 200).Select(_ => string.Concat(new[] { 1, 2, 3 }.Shuffle())).Distinct().Count());
    }

    [Fact]
    public void A_weighted_list_keeps_repeats_and_drops_zero_weights()
    {
        var list = new WeightedList<string>();
        list.Add("a", 1);
        list.Add("b", 2);
        list.Add("a", 3);
        list.Add("c", 0);

        // The weights add up to 6, so odds of 0.5 are 3/6, the share of the second "a", while
        // GetWeight answers 1, the weight of the first.
        Assert.Equal((1f, 0.5f, 0f), (list.GetWeight("a"), list.GetOdds("a"), list.GetOdds("c")));
        list.Shuffle();
        Assert.Equal(["a", "a", "b"], list.GetAllKeys().Order());
    }

    [Fact]
    public void An_inverted_range_holds_nothing_and_lies_nowhere()
    {
        Assert.True(new Range<int>(2, 5).IsInsideRange(new(1, 5)));
        Assert.False(new Range<int>(3, 1).ContainsValue(2));
        // Both ends, 3 and 1, lie within 0 to 5, yet an inverted range still counts as outside.
        Assert.False(new Range<int>(3, 1).IsInsideRange(new(0, 5)));
    }

    [Theory]
    [InlineData(3, 7)]
    [InlineData(-1, 0)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 1)]
    public void A_range_pick_reaches_both_ends_and_keeps_the_ordinary_draw(int minimum, int maximum)
    {
        Rng.Seed(7);
        var picks = Enumerable.Range(0, 100).Select(_ => new Range<int>(minimum, maximum).PickRandom()).ToList();
        Assert.Equal([minimum, maximum], new[] { picks.Min(), picks.Max() });
        // Reseeding replays the same draws, so each pick must equal a plain Rng.Range call. At
        // int.MaxValue the exclusive bound maximum + 1 would overflow, so that case checks only
        // the ends.
        if (maximum < int.MaxValue)
        {
            Rng.Seed(7);
            Assert.Equal(picks, Enumerable.Range(0, 100).Select(_ => Rng.Range(minimum, maximum + 1)));
        }
    }

    // The balance file may hold a range written back to front: a pick then stays between its two ends instead of failing.
    [Fact]
    public void A_range_written_back_to_front_still_picks_between_its_ends()
    {
        for (var i = 0; i < 100; i++)
        {
            Assert.InRange(new Range<int>(5, 2).PickRandom(), 2, 5);
            Assert.InRange(new Range<float>(5, 2).PickRandom(), 2, 5);
            Assert.InRange(new Range<double>(5, 2).PickRandom(), 2, 5);
        }
    }

    private sealed class FixedDraw(float draw) : IRandomProvider
    {
        public int Range(int minInclusive, int maxExclusive) => (int)draw;

        public float Range(float minInclusive, float maxInclusive) => draw;
    }
}
