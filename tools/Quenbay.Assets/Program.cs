/*
 * Runs the asset baker from the command line: it collects all recipes, then matches the arguments
 * to publish the assets or to write preview sheets. The exit code is 0 on success, 1 when a recipe
 * fails and 2 when the arguments fit no form. Both publishing forms differ just in the log their
 * bakery writes to.
 */
using System.Globalization;
using Quenbay.Assets.Baking;
using Quenbay.Assets.Previews;

const string Usage = """
    --out DIR [--verbose]                     bake everything into DIR/sprites and DIR/sounds, telling of every recipe with --verbose
    --sheets DIR [--zoom N] [filter...]       write contact sheets of the recipes whose name or atlas contains a filter,
                                              and a sample town on each island (filters: scenes, scenes/vorr1_a, ...)
    """;

var bakery = new Bakery(BakeCache.ForCurrentUser(), Console.Out);
try
{
    // Collected inside the try, so that a RecipeException thrown here is also reported as a build
    // error.
    var recipes = RecipeBook.Collect(typeof(RecipeBook).Assembly).Recipes;
    switch (args)
    {
        case ["--out", var folder]:
            new Bakery(BakeCache.ForCurrentUser(), new ProgressLog(Console.Out, recipes.Count)).Publish(recipes, folder);
            return 0;
        case ["--out", var folder, "--verbose"]:
            bakery.Publish(recipes, folder);
            return 0;
        // Has to stand before the general form, which would take "--zoom" and its number as
        // filters. Sample towns are left out here.
        case ["--sheets", var folder, "--zoom", var zoom, .. var filters]:
            ContactSheets.Write(bakery, recipes, folder, filters, float.Parse(zoom, CultureInfo.InvariantCulture));
            return 0;
        case ["--sheets", var folder, .. var filters]:
            ContactSheets.Write(bakery, recipes, folder, filters, zoom: 1);
            IslandScenes.Write(bakery, recipes, folder, filters);
            return 0;
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}
catch (RecipeException failure)
{
    // MSBuild reports a line of this form as a build error.
    Console.Error.WriteLine($"Quenbay.Assets : error QA001: {failure.Message}");
    Console.Error.WriteLine(failure.InnerException?.StackTrace);
    return 1;
}
