/*
 * Draws the chosen gallery screens to PNG files, each in a game harness of its own, and prints the
 * path of each picture and the problems met. It returns 2 when the request cannot be met, 1 when a
 * screen logged errors and 0 otherwise.
 */
using Quenbay.Gallery;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

// Options without --out fail here too, since the pattern asks for a folder that is not null.
if (GalleryOptions.Parse(args) is not { Folder: { } folder } options)
{
    Console.Error.WriteLine(GalleryOptions.Usage);
    return 2;
}

var names = ScreenBook.All.Names.Where(options.Includes).ToList();
if (names is [])
{
    Console.Error.WriteLine($"No screen matches. There are: {string.Join(", ", ScreenBook.All.Names)}");
    return 2;
}

var failures = 0;
foreach (var name in names)
{
    using var game = new GameHarness { Language = options.Language };
    if (options.Language is { } language && !Localization.ContainsCulture(language))
    {
        // Else every picture would come out in English without a word.
        Console.Error.WriteLine($"No language '{language}'. There are: {string.Join(", ", Localization.AvailableCultures.Select(culture => culture.Identifier))}");
        return 2;
    }

    Screen.Resize(options.Width, options.Height);
    try
    {
        ScreenBook.All.Show(name, game);
    }
    catch (Exception exception)
    {
        // The picture of where it got stuck is usually the best clue.
        Log.Exception(exception);
    }

    var path = Path.Combine(folder, $"{name.Replace('/', '-')}.png");
    game.SavePicture(path);
    Console.WriteLine(path);
    foreach (var problem in game.Errors.Concat(game.Warnings).Distinct())
    {
        Console.Error.WriteLine($"  {problem}");
    }

    // Counts screens with errors, not the errors; warnings are printed but do not change the exit
    // code.
    failures += game.Errors is [] ? 0 : 1;
}

return failures == 0 ? 0 : 1;
