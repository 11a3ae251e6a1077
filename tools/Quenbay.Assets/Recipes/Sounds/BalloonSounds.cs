using Quenbay.Assets.Recipes.Sounds.Synthesis;
using static Quenbay.Assets.Recipes.Sounds.Synthesis.Foley;

namespace Quenbay.Assets.Recipes.Sounds;

/// <summary>The soft pop of a walker's balloon when it is tapped.</summary>
internal sealed class BalloonSounds : IRecipeSet
{
    private const float Level = .1f;

    public void Define(RecipeBook book) =>
        book.Sound("balloonpop", () => Loudness.SoftenEnds(Loudness.Normalise(Pop().Samples, Level)));

    // A short burst of air, the snap of the rubber and a small rising squeak as it lets go.
    private static Signal Pop() => Burst(5200, 1400, .07f) * .8f + Knock(1700) * .35f + Slide(700, 1250, .06f).At(.01f) * .3f;
}
