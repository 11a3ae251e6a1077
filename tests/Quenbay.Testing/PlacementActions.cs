using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.Views.Hud.Level;
using Quenbay.Gameplay.Views.World.Placement;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Testing;

/// <summary>Places, moves and merges buildings through the confirm bar and the preview, as a player would.</summary>
public static class PlacementActions
{
    public static BuildingPreviewView? Preview(this GameHarness game) => game.World().BuildingBuilderView.BuildingPreviewView;

    public static BuildingBuilder Builder(this GameHarness game) => game.Game.IslandsManager.CurrentIslandGroup.BuildingBuilder;

    /// <summary>Opens the confirm bar for a new building of the kind, as the collection does, and waits for its preview.</summary>
    public static BuildingPreviewView StartPlacingNew(this GameHarness game, string baseKey)
    {
        var warehouse = game.Game.BuildingWarehouseManager;
        warehouse.AddBuilding(game.Record(baseKey), BuildingObtainSource.Reward);
        var slot = warehouse.FindRewardedBuilding(baseKey)!;
        return game.StartPlacing(new CollectionBuildingBuilderRequest(warehouse, slot, hintPosition: null, findOpenIndex: true));
    }

    public static BuildingPreviewView StartMoving(this GameHarness game, Building building) =>
        game.StartPlacing(new MoveBuildingBuilderRequest(building));

    public static BuildingPreviewView StartPlacing(this GameHarness game, BuildingBuilderRequest request)
    {
        game.Game.PopupManager.RequestSinglePopup(new BuildConfirmPopupRequest(game.Builder(), request, moveCameraToTarget: true));
        game.RunUntil(() => game.Preview() is not null);
        game.Settle();
        return game.Preview()!;
    }

    /// <summary>Where the middle of the preview's footprint is on screen.</summary>
    public static Vector2 ScreenPointOfPreview(this GameHarness game)
    {
        var preview = game.Preview() ?? throw new InvalidOperationException("Nothing is being placed.");
        var size = preview.BuildingPreview!.Area.Size;
        var middle = preview.Transform.Position + new Vector3(0, (size.U + size.V) * 12.5f, 0);
        return game.IslandCamera().CameraToOperate.WorldToScreenPoint(middle);
    }

    /// <summary>Takes the preview by its footprint and drags it by whole cells, ending with the finger still down.</summary>
    public static void DragPreviewBy(this GameHarness game, int du, int dv, bool release = true, int frames = 16)
    {
        var from = game.ScreenPointOfPreview();
        var camera = game.IslandCamera().CameraToOperate;
        var step = camera.WorldToScreenPoint(new Vector3(50 * (du - dv), -25 * (du + dv), 0)) - camera.WorldToScreenPoint(Vector3.Zero);
        var to = from + step;
        game.PressAt(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            game.MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
        }

        if (release)
        {
            game.ReleaseAt(to);
        }
    }

    /// <summary>
    /// Lets the level bar catch up with the experience earned, closing the level-ups and the rewards that they bring, until the
    /// islands take input again.
    /// </summary>
    public static void PlayOutLevelUps(this GameHarness game)
    {
        var calm = 0;
        game.RunUntil(() =>
        {
            game.Game.PopupManager.CloseAllPopups(instant: true);
            var isCalm = Scenes.Find<HUDLevelView>() is not { IsWaitingForLevelUp: true } && game.Game.PopupManager.TopPopupRequest is null;
            calm = isCalm ? calm + 1 : 0;
            return calm > 60;
        });
    }

    public static GridIndex PreviewCell(this GameHarness game) => game.Preview()!.BuildingPreview!.Area.Index;
}
