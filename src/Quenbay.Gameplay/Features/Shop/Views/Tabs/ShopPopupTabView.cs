using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.UI.Tabs;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Timers;
using Quenbay.Gameplay.UI.Widgets;

namespace Quenbay.Gameplay.Features.Shop.Views.Tabs;

/// <summary>
/// A tab of the shop. While a sale covers what it sells it wears the sale's own artwork in place of its plain face, or a
/// sale badge as long as that artwork is not there.
/// </summary>
public abstract class ShopPopupTabView : TabView<ShopMenuTabs>
{
    private SceneObject _defaultButton = null!;
    private SceneObject _saleBadge = null!;
    private VorrText _saleBadgeText = null!;
    private EventImage? _eventButton;
    private DelayedActionView? _timerView;
    private IEventQuery<EventBase>? _eventQuery;

    public RectTransform TutorialMaskTarget { get; private set; } = null!;

    /// <summary>Whether the tab shows a sale's artwork in place of its plain face.</summary>
    public bool ShowsEventArtwork => _eventButton is { IsShowing: true };

    public bool ShowsSaleBadge => _saleBadge.ActiveSelf;

    /// <summary>Wires the tab's faces and badge up; its template calls this.</summary>
    public void BindBadge(
        RectTransform tutorialMaskTarget,
        SceneObject defaultButton,
        SceneObject saleBadge,
        VorrText saleBadgeText,
        EventImage? eventButton = null,
        DelayedActionView? timerView = null)
    {
        (TutorialMaskTarget, _defaultButton, _saleBadge, _saleBadgeText) = (tutorialMaskTarget, defaultButton, saleBadge, saleBadgeText);
        (_eventButton, _timerView) = (eventButton, timerView);
    }

    public virtual void Initialize(ShopPopupTabDependencies dependencies) => _eventQuery = GetEventQuery(dependencies.EventQuerier);

    protected abstract IEventQuery<EventBase>? GetEventQuery(EventQuerier eventQuerier);

    protected override void ShowInternal()
    {
        base.ShowInternal();
        if (_eventQuery is not null)
        {
            _eventQuery.ActiveEventChangedEvent += OnActiveEventChanged;
            OnActiveEventChanged(null);
        }

        _eventButton?.IsShowingChangedEvent += UpdateButtonImage;
        UpdateButtonImage();
    }

    protected override void HideInternal()
    {
        base.HideInternal();
        _eventQuery?.ActiveEventChangedEvent -= OnActiveEventChanged;
        _eventButton?.IsShowingChangedEvent -= UpdateButtonImage;
    }

    protected override void OnDestroy()
    {
        _eventQuery?.ActiveEventChangedEvent -= OnActiveEventChanged;
        _eventQuery = null;
        _eventButton?.IsShowingChangedEvent -= UpdateButtonImage;
    }

    private void OnActiveEventChanged(EventBase? oldEvent)
    {
        var sale = _eventQuery?.ActiveEvent;
        if (sale is not null)
        {
            _eventButton?.Initialize(sale.EventAsset, LoadedAssetImageKey.ShopTab);
            _timerView?.Show(sale.EventProcess);
            _saleBadgeText.LocalizedString = EventUtils.GetDiscountPercentageText(sale);
        }
        else
        {
            _eventButton?.Deinitialize();
            _timerView?.Hide();
        }

        UpdateSaleBadge();
    }

    // The artwork may arrive after the sale began: the plain face and the badge then give way to it.
    private void UpdateButtonImage()
    {
        if (_eventButton is not null)
        {
            _defaultButton.SetActive(!_eventButton.IsShowing);
            UpdateSaleBadge();
        }
    }

    private void UpdateSaleBadge() => _saleBadge.SetActive(_eventQuery?.ActiveEvent is not null && !ShowsEventArtwork);
}
