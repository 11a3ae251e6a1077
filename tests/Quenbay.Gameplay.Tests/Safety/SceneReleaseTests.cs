using System.Runtime.CompilerServices;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.World.Buildings;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.StandIns;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Safety;

/// <summary>
/// A language change builds the game scene again over the same game, as often as the player likes: the old scene's world, its
/// HUD and its popups, shown or never shown, must go with it, not wait for the game to end.
/// </summary>
public sealed class SceneReleaseTests : IDisposable
{
    private const int Reloads = 3;

    private readonly GameHarness _game = new() { Services = () => StandInServices.Create() };

    public void Dispose() => _game.Dispose();

    // Drawn, as on screen; and not drawn, as while minimised and in the harness, where nothing collects the cameras' views.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_old_game_scene_can_be_collected_after_the_language_changes(bool drawn)
    {
        _game.EnterCity();

        // The tutorials' views make the shop and other popups as the city starts; here they are never shown.
        _game.BuildYoungCity();
        _game.Settle(5);
        Draw(drawn);
        var (scene, components) = TrackScene();

        for (var reload = 0; reload < Reloads; reload++)
        {
            SwitchLanguage(reload % 2 == 0 ? "German" : "English");
            Draw(drawn);
        }

        Assert.Empty(_game.Errors);
        Collect();
        var alive = components.Where(component => component.IsAlive).GroupBy(component => component.Target!.GetType().Name)
            .Select(kind => $"{kind.Key} x{kind.Count()}").ToList();
        Assert.True(alive.Count == 0, $"Still reachable after {Reloads} reloads: {string.Join(", ", alive)}");
        Assert.False(scene.IsAlive);
    }

    // As a player does: the language list, a language, then yes.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void SwitchLanguage(string language)
    {
        _game.SwitchLanguage(language);
        _game.Settle();
        Assert.Equal(language, Localization.CurrentCulture.Identifier);
    }

    private void Draw(bool drawn)
    {
        if (drawn)
        {
            _game.TakePicture().Dispose();
        }
    }

    // Kept out of line, so that no local of the test's own frame holds what it tracks.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Scene, List<WeakReference> Components) TrackScene()
    {
        var scene = Scenes.Find<IslandsManagerView>()!.Owner.Scene!;
        var components = Scenes.FindAll<Component>(includeInactive: true).Where(component => component.Owner.Scene == scene).ToList();
        Assert.Contains(components, component => component is BuildingView);
        return (new WeakReference(scene), [.. components.Select(component => new WeakReference(component))]);
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
