using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Features.CityLife.Situations.Views;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.Views.World.Plings;
using Quenbay.Gameplay.Views.World.Tiles;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Buildings;

/// <summary>A house, shop or public building: it can convert currency and catch fire, and both take the taps that would open it.</summary>
public abstract class ProducingBuildingView : BuildingView
{
    private const int RememberedHeadCounts = 10;

    private static readonly ILocalizedString?[] HeadCountTexts = new ILocalizedString?[(2 * RememberedHeadCounts) + 1];

    private CurrencyConversionView _currencyConversionView = null!;
    private CitySituationView _citySituationView = null!;
    private bool _isCollecting;
    private bool _isBurning;

    /// <summary>The head-count pling shown in this frame, with the frame and the sum of the moves that it shows.</summary>
    private (int Frame, PlingType Type, int Sum, Pling Pling)? _headCountPling;

    public CitySituationView CitySituationView => _citySituationView;

    public override void Initialize(IGridObject gridObject, GridObjectViewDependencies dependencies, BaseIslandView islandView)
    {
        base.Initialize(gridObject, dependencies, islandView);
        _currencyConversionView.Initialize(dependencies.CurrencyConversionManager, dependencies.EventQuerier, (ICurrencyConversionBuilding)Building, this);
        _citySituationView.Initialize((ICitySituationBuilding)Building);
    }

    public override void OnPressDown(Vector2 pointerPosition)
    {
        base.OnPressDown(pointerPosition);
        _isCollecting = Building.IsCollecting;
        _isBurning = Building.CitySituationBuildingProgressor is { IsCompleted: false };
    }

    // A burning building opens the fight against its fire instead of itself.
    public override void OnPressed()
    {
        if (_isBurning)
        {
            _citySituationView.OpenCitySituationsPopup();
        }
        else if (!_isCollecting)
        {
            base.OnPressed();
        }

        (_isCollecting, _isBurning) = (false, false);
    }

    // A press that becomes a drag of the camera ends without a click to clear the flags, and the icons' taps come with no press
    // of their own: left set, the flags would swallow the next of those taps or send it to a fire that has gone.
    public override void OnDrag(Vector2 pointerPosition)
    {
        base.OnDrag(pointerPosition);
        (_isCollecting, _isBurning) = (false, false);
    }

    public override void OnLongPressed()
    {
        if (!_isCollecting && !_isBurning)
        {
            base.OnLongPressed();
        }

        // No click follows a long press to clear it.
        (_isCollecting, _isBurning) = (false, false);
    }

    internal override void Build(GridTileProperties properties)
    {
        base.Build(properties);
        _currencyConversionView = Owner.Add(new CurrencyConversionView(Icons));
        _citySituationView = Owner.Add(new CitySituationView(Icons));
    }

    protected override void OnSortingOrderChanged(int sortingOrder)
    {
        base.OnSortingOrderChanged(sortingOrder);
        _citySituationView.UpdateSortingOrder(sortingOrder);
    }

    protected override void OnHiddenChanged(bool hidden)
    {
        base.OnHiddenChanged(hidden);
        _citySituationView.UpdateHidden(hidden);
    }

    protected override void OnStateChanged(BuildingState state)
    {
        base.OnStateChanged(state);
        UpdateStaffingIcon();
        _currencyConversionView.UpdatePedestalIcon();
    }

    protected override void OnUpgradeStateChanged(UpgradeState state, UpgradeState previousState)
    {
        base.OnUpgradeStateChanged(state, previousState);
        UpdateStaffingIcon();
        _currencyConversionView.UpdatePedestalIcon();
    }

    protected virtual void UpdateStaffingIcon()
    {
    }

    /// <summary>"+2" or "-1": people come and go a few at a time, so the texts of small counts are made once and kept.</summary>
    private static ILocalizedString HeadCountText(int difference)
    {
        if (Math.Abs(difference) > RememberedHeadCounts)
        {
            return Describe(difference);
        }

        return HeadCountTexts[difference + RememberedHeadCounts] ??= Localization.Cached(Describe(difference));

        static ILocalizedString Describe(int difference) =>
            Localization.Format(Localization.Key(difference > 0 ? "plus" : "minus"), Localization.Integer(Math.Abs(difference)));
    }

    /// <summary>
    /// Shows how many people came or left. The moves of one frame, as many as a long absence makes up for at once, show as one
    /// pling of their sum rather than a stack of them.
    /// </summary>
    protected void OnHeadCountChanged(PlingType plingType, int difference)
    {
        if (IsLive && difference != 0)
        {
            var sum = difference;
            if (_headCountPling is var (frame, type, shown, pling) && frame == Time.FrameCount && type == plingType && !pling.IsIdle && !pling.IsDestroyed)
            {
                sum += shown;
                pling.Release();
            }

            _headCountPling = sum == 0 ? null
                : (Time.FrameCount, plingType, sum, Plings.ShowPling(plingType, PlingParent, HeadCountText(sum), sum > 0 ? TextStyleType.GreenGoodStSh : TextStyleType.RedBadStSh));
        }

        UpdateStaffingIcon();
    }
}
