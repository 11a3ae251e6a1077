/*
 * Builds a row of three items, works out one chain per chest and rotates the row through the
 * chains that fit. Build must come before Initialize, which compares each chain's length with the
 * number of items built. Showing the view schedules a swap after a random delay, SwapAfter flips
 * the items, and the first item's completion event schedules the next. Hiding cancels the wait and
 * detaches that event, which stops the loop.
 */
using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Chests.Configuration;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Forge.Views;

/// <summary>
/// Teaches how materials become chests: for each of a few chests, the chest and its price, then step by step backwards
/// the recipes that make that price. The row cycles through the chests.
/// </summary>
public sealed class ConversionChainView : ActivatableBehaviour, ITemplated
{
    /// <summary>
    /// One item for the chest and two for recipes, so only chains of exactly two recipes are shown.
    /// </summary>
    private const int RowLength = 3;

    private readonly List<ConversionChainItemView> _conversionChainElements = [];
    private readonly List<TreasureChestType> _chests = [TreasureChestType.Silver, TreasureChestType.Gold, TreasureChestType.Platinum];
    private readonly float _minChainSwapDelay = 3;
    private readonly float _maxChainSwapDelay = 5;
    private readonly List<List<ConversionChainElement>> _conversionChains = [];
    private int _currentChainIndex;
    /// <summary>
    /// Set only while a delay is running; it keeps a second one from being scheduled beside it.
    /// </summary>
    private Routine? _pendingSwap;

    public Widget Build()
    {
        var row = Row().Gap(Space.Medium).Align(TextAnchor.MiddleCenter);
        for (var i = 0; i < RowLength; i++)
        {
            var item = new ConversionChainItemView();
            _conversionChainElements.Add(item);
            row.Add(Embed(item));
            if (i < RowLength - 1)
            {
                row.Add(Glyph(Skin.Chevron, 70).Rotate(180).AlongReading().Tint(Tone.Orange.Bottom()));
            }
        }

        return row;
    }

    /// <summary>
    /// The recipes that lead, backwards, to the chest's price. It stops at a currency that nothing makes, and also where
    /// the recipes would come round to a currency already in the chain, so a cycle in the balance cannot hang it.
    /// </summary>
    public static List<CurrencyConversionProperties>? FindChain(TreasureChestProperties chest, IReadOnlyList<CurrencyConversionProperties> recipes)
    {
        var chain = new List<CurrencyConversionProperties>();
        // Starts with the price's currency, so a recipe that leads straight back to it is also
        // caught.
        var seen = new HashSet<string> { chest.Cost.Name };
        var sought = chest.Cost;
        // The first matching recipe wins, so list order matters. For a price in A with recipes B
        // to A and C to B, the chain takes B to A, then C to B, and ends as nothing makes C. If
        // nothing makes A, the chain is empty rather than null.
        while (recipes.FirstOrDefault(recipe => recipe.ToCurrency.Name == sought.Name) is { } recipe)
        {
            chain.Add(recipe);
            sought = recipe.FromCurrency;
            // A recipe without a valid input stays in the chain as its last step.
            if (!sought.IsValid)
            {
                break;
            }

            if (!seen.Add(sought.Name))
            {
                Log.Error($"The recipes that make {chest.Cost.Name} come round to {sought.Name} again.");
                return null;
            }
        }

        return chain;
    }

    /// <summary>The configuration's recipes, then the forge lanes' ones, as the chains search them.</summary>
    public static List<CurrencyConversionProperties> AllRecipes(Properties properties) =>
    [
        .. properties.CurrencyConversionsProperties.AllCurrencyConversionProperties,
        .. properties.BuildingPropertiesList.GetForgeBuildingProperties().ForgeLanes.Select(lane => lane.CurrencyConversionProperties),
    ];

    public void Initialize(Properties properties)
    {
        // The configuration's recipes come first and so win over a forge lane's recipe for the
        // same currency.
        var recipes = AllRecipes(properties);
        var chests = properties.TreasureChestManagerProperties.AllTreasureChestProperties;
        _conversionChains.Clear();
        foreach (var type in _chests)
        {
            if (chests.FirstOrDefault(chest => chest.TreasureChestType == type) is not { } chest)
            {
                Log.Error($"Couldn't find {nameof(TreasureChestProperties)} for {nameof(TreasureChestType)} '{type}'");
                continue;
            }

            var chain = FindChain(chest, recipes);
            List<ConversionChainElement> elements = [new(chest), .. (chain ?? []).Select(recipe => new ConversionChainElement(recipe))];
            // A null chain means a cycle, and any other length would leave items empty or overrun
            // the row. Such a chest is logged and left out, and the others still rotate.
            if (chain is not null && elements.Count == _conversionChainElements.Count)
            {
                _conversionChains.Add(elements);
            }
            else
            {
                Log.Error($"Ignoring conversionChain of {nameof(TreasureChestType)} '{type}': length mismatch.");
            }
        }

        _currentChainIndex = 0;
        // Without a usable chain the items keep their blank content, and ScheduleSwap starts
        // nothing.
        if (_conversionChains.Count > 0)
        {
            for (var i = 0; i < _conversionChainElements.Count; i++)
            {
                _conversionChainElements[i].Initialize(_conversionChains[0][i]);
            }
        }
    }

    protected override void ShowInternal() => ScheduleSwap();

    protected override void HideInternal()
    {
        CancelSwap();
        // A flip may still be under way when the view hides; its completion must not start a new
        // delay.
        _conversionChainElements[0].SwapCompletedEvent -= ScheduleSwap;
    }

    protected override void OnDestroy()
    {
        CancelSwap();
        base.OnDestroy();
    }

    private void ScheduleSwap()
    {
        if (_pendingSwap is null && _conversionChains.Count > 0)
        {
            _pendingSwap = StartRoutine(SwapAfter(Rng.Range(_minChainSwapDelay, _maxChainSwapDelay)));
        }
    }

    private void CancelSwap()
    {
        if (_pendingSwap is not null)
        {
            StopRoutine(_pendingSwap);
            _pendingSwap = null;
        }
    }

    private IEnumerator SwapAfter(float seconds)
    {
        yield return new WaitForRealSeconds(seconds);
        // Cleared before the flip, since ScheduleSwap refuses to start while a swap is pending.
        _pendingSwap = null;
        // Wraps round: with three chains the index goes 0, 1, 2, 0, and a single chain flips to
        // itself.
        _currentChainIndex = (_currentChainIndex + 1) % _conversionChains.Count;
        // Removing before adding keeps one subscription however many rounds have run. The first
        // item speaks for the row, as all of them start together.
        _conversionChainElements[0].SwapCompletedEvent -= ScheduleSwap;
        _conversionChainElements[0].SwapCompletedEvent += ScheduleSwap;
        for (var i = 0; i < _conversionChainElements.Count; i++)
        {
            _conversionChainElements[i].Swap(_conversionChains[_currentChainIndex][i]);
        }
    }
}
