using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Forge;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.Features.CardPacks.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Views.Opening;
using Quenbay.Gameplay.Features.CardPacks.Views.Shop;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Chests.Views;
using Quenbay.Gameplay.Features.Quests;
using Quenbay.Gameplay.Features.Quests.Story;
using Quenbay.Gameplay.Features.Quests.Story.Views;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Features.Quests.Tutorials.Expansion;
using Quenbay.Gameplay.Features.Quests.Tutorials.Initial;
using Quenbay.Gameplay.Features.Quests.Tutorials.Views;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.Features.Wheel;
using Quenbay.Gameplay.Features.Wheel.Views;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Views.Hud.Builders;
using Quenbay.Gameplay.Views.Hud.BuildingDetails;
using Quenbay.Gameplay.Views.Hud.Messages;
using Quenbay.Gameplay.Views.World.Balloons;
using Quenbay.Gameplay.Views.World.Expansions;
using Quenbay.Gameplay.Views.World.Placement;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;
using Quenbay.Testing;

namespace Quenbay.Playthroughs;

/// <summary>
/// A patient player who never pays real money: it taps what is ready, builds what its packs bring, upgrades, buys land and takes
/// every reward, each through the game's own screens and operations. It grants itself nothing.
/// </summary>
public sealed class Player(GameHarness game)
{
    /// <summary>The time that one look around the city takes when there is nothing to do.</summary>
    private static readonly TimeSpan Glance = TimeSpan.FromSeconds(1);

    private HashSet<string> _noRoomFor = [];
    private int _unlockedBlocks;
    private readonly HashSet<(IslandId, RoadType)> _ways = [];
    private TimeSpan _lastBalloon;
    private Tutorial? _lastLesson;
    private TimeSpan _lastLessonRead;
    private TimeSpan _idleFrom;

    /// <summary>The longest stretch so far that the player had nothing to do while playing.</summary>
    public TimeSpan LongestIdle { get; private set; }

    /// <summary>Whether a long idle stretch counts; the watch is stopped for the time between visits.</summary>
    public bool WatchIdle { get; set; } = true;

    public int Actions { get; private set; }

    /// <summary>What the player has done, one line an action, for the run's report.</summary>
    public List<string> Journal { get; } = [];

    /// <summary>Screens that the player expected and that did not come: signs of a stuck game.</summary>
    public List<string> Hiccups { get; } = [];

    /// <summary>Where each line of the journal is also written as it happens, if anywhere.</summary>
    public TextWriter? Echo { get; set; }

    private Gameplay.GameModel.Composition.Game Model => game.Game;

    private long Cash => Model.GameState.GetBalance(CurrencyType.Cash);

    /// <summary>Plays for the given time, doing whatever there is to do.</summary>
    public void Play(TimeSpan length)
    {
        var end = game.Clock.Elapsed + length;
        _idleFrom = game.Clock.Elapsed;
        while (game.Clock.Elapsed < end)
        {
            if (TakeTurn())
            {
                Actions++;
                NoteIdle();
                _idleFrom = game.Clock.Elapsed;
            }
            else
            {
                game.Skip(Glance);
            }
        }

        NoteIdle();
    }

    private void NoteIdle()
    {
        var idle = game.Clock.Elapsed - _idleFrom;
        if (WatchIdle && idle > LongestIdle)
        {
            LongestIdle = idle;
        }
    }

    /// <summary>Does the most useful thing there is, and answers whether there was one.</summary>
    private bool TakeTurn()
    {
        // New land makes room for what did not fit before.
        var unlocked = OpenIslands.Sum(island => island.ExpansionManager.AllExpansionBlocks.Count(block => block.State == ExpansionBlockUnlockState.Unlocked));
        if (unlocked != _unlockedBlocks)
        {
            (_unlockedBlocks, _noRoomFor) = (unlocked, []);
        }

        return FollowTutorial()
            || AnswerPopups()
            || FollowUpgradeLesson()
            || FollowStoryLesson()
            || FinishWaitingWork()
            || CollectProfits()
            || TapBalloons()
            || CollectQuests()
            || AdvanceStory()
            || WorkForge()
            || OpenChest()
            || SpinWheel()
            || BuyLessonLand()
            || BuyLand()
            || PlaceFromWarehouse()
            || LayWayForBalloons()
            || LayRoadsForStory()
            || Merge()
            || BuyPack()
            || Upgrade()
            || HireBuilder()
            || SpeedUp();
    }

    private bool AnswerPopups()
    {
        var popups = Model.PopupManager;
        if (Model.BuildingCardPackManager.UnconsumedRewards.Count > 0 && Scenes.Find<BuildingCardPackEarnPopup>() is { IsActiveAndEnabled: true })
        {
            game.OpenEveryPack();
            Note("opened packs");
            return true;
        }

        if (!popups.IsShowingOrWillShowPopup)
        {
            return false;
        }

        // A chest pays only through its collect button, once it has opened.
        if (popups.IsPopupRequested<TreasureChestPopupRequest>())
        {
            if (Await<TreasureChestPopup>("a chest") is not { } chest)
            {
                return true;
            }

            game.Settle(3);
            chest.OnCollectClicked();
            game.Settle(1);
            return true;
        }

        // Every popup that comes by itself is a level-up, a reward or an offer: taking it is closing it, which pays what it holds.
        game.Step(10);
        popups.CloseAllPopups(instant: true);
        game.Step(5);
        return true;
    }

    /// <summary>Reads what the advisor says and goes on; what a lesson then points at, the player's own play does.</summary>
    private bool FollowTutorial(bool again = false)
    {
        // A lesson whose advisor stays until the player does what it shows is read once; then the player gets on with it.
        if (Model.TutorialManager.ActiveTutorial is not { } tutorial ||
            (!again && tutorial == _lastLesson && game.Clock.Elapsed - _lastLessonRead < TimeSpan.FromSeconds(30)) ||
            !Scenes.FindAll<TutorialAdvisorView>().Exists(advisor => advisor.IsActiveAndEnabled) ||
            Scenes.Find<TutorialDialog>() is not { } dialog)
        {
            return false;
        }

        (_lastLesson, _lastLessonRead) = (tutorial, game.Clock.Elapsed);
        game.Settle(1);
        dialog.OnContinueClicked();
        game.Settle(0.5);
        Note($"read the {tutorial.TutorialType} lesson");
        return true;
    }

    /// <summary>The upgrade lesson points at a home: the player taps it and upgrades it from its popup, as the lesson shows.</summary>
    private bool FollowUpgradeLesson()
    {
        if (Model.TutorialManager.ActiveTutorial is not UpgradeBuildingTutorial
            {
                State: UpgradeBuildingTutorial.TutorialState.OpenBuilding, Building: { State: BuildingState.Normal } home,
            } || !HasFreeBuilder)
        {
            return false;
        }

        home.OnPressed();
        if (Await<BuildingPopupActionContainer>("the lesson's home") is not { } actions)
        {
            return false;
        }

        game.Settle(0.5);
        actions.OnCashButtonClicked();
        game.Settle(0.5);
        Model.PopupManager.CloseAllPopups(instant: true);
        game.Step(5);
        Note($"upgraded {home.BaseKey} as the lesson shows");
        return true;
    }

    /// <summary>The story lesson wants the story opened; there it points at the task and its rewards, which the player taps.</summary>
    private bool FollowStoryLesson()
    {
        if (Model.TutorialManager.ActiveTutorial is not StoryChapterTutorial { State: StoryChapterTutorial.TutorialState.OpenPopup })
        {
            return false;
        }

        Model.PopupManager.CloseAllPopups(instant: true);
        Model.PopupManager.RequestSinglePopup(new StoryChapterPopupRequest(resetScrollView: true));
        if (Await<StoryChapterPopup>("the story lesson") is null)
        {
            return false;
        }

        for (var taps = 0; taps < 8 && Model.TutorialManager.ActiveTutorial is StoryChapterTutorial && game.FollowTutorialStep(); taps++)
        {
        }

        Model.PopupManager.CloseAllPopups(instant: true);
        game.Settle(0.5);
        Note("followed the story lesson");
        return true;
    }

    private IEnumerable<Island> OpenIslands => Model.IslandsManager.CurrentIslandGroup.Islands.Where(island => island.Unlocked);

    private List<Building> Buildings => Model.IslandsManager.FindBuildings<Building>();

    private bool FinishWaitingWork()
    {
        var ready = Buildings.Where(building => building.State == BuildingState.WaitingForConstructionFinish
            || (building.State == BuildingState.Normal && building.UpgradeState == UpgradeState.WaitingForUpgradeFinish)).ToList();
        foreach (var building in ready)
        {
            building.OnPressed();
        }

        if (ready.Count > 0)
        {
            Note($"finished {ready.Count} constructions");
            game.Step(5);
        }

        return ready.Count > 0;
    }

    private bool CollectProfits()
    {
        var collected = 0;
        foreach (var building in Buildings.Where(building => building.State == BuildingState.Normal))
        {
            while (building.Collect())
            {
                collected++;
            }
        }

        if (collected > 0)
        {
            game.Step(5);
        }

        return collected > 0;
    }

    /// <summary>
    /// Taps the balloons that the city's walkers carry, as they come into view. Balloons float only over the streets that the camera
    /// shows, so when the story asks for some and none is in sight, the player taps the task's show-me button, which brings the camera
    /// to a walker that carries one.
    /// </summary>
    private bool TapBalloons()
    {
        if (TapVisibleBalloons())
        {
            return true;
        }

        if (WantedBalloonQuest() is not { } quest || game.Clock.Elapsed - _lastBalloon < TimeSpan.FromSeconds(20))
        {
            return false;
        }

        _lastBalloon = game.Clock.Elapsed;
        var story = new StoryChapterPopupRequest(resetScrollView: true);
        Model.PopupManager.RequestSinglePopup(story);
        if (Await<StoryChapterPopupQuestItem>("the story's balloon task") is null)
        {
            return false;
        }

        game.Settle(0.5);
        if (Scenes.FindAll<StoryChapterPopupQuestItem>().Find(item => item.IsActiveAndEnabled && item.Quest == quest) is not { HasQuestActions: true } item)
        {
            Model.PopupManager.ClosePopup(story);
            game.Settle(0.5);
            return false;
        }

        item.OnViewClicked();
        game.Settle(1.5);
        Note($"asked the story where balloons are ({quest.Progress}/{quest.TargetAmount})");
        return TapVisibleBalloons() || true;
    }

    private bool TapVisibleBalloons()
    {
        var balloons = Scenes.FindAll<BaseWalkerBalloonView>()
            .Where(view => view.IsActiveAndEnabled && view.WalkerBalloon is { IsShowing: true, Expired: false })
            .ToList();
        foreach (var balloon in balloons)
        {
            balloon.OnIconClicked();
        }

        if (balloons.Count == 0)
        {
            return false;
        }

        _lastBalloon = game.Clock.Elapsed;
        game.Step(5);
        Note($"tapped {balloons.Count} balloons");
        return true;
    }

    /// <summary>The story's open quest that asks for balloons to be tapped, if any.</summary>
    private StoryChapterTaskQuest? WantedBalloonQuest() =>
        WantedQuest(QuestType.TapCitizenBalloons, QuestType.TapPedestrianBalloons, QuestType.TapCarBalloons, QuestType.TapBoatBalloons);

    private bool CollectQuests()
    {
        var quests = Model.QuestsManager;
        var achieved = quests.OngoingQuestsManager.OngoingQuests.Concat(quests.DailyQuestsManager.DailyQuests)
            .Append(quests.DailyQuestsManager.AllDailyQuestsQuest)
            .OfType<Quest>()
            .Where(quest => quest.State == QuestState.Achieved)
            .ToList();
        foreach (var quest in achieved)
        {
            quest.Collect();
            Note($"quest {quest.Identifier}");
        }

        return achieved.Count > 0;
    }

    private bool AdvanceStory()
    {
        if (Model.StoryChaptersManager.ActiveChapter is not { } chapter)
        {
            return false;
        }

        if (chapter.ActiveTask is { QuestsCompleted: true } task)
        {
            chapter.TryCompleteActiveTask(null);
            Note($"story task {task.Identifier}");
            return true;
        }

        if (chapter.CanComplete)
        {
            chapter.TryCompleteChapter(null);
            Note($"story chapter {chapter.Identifier}");
            return true;
        }

        return false;
    }

    /// <summary>Works the forge: collects what is made and starts every slot whose materials the player has.</summary>
    private bool WorkForge()
    {
        if (Model.IslandsManager.FindBuilding<ForgeBuilding>() is not { } forge)
        {
            return false;
        }

        var worked = 0;
        foreach (var lane in forge.ForgeLanes.Where(lane => lane.IsLevelUnlocked))
        {
            foreach (var slot in lane.Slots)
            {
                if (slot.State == CurrencyConversionState.Collectable && slot.TryCollect(null))
                {
                    worked++;
                }

                if (slot.State == CurrencyConversionState.Idle && slot.CanAffordConversion && slot.TryStartConversion())
                {
                    worked++;
                }
            }
        }

        if (worked > 0)
        {
            game.Step(5);
            Note($"worked the forge {worked} times");
        }

        return worked > 0;
    }

    /// <summary>Opens a chest that the player has the keys for, or the free one, which wants a video.</summary>
    private bool OpenChest()
    {
        var chests = Model.TreasureChestManager;
        var paid = TreasureChestManager.PaidChestTypes.Where(chests.CanOpenChest).Select(chests.GetTreasureChest).FirstOrDefault(chest => chest is not null);
        if (paid is not null)
        {
            chests.BuyChestWithCurrency(paid);
            game.Settle(0.5);
            Note($"opened a {paid.Properties.TreasureChestType} chest");
            return true;
        }

        if (chests.HasOpenableWoodenChest)
        {
            chests.OpenWoodenChest();
            game.RunUntil(() => !chests.HasOpenableWoodenChest, limitSeconds: 60);
            Note("watched a video for the free chest");
            return true;
        }

        return false;
    }

    /// <summary>Buys the land that the expansion lesson shows, with the gold that it gives for it.</summary>
    private bool BuyLessonLand()
    {
        if (Model.TutorialManager.ActiveTutorial is not ExpansionTutorial
            {
                State: ExpansionTutorialState.OpenExpansion or ExpansionTutorialState.BuyExpansion, ExpansionBlock: { } block,
            } lesson ||
            !Model.GameState.CanAfford(lesson.ExpansionGoldCost))
        {
            return false;
        }

        if (block.State != ExpansionBlockUnlockState.CanUnlock)
        {
            return false;
        }

        Model.PopupManager.CloseAllPopups(instant: true);
        block.OnPressed();
        if (Await<BuyExpansionPopup>("the lesson's land") is not { } offer)
        {
            return false;
        }

        game.Settle(0.5);
        offer.OnBuyWithGoldClicked();
        game.Settle(1);
        Note($"bought the lesson's land on {block.Island.IslandId} with gold");
        return true;
    }

    /// <summary>Spins the wheel of fortune with tokens and takes every prize it holds.</summary>
    private bool SpinWheel()
    {
        var wheel = Model.WheelOfFortuneManager;
        if (!wheel.CanAffordNormalSpin() && !wheel.CurrentWheel.HasPendingRewards)
        {
            return false;
        }

        var request = new WheelOfFortunePopupRequest();
        Model.PopupManager.RequestSinglePopup(request);
        if (Await<WheelOfFortunePopup>("the wheel") is not { } popup)
        {
            return false;
        }

        game.Settle(1);
        FollowTutorial(again: true);
        var spins = 0;
        while (wheel.CanAffordNormalSpin() && !wheel.CurrentWheel.HasPendingRewards && spins < 3)
        {
            popup.OnNormalSpinClicked();
            game.RunUntil(() => !popup.IsSpinning, limitSeconds: 30);
            game.Settle(1);
            spins++;
        }

        for (var prizes = 0; prizes < 12 && wheel.CurrentWheel.HasPendingRewards; prizes++)
        {
            Scenes.FindAll<WheelOfFortunePendingRewardView>().Find(view => view.IsActiveAndEnabled)?.OnCollectClicked();
            game.Settle(1);
        }

        Model.PopupManager.ClosePopup(request);
        game.Settle(0.5);
        Note($"spun the wheel {spins} times");
        return true;
    }

    /// <summary>The cheapest land for sale on an open island, when the player has the cash for it.</summary>
    private bool BuyLand()
    {
        // Land goes first where a building that the story names waits for room, then where any building waits, then where it is
        // cheapest.
        var stored = Model.BuildingWarehouseManager.StoredBuildings;
        var waiting = stored.Select(slot => slot.BuildingProperties.GameOrigin).ToHashSet();
        var named = StoryBuilding is { } building &&
            stored.Any(slot => slot.BuildingProperties == building)
            ? building.GameOrigin
            : (GameOrigin?)null;
        var offer = OpenIslands.SelectMany(island => island.ExpansionManager.AllExpansionBlocks)
            .Where(block => block.State == ExpansionBlockUnlockState.CanUnlock)
            .OrderBy(block => block.Island.IslandSetup.GameOrigin == named ? 0 : waiting.Contains(block.Island.IslandSetup.GameOrigin) ? 1 : 2)
            .ThenBy(block => block.Cost.CashPrice.CurrentCurrency.Value)
            .FirstOrDefault();
        if (offer is null || offer.Cost.CashPrice.CurrentCurrency.Value > Cash)
        {
            return false;
        }

        var price = offer.Cost.CashPrice.CurrentCurrency;
        offer.OnPressed();
        if (Await<BuyExpansionPopup>("land") is not { } popup)
        {
            return false;
        }

        game.Settle(0.5);
        popup.OnBuyWithCashClicked();
        game.Settle(0.5);
        Note($"bought land {offer.U},{offer.V} on {offer.Island.IslandId} for {price.Value}");
        return true;
    }

    private bool HasFreeBuilder => Model.CraneManager.AvailableCraneCount > 0;

    /// <summary>
    /// Finishes the cheapest running work with gold when the story asks for a speed-up, or when gold has piled up that nothing
    /// else wants.
    /// </summary>
    private bool SpeedUp()
    {
        var gold = Model.GameState.GetBalance(CurrencyType.Gold);
        var storyWants = StillWanted(QuestType.Speedup) > 0;
        var running = Buildings
            .Select(building => (Building: building, Process: building.UpgradeUpspeedableProcess ?? building.ConstructionUpspeedableProcess))
            .Where(work => work.Process is { HasRemainingTime: true })
            .OrderBy(work => work.Process!.UpspeedCost.Value)
            .FirstOrDefault();
        if (running.Building is null || running.Process!.UpspeedCost.Value > (storyWants ? gold : gold - 150))
        {
            return false;
        }

        running.Building.OnPressed();
        if (Await<SpeedupPopup>("a speed-up") is null)
        {
            return false;
        }

        game.Settle(0.5);

        // Another offer, such as hiring a builder, may have come on top; the player closes it and tries another time.
        if (Model.PopupManager.TopPopupRequest?.PopupType != typeof(SpeedupPopup))
        {
            Model.PopupManager.CloseAllPopups(instant: true);
            game.Settle(0.5);
            return false;
        }

        game.Click("Speedup");
        game.Settle(0.5);
        Model.PopupManager.CloseAllPopups(instant: true);
        Note($"sped up {running.Building.BaseKey}");
        return true;
    }

    /// <summary>
    /// Lays a way of the kind whose travellers the story wants balloons from, where the city has none yet: a river for boats or a
    /// road for cars. Townspeople walk the footpaths that the homes front onto.
    /// </summary>
    private bool LayWayForBalloons()
    {
        var wanted = Model.StoryChaptersManager.ActiveChapter?.ActiveTask?.Quests.Where(quest => !quest.Achieved)
            .Select(quest => quest.Properties.QuestType switch
            {
                QuestType.TapBoatBalloons => RoadType.River,
                QuestType.TapCarBalloons => RoadType.Road,
                _ => RoadType.None,
            })
            .FirstOrDefault(type => type != RoadType.None) ?? RoadType.None;
        if (wanted == RoadType.None)
        {
            return false;
        }

        foreach (var island in OpenIslands.Where(island => !_ways.Contains((island.IslandId, wanted))))
        {
            // The traffic grows with the length of its ways: a dozen cells and more carry a boat or a car.
            var laid = 0;
            for (var runs = 0; runs < 4 && Layout.FindOpenRun(island, length: 8) is { } run; runs++)
            {
                island.LayRoad(run, wanted);
                laid += run.Count;
            }

            if (laid > 0 && _ways.Add((island.IslandId, wanted)))
            {
                Note($"laid {laid} cells of {wanted} for its travellers");
                return true;
            }
        }

        return false;
    }

    /// <summary>Hires a builder for a few hours with gold when every builder is busy and work waits.</summary>
    private bool HireBuilder()
    {
        var cranes = Model.CraneManager;
        if (HasFreeBuilder || !cranes.CanHireTempCrane || Model.GameState.GetBalance(CurrencyType.Gold) < cranes.TemporaryCraneCost.Value)
        {
            return false;
        }

        var workWaits = Model.BuildingWarehouseManager.StoredBuildings.Any(slot => !_noRoomFor.Contains(slot.BuildingProperties.BaseKey))
            || Buildings.Any(building => building.CanUpgrade && building.UpgradeCost.IsValid && building.UpgradeCost.Value <= Cash);
        if (!workWaits)
        {
            return false;
        }

        cranes.StartTemporaryCranePurchase();
        if (Await<BuyTemporaryBuilderPopup>("a builder") is not { } hire)
        {
            return false;
        }

        game.Settle(0.5);
        hire.OnHireClicked();
        game.Settle(0.5);
        Note("hired a builder");
        return true;
    }

    private bool PlaceFromWarehouse()
    {
        if (!HasFreeBuilder || Model.IslandsManager.CurrentIslandGroup.BuildingBuilder.IsActive)
        {
            return false;
        }

        // The building that the story names goes first, then the rarest.
        var warehouse = Model.BuildingWarehouseManager;
        var named = StoryBuilding;
        var slot = warehouse.StoredBuildings
            .Where(slot => !_noRoomFor.Contains(slot.BuildingProperties.BaseKey))
            .Where(slot => Model.IslandsManager.CurrentIslandGroup.GetIsland(slot.BuildingProperties.GameOrigin) is { Unlocked: true })
            .MinBy(slot => (slot.BuildingProperties == named ? 0 : 1, -(int)slot.BuildingProperties.BuildingRarity));
        if (slot is null)
        {
            return false;
        }

        return Place(warehouse, slot);
    }

    private bool Place(BuildingWarehouseManager warehouse, BuildingWarehouseSlot slot)
    {
        var record = slot.BuildingProperties;
        var island = Model.IslandsManager.CurrentIslandGroup.GetIsland(record.GameOrigin)!;
        // Homes front onto footpaths, where the townspeople walk; everything else onto roads for the traffic.
        var tool = record.BuildingType == BuildingType.Residential ? RoadType.Path : RoadType.Road;
        if (Layout.FindSpot(island, record, tool) is not { } spot)
        {
            _noRoomFor.Add(record.BaseKey);
            return false;
        }

        if (spot.Frontage.Count > 0)
        {
            island.LayRoad(spot.Frontage, tool);
        }

        var request = new CollectionBuildingBuilderRequest(warehouse, slot, hintPosition: null, findOpenIndex: true);
        if (!OpenPlacement(island, request))
        {
            return false;
        }

        game.Preview()?.MoveTo(spot.Index, island);
        game.Step(2);
        if (island.BuildingBuilder.BuildingPreview is not { CanPlace: true })
        {
            CancelPlacement();
            _noRoomFor.Add(record.BaseKey);
            return false;
        }

        Scenes.Find<BuildConfirmPopup>()!.OnConfirmClicked(instant: false);
        game.Settle(0.3);
        Note($"placed {record.BaseKey}" + (spot.Frontage.Count > 0 ? $" with {spot.Frontage.Count} roads" : ""));
        return true;
    }

    /// <summary>Opens the confirm bar and its preview, as the collection and the long press do.</summary>
    private bool OpenPlacement(Island island, BuildingBuilderRequest request)
    {
        Model.PopupManager.RequestInActiveSequence(new BuildConfirmPopupRequest(island.BuildingBuilder, request, moveCameraToTarget: true));
        game.RunUntil(() => game.Preview() is not null || !Model.PopupManager.IsShowingOrWillShowPopup, limitSeconds: 10);
        game.Settle(0.3);
        if (Scenes.Find<BuildConfirmPopup>() is { IsActiveAndEnabled: true } && game.Preview() is not null)
        {
            return true;
        }

        CancelPlacement();
        return false;
    }

    private void CancelPlacement()
    {
        Scenes.Find<BuildConfirmPopup>()?.OnCancelClicked();
        Model.PopupManager.CloseAllPopups(instant: true);
        game.Settle(0.3);
    }

    /// <summary>Moves one of two twins at the merge level onto the other, which takes in its levels.</summary>
    private bool Merge()
    {
        if (!HasFreeBuilder || Model.IslandsManager.CurrentIslandGroup.BuildingBuilder.IsActive)
        {
            return false;
        }

        var pair = Buildings.Where(building => building.IsAtMergeLevel && building.Island is { Unlocked: true })
            .GroupBy(building => building.BaseKey)
            .Select(twins => twins.ToList())
            .Where(twins => twins.Count >= 2 && twins[0].CanMergeWith(twins[1], out _))
            .Select(twins => (Kept: twins[0], Moved: twins[1]))
            .FirstOrDefault();
        if (pair.Kept is not { Island: { } island } kept)
        {
            return false;
        }

        if (!OpenPlacement(island, new MoveBuildingBuilderRequest(pair.Moved)))
        {
            return false;
        }

        game.Preview()?.MoveTo(kept.Area.Index, island);
        game.Step(2);
        if (island.BuildingBuilder.BuildingPreview is not { OverlappedMergableBuilding: not null })
        {
            CancelPlacement();
            return false;
        }

        Scenes.Find<BuildConfirmPopup>()!.OnMergeClicked();
        game.Settle(1);
        Model.PopupManager.CloseAllPopups(instant: true);
        Note($"merged two {kept.BaseKey}");
        return true;
    }

    /// <summary>The cheapest upgrade there is, unless the cash is better kept for land that the city needs.</summary>
    private bool Upgrade()
    {
        if (!HasFreeBuilder)
        {
            return false;
        }

        // A story task that asks for upgrades gets them before land; one that asks for a building at the top level has the highest
        // building taken further, step by step.
        var toTheTop = StoryWants(QuestType.LevelTenUpgrades);
        var reserve = toTheTop || StoryWants(QuestType.BuildingUpgrade) ? 0 : LandReserve;
        var affordable = Buildings.Where(building => building.CanUpgrade && building.UpgradeCost.IsValid)
            .Where(building => building.UpgradeCost.IsMatchingName(CurrencyType.Cash) && building.UpgradeCost.Value + reserve <= Cash)
            .ToList();
        var candidate = toTheTop
            ? affordable.MinBy(building => (-building.CurrentLevel, building.UpgradeCost.Value))
            : affordable.MinBy(building => building.UpgradeCost.Value);
        if (candidate is null)
        {
            return false;
        }

        candidate.StartUpgrade(instant: false, candidate.UpgradeCost);
        game.Step(5);
        Note($"upgrading {candidate.BaseKey} to {candidate.NextUpgradeLevel}");
        return true;
    }

    /// <summary>Lays the roads that a story task asks for, in a straight run on open land.</summary>
    private bool LayRoadsForStory()
    {
        var wanted = StillWanted(QuestType.BuildRoads);
        if (wanted <= 0)
        {
            return false;
        }

        var length = (int)Math.Clamp(wanted, 1, 8);
        foreach (var island in OpenIslands)
        {
            if (Layout.FindOpenRun(island, length) is { } run)
            {
                island.LayRoad(run, RoadType.Road);
                game.Step(2);
                Note($"laid {run.Count} roads for the story");
                return true;
            }
        }

        return false;
    }

    /// <summary>The story's open quest of one of the kinds, if its active task has one.</summary>
    private StoryChapterTaskQuest? WantedQuest(params QuestType[] kinds) =>
        Model.StoryChaptersManager.ActiveChapter?.ActiveTask?.Quests.FirstOrDefault(quest => !quest.Achieved && kinds.Contains(quest.Properties.QuestType));

    private bool StoryWants(params QuestType[] kinds) => WantedQuest(kinds) is not null;

    /// <summary>The building that the story's task asks to be built, if it names one.</summary>
    private BuildingProperties? StoryBuilding => WantedQuest(QuestType.BuildSpecificBuilding)?.Properties.BuildingProperties;

    /// <summary>How many more of the kinds the story's task or today's daily quests ask for; 0 when none does.</summary>
    private long StillWanted(params QuestType[] kinds)
    {
        var story = WantedQuest(kinds) is { } quest ? quest.TargetAmount - quest.Progress : 0;
        var daily = Model.QuestsManager.DailyQuestsManager.DailyQuests
            .Where(daily => daily.State == QuestState.InProgress && kinds.Contains(daily.Properties.QuestType))
            .Select(daily => daily.TargetAmount - daily.Progress)
            .DefaultIfEmpty(0)
            .Max();
        return Math.Max(story, daily);
    }

    /// <summary>Whether the city needs more land soon: something found no room, or little open land is left.</summary>
    private bool LandIsTight
    {
        get
        {
            if (_noRoomFor.Count > 0)
            {
                return true;
            }

            var open = OpenIslands.SelectMany(island => island.ExpansionManager.AllExpansionBlocks)
                .Where(block => block.State == ExpansionBlockUnlockState.Unlocked)
                .ToList();
            var cells = open.Sum(block => block.AvailableIndices.Count);
            var used = open.Sum(block => block.NumberOfUsedElements);
            return cells == 0 || used > cells * 0.6;
        }
    }

    /// <summary>The cash kept for land while the city needs it and none is already on its way.</summary>
    private long LandReserve => LandIsTight && !OpenIslands.Any(island =>
        island.ExpansionManager.AllExpansionBlocks.Any(block => block.State == ExpansionBlockUnlockState.Unlocking))
        ? NextLandPrice
        : 0;

    private long NextLandPrice => OpenIslands.SelectMany(island => island.ExpansionManager.AllExpansionBlocks)
        .Where(block => block.State == ExpansionBlockUnlockState.CanUnlock)
        .Select(block => block.Cost.CashPrice.CurrentCurrency.Value)
        .DefaultIfEmpty(0)
        .Min();

    /// <summary>
    /// Buys a pack of the player's chapter with cash when there is nothing left to build, a builder is free and no more than a few
    /// buildings wait for land.
    /// </summary>
    private bool BuyPack()
    {
        // A story task that asks for new buildings of a kind wants packs even while others wait for land.
        var storyWants = Model.StoryChaptersManager.ActiveChapter?.ActiveTask?.Quests
            .Any(quest => !quest.Achieved && quest.Properties.QuestType is QuestType.BuildDecorationBuildings
                or QuestType.BuildResidentialBuildings or QuestType.BuildCommercialBuildings or QuestType.BuildCommunityBuildings
                or QuestType.BuildBeachBuildings or QuestType.BuildWaterBuildings or QuestType.BuildingConstruct
                or QuestType.BuildSpecificBuilding) == true;
        var stored = Model.BuildingWarehouseManager.StoredBuildings;

        // A building that the story names and that already waits wants room, not another pack.
        storyWants &= !stored.Any(slot => slot.BuildingProperties == StoryBuilding);
        if (!HasFreeBuilder || (stored.Count > 3 && !storyWants) || stored.Any(slot => !_noRoomFor.Contains(slot.BuildingProperties.BaseKey)))
        {
            return false;
        }

        if (Model.ChapterManager.CurrentChapter is not { } chapter)
        {
            return false;
        }

        var reserve = LandReserve;
        // The pack of the kind that the story asks for comes first; then the dearest, which holds the most.
        var wanted = WantedPackKind();
        var pack = Model.BuildingCardPackManager.GetAvailableShopBuildingCardPacks(chapter.Chapter, shouldIncludeTutorialPacks: false)
            .Where(pack => pack.Cost.IsMatchingName(CurrencyType.Cash) && pack.Cost.Value + reserve <= Cash)
            .OrderBy(pack => (wanted is not null && pack.BaseKey.EndsWith(wanted, StringComparison.Ordinal) ? 0 : 1, -pack.Cost.Value))
            .FirstOrDefault();
        if (pack is null)
        {
            return false;
        }

        BuyPack(pack);
        return true;
    }

    /// <summary>The kind of pack that holds what the story's task asks to be built, if it asks for a kind.</summary>
    private string? WantedPackKind() =>
        Model.StoryChaptersManager.ActiveChapter?.ActiveTask?.Quests.Where(quest => !quest.Achieved)
            .Select(quest => quest.Properties.QuestType switch
            {
                QuestType.BuildResidentialBuildings => "_residential",
                QuestType.BuildCommercialBuildings => "_commercial",
                QuestType.BuildCommunityBuildings or QuestType.BuildDecorationBuildings => "_community",
                QuestType.BuildSpecificBuilding => PackKindHolding(quest.Properties.BuildingProperties),
                _ => null,
            })
            .FirstOrDefault(kind => kind is not null);

    /// <summary>The kind of pack that can hold the building: the mixed one for a legendary, else the pack of its own type.</summary>
    private static string? PackKindHolding(BuildingProperties? building) => building switch
    {
        null => null,
        { BuildingRarity: BuildingRarity.Legendary } => "_mixed",
        { BuildingType: BuildingType.Residential } => "_residential",
        { BuildingType: BuildingType.Commercial } => "_commercial",
        _ => "_community",
    };

    /// <summary>Opens the shop on its card packs, as the HUD's shop button and the warehouse do, and taps the pack's buy button.</summary>
    private void BuyPack(ShopBuildingCardPackProperties pack)
    {
        var shop = new ShopPopupRequest(ShopMenuTabs.CardPacks);
        Model.PopupManager.RequestSinglePopup(shop);
        if (Await<CardPackShopItemView>("the pack shop") is null || FindShopItem(pack) is not { } item)
        {
            Model.PopupManager.ClosePopup(shop);
            return;
        }

        game.Settle(0.5);
        FollowTutorial(again: true);
        item.OnBuyClicked();
        game.Settle(0.5);
        Model.PopupManager.ClosePopup(shop);
        game.Settle(0.5);
        Note($"bought {pack.BaseKey}");
    }

    private static CardPackShopItemView? FindShopItem(ShopBuildingCardPackProperties pack) =>
        Scenes.FindAll<CardPackShopItemView>().Find(item => item.IsActiveAndEnabled && item.CardPackProperties == pack);

    /// <summary>Runs frames until a screen of the kind shows, for at most a few seconds; null, with a note, when it does not.</summary>
    private T? Await<T>(string why)
        where T : Component
    {
        for (var frames = 0; frames < 600; frames++)
        {
            if (Scenes.Find<T>() is { IsActiveAndEnabled: true } screen)
            {
                return screen;
            }

            game.Step();
        }

        Hiccups.Add($"{game.Clock.Elapsed:d\\.hh\\:mm\\:ss} {typeof(T).Name} did not open for {why}");
        Model.PopupManager.CloseAllPopups(instant: true);
        return null;
    }

    private void Note(string what)
    {
        var line = $"{game.Clock.Elapsed:d\\.hh\\:mm\\:ss} L{Model.GameState.Level} xp {Model.GameState.GetBalance(CurrencyType.XP)} cash {Cash} {what}";
        Journal.Add(line);
        Echo?.WriteLine(line);
    }
}
