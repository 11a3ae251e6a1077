/*
 * Finds event handlers left behind when a scene or a session is rebuilt. Each test enters the
 * city, counts the handlers, repeats the rebuild twice and counts again; a key whose count has
 * grown is a leak. The counting uses reflection: it reads the static delegate fields, then walks
 * the object graph from the Model. Both counts must be taken after Settle, so that work still
 * under way is not mistaken for a difference.
 */
using System.Collections;
using System.Reflection;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.GameModel;

/// <summary>
/// Scenes and games come and go under objects that live longer: a language change builds the game scene again over the same game,
/// and a restart builds a new game on the same model. What goes must let go of what stays.
/// </summary>
public sealed class SceneReloadTests : IDisposable
{
    /// <summary>
    /// Fixes the time away that restarts the session at 600 seconds; the hour spent minimised in
    /// the restart test is well beyond it.
    /// </summary>
    private readonly GameHarness _game = new() { Balance = "sessionRestarter.restartAfterReturnFromBackgroundSeconds = 600" };

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Reloading_the_game_scene_leaves_no_handler_of_the_old_views_behind()
    {
        _game.EnterCity();
        _game.Settle();
        var before = Handlers(_game.Model, skipGame: false);

        // A handler leaked at each reload shows up as growth of two, for example 1 -> 3.
        for (var i = 0; i < 2; i++)
        {
            Scenes.Find<GameSceneLoader>()!.LoadScene(new GameSceneRequest(_game.Model));
            _game.WaitForScene(SceneNames.Game);
            _game.WaitForWorld();
            _game.Settle();
        }

        AssertNoGrowth(before, Handlers(_game.Model, skipGame: false));
    }

    [Fact]
    public void Restarting_the_session_leaves_no_handler_of_the_old_game_behind()
    {
        _game.EnterCity();
        _game.Settle();
        // The walk stops at the Game, so only handlers held by what outlives it are compared. A
        // new game may hold other handlers of its own without failing the test.
        var before = Handlers(_game.Model, skipGame: true);
        var first = _game.Game;

        for (var i = 0; i < 2; i++)
        {
            _game.Minimise(TimeSpan.FromHours(1));
            _game.WaitForScene(SceneNames.Game);
            _game.WaitForWorld();
            _game.Settle();
        }

        // Without a real restart the counts would match for no reason, so the test first makes
        // sure that the game was replaced.
        Assert.NotSame(first, _game.Game);
        AssertNoGrowth(before, Handlers(_game.Model, skipGame: true));
    }

    private static void AssertNoGrowth(Dictionary<string, int> before, Dictionary<string, int> after)
    {
        // Only growth fails. A handler that has gone is fine, and a key missing from the first
        // count is taken as 0, so a wholly new one is reported.
        var grown = after
            .Where(entry => entry.Value > before.GetValueOrDefault(entry.Key))
            .Select(entry => $"{entry.Key}: {before.GetValueOrDefault(entry.Key)} -> {entry.Value}")
            .ToList();
        Assert.True(grown.Count == 0, string.Join('\n', grown));
    }

    // Every handler held by the model's objects and by the static events of the game, its clocks and its engine (a game's
    // manager that follows the trusted clock or the application must let go of them too), keyed by the event and the handler's class.
    private static Dictionary<string, int> Handlers(Model model, bool skipGame)
    {
        var counts = new Dictionary<string, int>();
        // The three types only stand for their assemblies, whose types are all looked through.
        var types = new[] { typeof(Model), typeof(AntiCheatDateTime), typeof(Application) }.SelectMany(owner => owner.Assembly.GetTypes());
        // Static fields of an open generic type cannot be read. Generated classes are left out
        // because they cache lambdas in static delegate fields, which fill on first use and would
        // look like growth.
        foreach (var type in types.Where(type => !type.ContainsGenericParameters && !type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))))
        {
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (field.GetValue(null) is Delegate handler)
                {
                    Count(counts, $"{type.Name}.{field.Name}", handler);
                }
            }
        }

        // Compares by reference, so two equal objects are both visited, and cycles in the graph
        // still come to an end.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var pending = new Stack<object>([model]);
        while (pending.TryPop(out var item))
        {
            if ((skipGame && item is Game) || !seen.Add(item))
            {
                continue;
            }

            // GetFields does not return the private fields of a base class, so each level is read
            // in turn. DeclaredOnly keeps inherited fields from being counted twice.
            for (var type = item.GetType(); type is not null && type != typeof(object); type = type.BaseType)
            {
                foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly))
                {
                    // The order matters: a collection that is itself a model object is walked
                    // through its fields, and only System collections are enumerated for the model
                    // objects in them.
                    switch (field.GetValue(item))
                    {
                        case Delegate handler:
                            Count(counts, $"{type.Name}.{field.Name}", handler);
                            break;
                        case { } value when IsModel(value):
                            pending.Push(value);
                            break;
                        case IEnumerable list when list.GetType().Namespace?.StartsWith("System", StringComparison.Ordinal) == true:
                            foreach (var element in list)
                            {
                                if (element is not null && IsModel(element))
                                {
                                    pending.Push(element);
                                }
                            }

                            break;
                    }
                }
            }
        }

        return counts;
    }

    private static void Count(Dictionary<string, int> counts, string field, Delegate handler)
    {
        // A delegate can hold many handlers, and each is counted, so the same one subscribed twice
        // counts as 2. A static handler has no target and is named after its declaring class
        // instead.
        foreach (var one in handler.GetInvocationList())
        {
            var key = $"{field} <- {one.Target?.GetType().Name ?? one.Method.DeclaringType?.Name}";
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
    }

    // The objects of the model, not those of the scenes, which go with them.
    private static bool IsModel(object value) =>
        value.GetType() is { IsClass: true, Namespace: { } space } type
        && space.StartsWith("Quenbay", StringComparison.Ordinal)
        && !space.Contains(".Views", StringComparison.Ordinal)
        && !space.Contains(".UI", StringComparison.Ordinal)
        && value is not (Delegate or Component or SceneObject);
}
