/*
 * Creates flying icons and sends each from the place of its earn source to a landing place.
 * Sources and finders register themselves here, and a table holds one icon template per currency
 * type. A request first asks the finders for a target, then PlayAnimation instantiates the
 * template, works out the start position and hands both ends to the icon. Initialize has to supply
 * the properties before anything is played, since each icon receives them.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.UI.Screens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Flights;

/// <summary>Starts flying icons. It knows the look of each, the places they can start from, and whom to ask where they land.</summary>
public sealed class CurrencyAnimationSpawner : SingletonBehaviour<CurrencyAnimationSpawner>
{
    /// <summary>
    /// In seconds. CurrencyAnimator multiplies it by the number of icons to tell how long a series
    /// occupies its landing place.
    /// </summary>
    public const float DelayBetweenSameSourceFlyingCurrencies = 0.1f;

    private readonly Dictionary<CurrencyType, Template<FlyingCurrency>> _templateLookupTable = [];
    private readonly List<CurrencyAnimationSource> _animationSources = [];
    private readonly List<ICurrencyAnimatorTargetFinder> _currencyAnimationTargetFinders = [];
    private Properties _properties = null!;

    /// <summary>The spawner, on a canvas of its own above the popups.</summary>
    public static CurrencyAnimationSpawner Create() =>
        Stack().Stretch().Show(GameCanvas.Create("Flying currencies", GameCanvas.FlightOrder).Transform).Owner.Add<CurrencyAnimationSpawner>();

    public void Initialize(Properties properties) => _properties = properties;

    public void RegisterCurrencySource(CurrencyAnimationSource source)
    {
        // A second entry would survive a single Unregister, because Remove takes out only one
        // occurrence.
        if (_animationSources.Contains(source))
        {
            Log.Warning($"CurrencyAnimationSource '{source.Owner.Name}' already registered.");
            return;
        }

        _animationSources.Add(source);
    }

    public void UnregisterCurrencySource(CurrencyAnimationSource source) => _animationSources.Remove(source);

    public void RegisterCurrencyAnimationTargetFinder(ICurrencyAnimatorTargetFinder finder)
    {
        _currencyAnimationTargetFinders.Add(finder);
        // Descending, so the highest priority is asked first. List.Sort is not stable, so finders
        // of equal priority have no guaranteed order among themselves.
        _currencyAnimationTargetFinders.Sort((a, b) => b.Priority.CompareTo(a.Priority));
    }

    public void UnregisterCurrencyAnimationTargetFinder(ICurrencyAnimatorTargetFinder finder) => _currencyAnimationTargetFinders.Remove(finder);

    public CurrencyAnimationTarget? FindAnimationTarget(Currency currency)
    {
        foreach (var finder in _currencyAnimationTargetFinders)
        {
            // An inactive finder is skipped, and an active one without a match passes the question
            // on to the next.
            if (finder.IsActive && finder.FindCurrencyAnimationTarget(currency) is { } target)
            {
                return target;
            }
        }

        Log.Warning($"No CurrencyAnimationTarget found for Currency '{currency.Name}'");
        return null;
    }

    /// <summary>The identity of the currency's landing place, or -1 when it has none.</summary>
    public int GetAnimationTargetID(Currency currency) => FindAnimationTarget(currency) is { } target ? RuntimeHelpers.GetHashCode(target) : -1;

    public bool CurrencyHasFlyingCurrency(Currency currency) => _templateLookupTable.ContainsKey(currency.ToCurrencyType());

    /// <summary>Gives a currency another look: one sprite, or the frames of an animation.</summary>
    public void UpdateTemplate(CurrencyType currencyType, IReadOnlyList<Sprite> sprites) =>
        _templateLookupTable[currencyType] = TemplateOf(() => new FlyingCurrency(currencyType, sprites));

    /// <summary>
    /// Reports the amount to the landing place with no icon and no bump, so listeners can update at
    /// once. Without a target only the warning of the search remains.
    /// </summary>
    public void InstantUpdateAnimationTargets(Currency currency) =>
        FindAnimationTarget(currency)?.FlyingCurrencyFinishedPlaying(null, currency, animate: false);

    /// <summary>
    /// Returns null when there is no landing place or no template, so callers must allow for a
    /// missing icon.
    /// </summary>
    public FlyingCurrency? SpawnFlyingCurrency(Currency currency, object? earnSource, float multiplier = 1) =>
        FindAnimationTarget(currency) is { } target ? PlayAnimation(currency, target, earnSource, multiplier) : null;

    /// <summary>Plays a series of icons, of which the last carries the whole amount.</summary>
    public IEnumerator SpawnFlyingCurrencyRoutine(Currency currency, int amount, object? earnSource, float multiplier = 1, float initialDelay = 0)
    {
        var target = FindAnimationTarget(currency);
        if (initialDelay > 0)
        {
            yield return new WaitForSeconds(initialDelay);
        }

        for (var index = 0; index < amount && target is not null; index++)
        {
            // The target can be destroyed during any of the waits. A replacement is then looked
            // up, and the rest of the series is dropped if there is none.
            if (target.IsDestroyed && (target = FindAnimationTarget(currency)) is null)
            {
                yield break;
            }

            // Only the last icon carries the amount, so the sum that arrives is right however many
            // fly. A currency of 50 with 3 icons sends 0, 0 and 50. With an amount of 0 the loop
            // never runs and nothing is delivered.
            PlayAnimation(index == amount - 1 ? currency : new Currency(currency.Name, 0), target, earnSource, multiplier, index);
            // The wait follows the last icon too, so 3 icons take 0.3 seconds, which matches the
            // delay CurrencyAnimator gives to the next series.
            yield return new WaitForSeconds(DelayBetweenSameSourceFlyingCurrencies);
        }
    }

    public FlyingCurrency? PlayAnimation(Currency currency, CurrencyAnimationTarget target, object? earnSource, float multiplier = 1, int index = 0)
    {
        if (!_templateLookupTable.TryGetValue(currency.ToCurrencyType(), out var template))
        {
            Log.Error($"No FlyingCurrencyTemplate for CurrencyType: {currency.ToCurrencyType()}");
            return null;
        }

        // The icon becomes a child of the spawner and so is drawn on the flight canvas.
        var icon = template.Instantiate(Transform);
        icon.Play(currency, GetStartPosition(earnSource), target, _properties, multiplier, index);
        return icon;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Unknown and LevelUp get no template here, so CurrencyHasFlyingCurrency is false for them
        // unless UpdateTemplate adds one. Each remaining type must have a sprite asset, because
        // the result is used without a null check.
        foreach (var type in Enum.GetValues<CurrencyType>().Where(type => type is not (CurrencyType.Unknown or CurrencyType.LevelUp)))
        {
            UpdateTemplate(type, CurrencySpriteAssetCollection.GetAsset(type)!.AnimatedSprites);
        }
    }

    // A canvas's world is the screen, so only a place on the island has to be converted.
    private Vector3 GetStartPosition(object? earnSource)
    {
        // Matched with Equals, so a model object that defines equality can find its source through
        // an equal instance. The first match wins.
        var source = earnSource is null ? null : _animationSources.Find(source => earnSource.Equals(source.AnimationSource));
        // A missing source also enters this branch, since null differs from WorldPosition, and it
        // yields the spawner's own position. Raw and screen positions are both returned
        // unconverted.
        if (source?.PositionType != CurrencyAnimPositionType.WorldPosition)
        {
            return source?.Position ?? Transform.Position;
        }

        if (Camera.Main is { } camera)
        {
            // The depth of the source is dropped before the conversion.
            return camera.WorldToScreenPoint(source.Position.XY()).WithZ();
        }

        Log.Warning("There is no island loaded. This is necessary for an animated currency to play from a world position.");
        return Transform.Position;
    }
}
