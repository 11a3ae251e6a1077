/*
 * Runs the game from the parsed options to an exit code: 0 after help or a normal run, 1 for a
 * StartupException. The window's state is saved only once Run returns.
 */
using Quenbay.Desktop;

try
{
    var options = Options.Parse(args);
    if (options.WantsHelp)
    {
        Console.WriteLine(Options.Usage);
        return 0;
    }

    using var folder = new DataFolder(options.DataFolder);
    var settings = SettingsFile.Load(folder.Path, out var settingsProblems);
    using var window = new GameWindow(WindowFile.Load(folder.Path));
    new DesktopHost(folder, window).Run(settings, settingsProblems);
    WindowFile.Save(folder.Path, window.State);
    return 0;
}
catch (StartupException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
