/*
 * Keeps a label of free and total builders for either the permanent or the temporary kind, chosen
 * once in the constructor. The inner Counter runs the total, while the occupied number is read
 * from the manager at each draw. Follow sets the label and subscribes, Unfollow ends both, and
 * Land raises the total.
 */
using Quenbay.Gameplay.Buildings.Cranes;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Views.Hud.Counters;

/// <summary>Writes "free/total" for one kind of builder. A new builder counts when it lands.</summary>
public sealed class CraneCounter
{
    private readonly CraneManager _craneManager;
    private readonly bool _isTemporary;
    private readonly VorrText _label;
    private readonly Counter _counter;

    public CraneCounter(CraneManager craneManager, CurrencyType craneType, NumberTweener numberTweener, VorrText label)
    {
        (_craneManager, _isTemporary, _label) = (craneManager, craneType == CurrencyType.TempCrane, label);
        _counter = new Counter(numberTweener, Draw);
    }

    /// <summary>What is shown only while there are temporary builders.</summary>
    public SceneObject? TemporaryCranesContainer { get; init; }

    private int OccupiedCraneCount => _isTemporary ? _craneManager.OccupiedTemporaryCraneCount : _craneManager.OccupiedPermanentCraneCount;

    private int TotalCraneCount => _isTemporary ? _craneManager.TotalTemporaryCranes : _craneManager.TotalPermanentCranes;

    public void Refresh() => _counter.JumpTo(TotalCraneCount);

    public void Follow()
    {
        // Unfollowing first keeps a repeated Follow from subscribing twice.
        Unfollow();
        Refresh();
        // The delta is unused, so 0 serves to set the container's visibility at the start.
        OnTempCraneCountChanged(0);
        _craneManager.BuildCountChangedEvent += OnBuildCountChanged;
        _craneManager.TempCraneCountChangedEvent += OnTempCraneCountChanged;
    }

    public void Unfollow()
    {
        _counter.Stop();
        _craneManager.BuildCountChangedEvent -= OnBuildCountChanged;
        _craneManager.TempCraneCountChangedEvent -= OnTempCraneCountChanged;
    }

    public void Land(Currency earned) => _counter.Add(earned.Value, TotalCraneCount);

    /// <summary>
    /// Redraws without a tween, since only the occupied number is taken from here; the total waits
    /// for Land or Refresh.
    /// </summary>
    private void OnBuildCountChanged(int occupied, int total) => _counter.Redraw();

    private void OnTempCraneCountChanged(int delta) =>
        TemporaryCranesContainer?.SetActive(_craneManager.TemporaryCranesEnabled && TotalCraneCount > 0);

    /// <summary>
    /// The running total is cut to a whole number: at 2.6 on the way to 3 with one occupied it
    /// reads "1/3", then "2/3".
    /// </summary>
    private void Draw(decimal total) => _label.LocalizedString = Localization.Format(
        "{0}/{1}", Localization.Integer(Math.Max(0, (int)total - OccupiedCraneCount)), Localization.Integer(_counter.EndValue));
}
