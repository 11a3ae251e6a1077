using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Expansion;

public enum ExpansionTutorialState
{
    None = 0,
    IntroText1 = 1,
    IntroText2 = 2,
    IntroText3 = 3,
    IntroText4 = 4,
    OpenExpansion = 5,
    BuyExpansion = 6,
    FinishText = 7,
}

/// <summary>
/// Explains expansions once a small city stands and land can be bought, gives the player the gold that the largest buyable
/// block costs, and leads to its sign and its buy popup. The price of that block is held still while the tutorial runs.
/// </summary>
public sealed class ExpansionTutorial(StorageDictionary storage, TutorialDependencies tutorialDependencies, GameState gameState)
    : StateTutorial<ExpansionTutorialState>(storage, TutorialType.Expansion, tutorialDependencies)
{
    public const string HasGiftedCurrenciesKey = "HasGiftedCurrencies";
    public const string HasUnlockedExpansionKey = "HasUnlockedExpansion";
    public const int RequiredBuildingsBuilt = 5;

    private readonly StorageDictionary _storage = storage;
    private ExpansionManager? _subscribedExpansions;
    private ModifiableCurrency? _lockedPrice;

    /// <summary>The block the tutorial leads to, or none.</summary>
    public ExpansionBlock? ExpansionBlock { get; private set; }

    /// <summary>The gold the held block costs now; while the tutorial runs its price is locked.</summary>
    public Currency ExpansionGoldCost => ExpansionBlock?.Cost.GoldPrice.CurrentCurrency ?? Currency.GoldCurrency(0);

    public override bool CanQuit => false;

    public override bool CanBegin =>
        base.CanBegin && GameStats.TotalNumberOfBuildingsBuilt.Value >= RequiredBuildingsBuilt && FindExpansionBlock();

    /// <summary>Set once the gift has been given; the gift comes once per save.</summary>
    public bool HasProvidedCurrencies
    {
        get => _storage.Get(HasGiftedCurrenciesKey, false);
        private set => _storage.Set(HasGiftedCurrenciesKey, value);
    }

    /// <summary>Set once land was bought while the tutorial ran: all that is left is its closing word.</summary>
    public bool HasUnlockedExpansion
    {
        get => _storage.Get(HasUnlockedExpansionKey, false);
        private set => _storage.Set(HasUnlockedExpansionKey, value);
    }

    private bool IsRunning => ReferenceEquals(TutorialManager.ActiveTutorial, this);

    public override void Begin()
    {
        base.Begin();
        if (!IsRunning)
        {
            return;
        }

        if (!FindExpansionBlock() || (HasProvidedCurrencies && !gameState.CanAfford(ExpansionGoldCost)))
        {
            Finish();
            return;
        }

        // A game left on the closing word, after the land was bought, comes back to that word: leading the player to buy a second
        // block with gold of their own would spend what the lesson never meant to.
        if (HasUnlockedExpansion)
        {
            State = ExpansionTutorialState.FinishText;
            return;
        }

        LockPrice();
        State = ExpansionTutorialState.IntroText1;
    }

    public void TextDismissed()
    {
        switch (State)
        {
            case ExpansionTutorialState.None:
                State = ExpansionTutorialState.IntroText1;
                break;
            case ExpansionTutorialState.IntroText1:
                State = ExpansionTutorialState.IntroText2;
                break;
            case ExpansionTutorialState.IntroText2:
                State = ExpansionTutorialState.IntroText3;
                break;
            case ExpansionTutorialState.IntroText3:
                State = ExpansionTutorialState.IntroText4;
                break;
            case ExpansionTutorialState.IntroText4:
                if (!HasProvidedCurrencies)
                {
                    gameState.EarnCurrencies(ExpansionGoldCost, CurrenciesEarnedReason.TutorialGift, new FlyingCurrenciesData(null, 1, 1f));
                    HasProvidedCurrencies = true;
                }

                State = ExpansionTutorialState.OpenExpansion;
                break;
            case ExpansionTutorialState.FinishText:
                Finish();
                break;
        }
    }

    public override void OnPopupOpened(PopupRequest request)
    {
        if (request is BuyExpansionPopupRequest)
        {
            State = ExpansionTutorialState.BuyExpansion;
        }
    }

    public override void OnPopupClosed(PopupRequest request, bool instant)
    {
        if (request is BuyExpansionPopupRequest && State == ExpansionTutorialState.BuyExpansion)
        {
            State = ExpansionTutorialState.OpenExpansion;
        }
    }

    public override void OnFocussedIslandChanged(BaseIsland? island)
    {
        UnsubscribeExpansions();
        DropBlock();
        if (!FindExpansionBlock())
        {
            Stop();
            return;
        }

        // Past its first text the tutorial has promised this block's price; a block found on another island is held as well.
        if (State != ExpansionTutorialState.None)
        {
            LockPrice();
        }

        if (island is Island { ExpansionManager: var expansions })
        {
            expansions.ExpansionUnlockedEvent += OnExpansionUnlocked;
            _subscribedExpansions = expansions;
        }
    }

    public override void Finish()
    {
        DropBlock();
        base.Finish();
    }

    public override void Deinitialize()
    {
        DropBlock();
        UnsubscribeExpansions();
        base.Deinitialize();
    }

    /// <summary>The number of the block's cells that are land.</summary>
    public static int LandCount(ExpansionBlock block) => block.GetLandCount();

    private bool FindExpansionBlock()
    {
        if (IslandsManager.FocussedIsland is Island island && ExpansionBlock is not { State: ExpansionBlockUnlockState.CanUnlock })
        {
            ExpansionBlock = null;
            var best = -1;
            foreach (var block in island.ExpansionManager.AllExpansionBlocks)
            {
                if (block.State == ExpansionBlockUnlockState.CanUnlock && LandCount(block) is var land && land > best)
                {
                    (ExpansionBlock, best) = (block, land);
                }
            }
        }

        return ExpansionBlock != null;
    }

    private void LockPrice()
    {
        if (ExpansionBlock is { } block && _lockedPrice == null)
        {
            _lockedPrice = block.Cost.GoldPrice;
            _lockedPrice.RequestLockCurrentCurrency(this);
        }
    }

    /// <summary>Forgets the held block, and gives back its price whichever way the tutorial lets go of it.</summary>
    private void DropBlock()
    {
        _lockedPrice?.RequestUnlockCurrentCurrency(this);
        _lockedPrice = null;
        ExpansionBlock = null;
    }

    private void OnExpansionUnlocked(ExpansionBlock block)
    {
        HasUnlockedExpansion = true;
        State = ExpansionTutorialState.FinishText;
    }

    private void UnsubscribeExpansions()
    {
        if (_subscribedExpansions != null)
        {
            _subscribedExpansions.ExpansionUnlockedEvent -= OnExpansionUnlocked;
            _subscribedExpansions = null;
        }
    }
}
