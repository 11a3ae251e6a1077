/*
 * Runs BalanceMetadataRule.CheckGroup on a tiny group, parsed from text, against the constraints
 * on the private record Hut. Hut declares no keys of its own, so only the list constraints can
 * speak.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using MatchType = Quenbay.Gameplay.GameModel.Configuration.Metadata.BalanceListCountPropertiesAttribute.MatchType;

namespace Quenbay.Gameplay.Tests.ContentRules;

public sealed class BalanceMetadataRuleTests
{
    /// <summary>
    /// The first row is sound, and each other row breaks one constraint alone. In the last, four
    /// costs rise and match three rewards, but exceed the limit of three.
    /// </summary>
    [Theory]
    [InlineData("[1,0,2]", "[5,5]")]
    [InlineData("[1,2,3]", "[5,5,5]", "hut.rewards: has 3 items where costs asks for 2")]
    [InlineData("[1,2,2]", "[5,5]", "hut.costs: is out of order")]
    [InlineData("[1,2,3,4]", "[5,5,5]", "hut.costs: has 4 items, which is not LessOrEqual 3")]
    public void Lists_are_held_to_their_constraints(string costs, string rewards, params string[] faults)
    {
        var root = (PropertyDictionary)PropertiesFileParser.ParsePropertyFileFormat($"hut.costs = {costs}\nhut.rewards = {rewards}");
        var hut = root.Children.Single();
        var recorder = new RecordingGroup(hut, [], []);
        // The instance is thrown away; reading both lists through the recorder is what fills
        // ValuesRead, without which the constraints would find no lists.
        _ = new Hut(recorder.GetPropertyList<int>("costs"), recorder.GetPropertyList<int>("rewards"));

        Assert.Equal(faults, BalanceMetadataRule.CheckGroup(typeof(Hut), hut, recorder.ValuesRead));
    }

    [BalanceEquallySizedProperties(-1, "costs", "rewards")]
    [BalanceSortedArrayProperties("costs", ascending: true, allowEqual: false, ignoreZeros: true)]
    [BalanceListCountProperties("costs", 3, MatchType.LessOrEqual)]
    private sealed record Hut(IReadOnlyList<int> Costs, IReadOnlyList<int> Rewards);
}
