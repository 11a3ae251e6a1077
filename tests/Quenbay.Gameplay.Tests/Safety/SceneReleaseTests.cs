using System.Runtime.CompilerServices;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.World.Buildings;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Safety;

/// <summary>
/// A language change builds the game scene again over the same game, as often as the player likes: the old scene's world must go
/// with it, not wait for the game to end.
/// </summary>
public sealed class SceneReleaseTests : IDisposable
{
    private const int Reloads = 3;

    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    // Drawn, as on screen; and not drawn, as while minimised and in the harness, where nothing collects the cameras' views.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_old_game_scene_can_be_collected_after_the_language_changes(bool drawn)
    {
        _game.EnterCity();
        _game.Show(new ShopPopupRequest(ShopMenuTabs.Cash));
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        Draw(drawn);
        var first = TrackScene();

        for (var reload = 0; reload < Reloads; reload++)
        {
            SwitchLanguage(reload % 2 == 0 ? "German" : "English");
            Draw(drawn);
        }

        Assert.Empty(_game.Errors);
        var alive = first.Where(entry => IsAlive(entry.Reference)).Select(entry => entry.Name).ToList();
        Assert.True(alive.Count == 0, $"Still reachable after {Reloads} reloads: {string.Join(", ", alive)}");
    }

    // As a player does: the language list, a language, then yes.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void SwitchLanguage(string language)
    {
        _game.Show(new LanguageSelectPopupRequest());
        _game.Click(language);
        _game.Settle(0.5);
        _game.Click(Localization.Key("ok").Translate());
        _game.Settle();
        _game.WaitForScene(SceneNames.Game);
        _game.WaitForWorld();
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
    private static List<(string Name, WeakReference Reference)> TrackScene()
    {
        var world = Scenes.Find<IslandsManagerView>()!;
        var islands = Scenes.FindAll<BaseIslandView>(includeInactive: true);
        var building = Scenes.FindAll<BuildingView>(includeInactive: true).First();
        Assert.NotEmpty(islands);
        return
        [
            ("the scene", new WeakReference(world.Owner.Scene!)),
            ("the islands manager view", new WeakReference(world)),
            .. islands.Select(island => ($"island view {island.Owner.Name}", new WeakReference(island))),
            ($"building view {building}", new WeakReference(building)),
        ];
    }

    private static bool IsAlive(WeakReference reference)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return reference.IsAlive;
    }
}
