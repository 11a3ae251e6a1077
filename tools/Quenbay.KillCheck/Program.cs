/*
 * Picks the role of this process from its arguments. With the play flag and exactly five values
 * after it, the process becomes the game and stays in Player.Run's endless loop. Otherwise the
 * arguments are laid over the defaults of KillerOptions, and Killer.Run gives the exit code.
 */
using System.Globalization;
using Quenbay.KillCheck;

// Kills the game at random moments, some of them inside a save, starts it again and checks what it kept.
if (args is [Player.Flag, var data, var epoch, var start, var pace, var childSeed])
{
    return Player.Run(
        data, long.Parse(epoch, CultureInfo.InvariantCulture), long.Parse(start, CultureInfo.InvariantCulture), double.Parse(pace, CultureInfo.InvariantCulture),
        int.Parse(childSeed, CultureInfo.InvariantCulture));
}

var options = new KillerOptions();
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // A missing, unreadable or non-positive value fails the guard and drops to the default
        // case, so "--kills 0" prints the usage and returns 2.
        case "--kills" when i + 1 < args.Length && int.TryParse(args[i + 1], out var kills) && kills > 0:
            options = options with { Kills = kills };
            // Steps over the value, which would otherwise be read as an option itself.
            i++;
            break;
        case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], out var seed):
            options = options with { Seed = seed };
            i++;
            break;
        case "--speed" when i + 1 < args.Length && double.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var speed) && speed >= 1:
            options = options with { Speed = speed };
            i++;
            break;
        // A time without an offset counts as UTC and one with an offset is converted, so
        // 02:00+02:00 becomes 00:00.
        case "--start" when i + 1 < args.Length &&
                            DateTime.TryParse(args[i + 1], CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var clockStart):
            options = options with { Start = clockStart };
            i++;
            break;
        case "--data-dir" when i + 1 < args.Length:
            options = options with { DataFolder = args[++i] };
            break;
        default:
            Console.Error.WriteLine("Usage: Quenbay.KillCheck [--kills N] [--seed N] [--speed FACTOR] [--start UTC-TIME] [--data-dir DIR]");
            return 2;
    }
}

return new Killer(options).Run();
