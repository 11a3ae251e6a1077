using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Testing.Screens;

/// <summary>Every screen state by name, for the gallery and for the test that opens them all.</summary>
public sealed class ScreenBook
{
    private readonly SortedDictionary<string, Action<GameHarness>> _states = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, Action<GameHarness>> _cityStates = new(StringComparer.Ordinal);
    private readonly HashSet<string> _sheets = new(StringComparer.Ordinal);

    private ScreenBook()
    {
        var sets = typeof(ScreenBook).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IScreenSet)));
        foreach (var set in sets)
        {
            ((IScreenSet)Activator.CreateInstance(set)!).Register(this);
        }
    }

    public static ScreenBook All { get; } = new();

    public IEnumerable<string> Names => _states.Keys;

    /// <summary>The states reached from the running city, each by what it does once the city is on screen.</summary>
    public IReadOnlyDictionary<string, Action<GameHarness>> CityStates => _cityStates;

    /// <summary>Adds a state that is reached from the running city and then left to settle.</summary>
    public void Add(string name, Action<GameHarness> show)
    {
        _cityStates.Add(name, show);
        AddBare(name, game =>
        {
            game.EnterCity();
            show(game);
            game.Settle();
        });
    }

    /// <summary>The city states that lay widgets out on a sheet of their own, to be looked at, rather than show one of the game's screens.</summary>
    public IReadOnlySet<string> Sheets => _sheets;

    /// <summary>
    /// Adds a city state, as <see cref="Add"/> does, that lays widgets out on a canvas of its own: no player sees the sheet as it
    /// is, and nothing in the game takes it away again.
    /// </summary>
    public void AddSheet(string name, Action<GameHarness> show)
    {
        Add(name, show);
        _sheets.Add(name);
    }

    /// <summary>Adds a state that starts from an empty engine and is pictured just as it is left.</summary>
    public void AddBare(string name, Action<GameHarness> show) => _states.Add(name, show);

    public void Show(string name, GameHarness game)
    {
        // A bare state has no settings to choose its language.
        if (Localization.AvailableCultures.FirstOrDefault(culture => culture.Identifier == game.Language) is { } language)
        {
            Localization.CurrentCulture = language;
        }

        _states[name](game);
        game.Step();
    }
}
