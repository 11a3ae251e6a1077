/*
 * Takes plings from the pool of a given parent, places them at the spot a subclass supplies and
 * fills in their text. ShowPling shows a single one at once. The currency and paint methods
 * prepare a whole batch and hand it to Reveal, which shows it one by one through a routine, or all
 * together when the manager is not live. Plings still waiting are listed so that disabling can
 * release them, and paint plings are listed as well so that their finished event can be passed on.
 */
using System.Collections;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Views.World.Plings;

/// <summary>Lets plings out at one spot; several are stacked downwards and come one after the other.</summary>
public abstract class PlingManager : Component
{
    private const float PlingOffset = 30;
    private const float RevealInterval = 0.5f;

    /// <summary>
    /// Paint plings whose finished event this manager listens to. They live under another parent
    /// and can outlast the manager, so OnDestroy detaches from them.
    /// </summary>
    private readonly List<Pling> _subscribedPlings = [];
    private readonly List<Pling> _unrevealedPlings = [];

    /// <summary>Raised for paint plings only.</summary>
    public event Action<Pling>? PlingFinishedAnimatingEvent;

    protected abstract Vector3 PlingPosition { get; }

    public Pling ShowPling(PlingType plingType, Transform parent, ILocalizedString text, TextStyleType textStyle)
    {
        var pling = CreatePling<Pling>(plingType, parent, 0);
        pling.Initialize(text, textStyle);
        pling.Show();
        return pling;
    }

    public void ShowCurrencyPlings(Transform parent, Currency currency, decimal xpMultiplier, decimal profitMultiplier, Clip? sound = null) =>
        ShowCurrencyPlings(parent, new Currencies(currency), xpMultiplier, profitMultiplier, sound);

    public void ShowCurrencyPlings(Transform parent, Currencies currencies, decimal xpMultiplier, decimal profitMultiplier, Clip? sound = null)
    {
        List<Pling> plings = [];
        foreach (var currency in currencies.WithoutNegativeOrZero())
        {
            var type = currency.ToCurrencyType();
            // The row is the number of plings made so far. Amounts of zero or less are filtered
            // out before the loop, so they leave no gap in the stack.
            var pling = CreatePling<CurrencyPling>(PlingType.Currency, parent, plings.Count);
            pling.Initialize(type, currency, type == CurrencyType.XP ? xpMultiplier : profitMultiplier);
            plings.Add(pling);
        }

        Reveal(plings, sound);
    }

    public List<Pling> ShowPaintPlings(Transform parent, DyeProperties dye, bool consume, long[]? amounts = null, Clip? sound = null) =>
        ShowPaintPlings(parent, [dye], consume, amounts, sound);

    public List<Pling> ShowPaintPlings(Transform parent, IReadOnlyList<DyeProperties> dyes, bool consume, long[]? amounts = null, Clip? sound = null)
    {
        List<Pling> plings = [];
        foreach (var (index, dye) in dyes.Index())
        {
            var pling = CreatePling<PaintPling>(PlingType.PaintBucket, parent, index);
            // Without amounts every dye counts as 1. A given array is matched by index and needs
            // an entry for each dye, or the lookup throws.
            pling.Initialize(dye, amounts?[index] ?? 1, consume);
            pling.PlingFinishedAnimatingEvent += OnPlingFinished;
            _subscribedPlings.Add(pling);
            plings.Add(pling);
        }

        Reveal(plings, sound);
        return plings;
    }

    // The plings belong to another parent, where those still waiting for their turn would otherwise stay for good.
    protected override void OnDisable()
    {
        _unrevealedPlings.ForEach(static pling => pling.Release());
        _unrevealedPlings.Clear();
    }

    protected override void OnDestroy() => _subscribedPlings.ForEach(pling => pling.PlingFinishedAnimatingEvent -= OnPlingFinished);

    private T CreatePling<T>(PlingType type, Transform parent, int row)
        where T : Pling
    {
        var pling = PlingPool.Of(parent).Take(type);
        // Row 0 sits on the spot itself and each further row 30 lower, so row 2 is 60 below it. A
        // pooled pling comes with the place of its last use, so the position is set on every take.
        pling.Transform.Position = PlingPosition - new Vector3(0, PlingOffset * row, 0);
        return (T)pling;
    }

    private void Reveal(List<Pling> plings, Clip? sound)
    {
        // The sound plays once for the whole batch, and not at all when the batch is empty.
        if (plings.Count > 0 && sound is { } clip)
        {
            AudioManager.PlayClip(clip);
        }

        if (IsLive)
        {
            // Listed before the routine starts, because RevealInTurn takes each pling off again
            // when its turn comes.
            _unrevealedPlings.AddRange(plings);
            StartRoutine(RevealInTurn(plings));
        }
        else
        {
            plings.ForEach(pling => pling.Show());
        }
    }

    private IEnumerator RevealInTurn(List<Pling> plings)
    {
        foreach (var pling in plings)
        {
            // Off the list before it is shown, so that OnDisable releases only plings that have
            // not had their turn and lets the visible ones play out.
            _unrevealedPlings.Remove(pling);
            pling.Show();
            yield return new WaitForSeconds(RevealInterval);
        }
    }

    private void OnPlingFinished(Pling pling)
    {
        pling.PlingFinishedAnimatingEvent -= OnPlingFinished;
        _subscribedPlings.Remove(pling);
        PlingFinishedAnimatingEvent?.Invoke(pling);
    }
}
