/*
 * Turns recipes into the sprite and sound folders of an output, skipping work at three levels: a
 * stamp in the output, a manifest in the cache, and a cache entry for each recipe and atlas.
 * Publish makes the stamp from the tool's code and the recipes' sources and names, and returns
 * early if the output already carries it. Otherwise the manifest's lines, a target folder and a
 * cache key apart by a space, tell OutputFolder what to mirror. BakeAll produces those lines by
 * baking recipes in parallel and then packing their folders by atlas.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Quenbay.Assets.Baking;

/// <summary>Bakes recipes in parallel, doing only the work that the cache does not already hold.</summary>
internal sealed class Bakery(BakeCache cache, TextWriter log)
{
    private const string ManifestName = "manifest.txt";
    private const string SpritesFolder = "sprites";
    private const string SoundsFolder = "sounds";

    /// <summary>Brings the sprites and sounds below a content folder up to date.</summary>
    public void Publish(IReadOnlyList<Recipe> recipes, string contentFolder)
    {
        using var key = new ContentKey();
        key.AddSource(SourceFiles.ToolFolder).AddSources(recipes.SelectMany(recipe => recipe.Sources).Distinct());
        // Names are hashed in list order, so the same recipes in another order give another stamp.
        var stamp = recipes.Aggregate(key, (sum, recipe) => sum.Add(recipe.Name)).Finish();
        var output = new OutputFolder(contentFolder, [SpritesFolder, SoundsFolder]);
        if (output.HasStamp(stamp))
        {
            return;
        }

        // The manifest lets another project or checkout with the same sources skip even the making of keys.
        var manifest = cache.GetOrCreate(stamp, folder => File.WriteAllLines(Path.Combine(folder, ManifestName), BakeAll(recipes)));
        var entries = File.ReadAllLines(Path.Combine(manifest, ManifestName));
        // Cache entries expire one by one, so a manifest can outlive folders that it names. Baking
        // again refills those and finds the rest in the cache.
        if (!Array.TrueForAll(entries, entry => Directory.Exists(Parse(entry).Source)))
        {
            entries = BakeAll(recipes);
        }

        output.Mirror(entries.Select(Parse), stamp);
        // Comes after Mirror because entries known only from the manifest have not had their write
        // time renewed, and could be deleted here before they were linked.
        cache.RemoveUnused();

        (string Target, string Source) Parse(string entry) => (entry.Split(' ')[0], cache.PathOf(entry.Split(' ')[1]));
    }

    /// <summary>Returns the cache folder of each recipe.</summary>
    public string[] Bake(IReadOnlyList<Recipe> recipes) => InParallel(recipes, Bake);

    private static TResult[] InParallel<T, TResult>(IReadOnlyList<T> items, Func<T, TResult> work)
    {
        var results = new TResult[items.Count];
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        // Without buffering a worker takes one index at a time, so quick recipes do not queue
        // behind a slow one in the same chunk. Results are stored by index and keep the order of
        // the items.
        var indices = Partitioner.Create(Enumerable.Range(0, items.Count), EnumerablePartitionerOptions.NoBuffering);
        try
        {
            Parallel.ForEach(indices, options, index => results[index] = work(items[index]));
        }
        catch (AggregateException failures)
        {
            // Rethrows the first failure itself, with its stack trace, so that callers can catch a
            // RecipeException rather than an AggregateException.
            ExceptionDispatchInfo.Throw(failures.InnerExceptions[0]);
        }

        return results;
    }

    private string[] BakeAll(IReadOnlyList<Recipe> recipes)
    {
        var baked = recipes.Zip(Bake(recipes), (recipe, folder) => (Recipe: recipe, Folder: folder)).ToList();
        var sounds = baked.Where(item => item.Recipe is SoundRecipe).Select(item => $"{SoundsFolder} {Path.GetFileName(item.Folder)}");
        // A sprite without an atlas is grouped under its own name, and the flag keeps it apart
        // from an atlas of that name: (true, "map") and (false, "map") are two groups.
        var atlases = baked
            .Where(item => item.Recipe is SpriteRecipe)
            .GroupBy(item =>
                (((SpriteRecipe)item.Recipe).Atlas is null, ((SpriteRecipe)item.Recipe).Atlas ?? item.Recipe.Name), item => item.Folder)
            .ToList();
        var pages = InParallel(atlases, atlas => Pack(atlas.Key.Item2, standsAlone: atlas.Key.Item1, [.. atlas]));
        return [.. sounds, .. pages.Select(folder => $"{SpritesFolder} {Path.GetFileName(folder)}")];
    }

    private string Bake(Recipe recipe)
    {
        try
        {
            using var key = new ContentKey();
            // Prepare is handed the key before Finish, so that what it adds counts towards the
            // entry's name; the writer it returns runs only if that entry is missing.
            var write = recipe.Prepare(key.Add(recipe.Name));
            return cache.GetOrCreate(key.Finish(), Reporting($"Baked {recipe.Name}", write));
        }
        catch (Exception problem) when (problem is not RecipeException)
        {
            throw new RecipeException(recipe.Name, problem.Message, problem);
        }
    }

    private string Pack(string atlas, bool standsAlone, string[] recipeFolders)
    {
        using var key = new ContentKey();
        // The recipe folders are named by their content keys, so a changed sprite brings a new
        // folder name and with it a new key for its atlas.
        key.AddSource("tools/Quenbay.Assets/Baking").Add($"{atlas} {standsAlone} {string.Join(' ', recipeFolders.Select(Path.GetFileName))}");
        return cache.GetOrCreate(key.Finish(), Reporting($"Packed {atlas}", WritePages));

        void WritePages(string folder)
        {
            var sprites = recipeFolders.SelectMany(SpriteFile.Read).ToList();
            if (standsAlone)
            {
                sprites.ForEach(sprite => AtlasPage.SaveAlone(sprite, folder));
                return;
            }

            foreach (var (index, page) in AtlasPacker.Pack(sprites).Index())
            {
                // Pages of different atlases are mirrored into one sprites folder, so the file
                // name carries the atlas as well as the index, as in trees-0 and trees-1.
                page.Save(folder, $"{atlas}-{index}");
            }
        }
    }

    /// <summary>
    /// The line is logged only when the work has run to its end; a cache hit or a failure logs
    /// nothing.
    /// </summary>
    private Action<string> Reporting(string message, Action<string> work) => folder =>
    {
        var started = Stopwatch.GetTimestamp();
        work(folder);
        log.WriteLine($"{message} in {Stopwatch.GetElapsedTime(started).TotalSeconds:0.00} s");
    };
}
