/*
 * Plays random sequences of player moves against a whole test city and checks after each move that
 * its state still adds up. CsCheck draws pairs of a move and a number, and Play derives the cell,
 * the kind, the target and the durations from that one number, so the same data replays the same
 * game. AnswerPopups then clears what the move left open, so that AssertSound and the next move
 * meet a city with no popup or placement pending.
 */
using CsCheck;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Cranes;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.CityModel;

public sealed class GeneratedPlayTests
{
    /// <summary>
    /// Drawn by index, so the doubled house comes up about twice as often as each other kind.
    /// </summary>
    private static readonly string[] Kinds = ["house", "house", "shop", "hall", "statue", "flower_garden"];

    private enum Move
    {
        Build,
        BuildTwinsAndMerge,
        Tap,
        Upgrade,
        Relocate,
        Demolish,
        CancelDemolish,
        Store,
        Unstore,
        Road,
        Convert,
        BuyBlock,
        Wait,
        Reload,
    }

    [Fact]
    public void No_sequence_of_moves_upsets_the_totals_or_the_grid() =>
        Gen.Select(Gen.Enum<Move>(), Gen.Int[0, 9999]).Array[40, 80].Sample(
            moves =>
            {
                using var game = TestCity.Start();
                // An area reaches back from its front corner, so this road fills u = 4 from v = 0
                // to 14.
                game.LayRoad(new GridArea(4, 14, 1, 15));
                foreach (var (move, choice) in moves)
                {
                    // Refilled before each move, so that earlier spending cannot make later moves
                    // fail for want of money.
                    game.SetBalance(Currency.CashCurrency(1_000_000), Currency.GoldCurrency(1000));
                    Play(game, move, choice);
                    AnswerPopups(game, acceptHire: choice % 3 > 0);
                    game.AssertSound();
                }

                game.Reload();
                game.AssertSound();
            },
            iter: 25,
            threads: 1);

    private static void Play(GameFixture game, Move move, int choice)
    {
        var island = game.FirstIsland();
        var warehouse = game.Game.BuildingWarehouseManager;
        // The cell repeats every 120 numbers (8 × 15) and the kind is taken from what lies above
        // that, so the two vary independently. 1234 gives cell (2, 4), and 1234 / 120 = 10, 10 % 6
        // = 4, a statue.
        var cell = new GridIndex(choice % 8, choice / 8 % 15);
        string kind = Kinds[choice / 120 % Kinds.Length];
        var building = Pick(island.FindBuildings<Building>());
        var idle = Pick(
            island.FindBuildings<Building>(candidate => candidate is { State: BuildingState.Normal, UpgradeState: UpgradeState.Idle }));

        // A move whose guard fails matches no case and does nothing; the popups are still answered
        // and the city still checked.
        switch (move)
        {
            case Move.Build:
                warehouse.AddBuilding(game.Record(kind), BuildingObtainSource.CardPack);
                game.PlaceFromWarehouse(warehouse.StoredBuildings[^1], cell);
                break;
            case Move.BuildTwinsAndMerge when island.GetTotalBuildingCount() < 8:
                Building[] twins = [game.Build(kind, cell), game.Build(kind, cell)];
                Array.ForEach(twins, twin => game.Upgrade(twin, BuildingProperties.BuildingMergeLevel));
                game.Wait(10);
                game.Merge(twins[0], twins[1]);
                break;
            case Move.Tap:
                island.FindBuildings<GridTile>(tile => tile is Building or ExpansionChest).ForEach(tile => tile.OnPressed());
                break;
            case Move.Upgrade when idle is { IsAtMergeLevel: false }:
                idle.StartUpgrade(instant: choice % 2 == 0, idle.UpgradeCost);
                break;
            case Move.Relocate when idle != null:
                island.BuildingBuilder.StartMoving(new MoveBuildingBuilderRequest(idle), moveCameraToTarget: false);
                island.BuildingBuilder.BuildingPreview!.MoveTo(cell);
                // When the cell cannot take the building, the builder stays active with its
                // preview, and AnswerPopups cancels it.
                island.BuildingBuilder.FinishBuild(instant: false);
                break;
            case Move.Demolish when idle is { CanDemolish: true }:
                idle.StartDemolishing();
                break;
            case Move.CancelDemolish:
                building?.CancelDemolish();
                break;
            case Move.Store when idle is { CanMoveToWarehouse: true }:
                warehouse.AddBuilding(idle);
                break;
            case Move.Unstore when Pick(warehouse.FindBuildings(slot => !slot.IsReward)) is { } slot:
                game.PlaceFromWarehouse(slot, cell);
                break;
            case Move.Road:
                game.LayRoad(new GridArea(cell, new GridSize(4, 1)), choice % 4 == 0 ? RoadType.Path : RoadType.Road);
                break;
            case Move.Convert when idle is ICurrencyConversionBuilding { CurrencyConversion.State: CurrencyConversionState.Idle } converter:
                converter.CurrencyConversion.TryStartConversion(
                    game.Game.Properties.CurrencyConversionsProperties.AllCurrencyConversionProperties[^1]);
                break;
            case Move.BuyBlock:
                Pick(island.ExpansionManager.AllExpansionBlocks.Where(block => block.State == ExpansionBlockUnlockState.CanUnlock))
                    ?.StartUnlocking(Currency.CashCurrency(1), choice % 100);
                break;
            case Move.Wait:
                // Even numbers wait 0 to 48 s, odd ones their full value, up to 9999 s, so both
                // short steps and long gaps occur.
                game.Wait(choice % 2 == 0 ? choice % 50 : choice);
                break;
            case Move.Reload:
                // The operators run left to right: an even number reloads with no time away, an
                // odd one such as 1235 after 1235 s.
                game.Reload(away: TimeSpan.FromSeconds(choice % 2 * choice));
                game.Step();
                break;
        }

        // Gives default, null for a class, when nothing qualifies; the guards and the ?. in the
        // cases rely on that.
        T? Pick<T>(IReadOnlyList<T> options) => options.Count == 0 ? default : options[choice % options.Count];
    }

    private static void AnswerPopups(GameFixture game, bool acceptHire)
    {
        if (game.Game.PopupManager.TopPopupRequest is CraneHireBuyPopupRequest hire)
        {
            if (acceptHire)
            {
                hire.OnSuccess(game.Game.CraneManager.TemporaryCraneCost);
            }
            else
            {
                hire.OnCancel();
            }
        }

        game.Game.PopupManager.CloseAllPopups(instant: true);
        game.FirstIsland().BuildingBuilder.CancelProcess();
    }
}
