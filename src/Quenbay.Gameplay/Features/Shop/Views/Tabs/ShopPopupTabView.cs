using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.UI.Tabs;
using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.Features.Shop.Views.Tabs;

/// <summary>A tab of the shop, which wears a sale badge while a sale covers what it sells.</summary>
public abstract class ShopPopupTabView : TabView<ShopMenuTabs>
{
    private SceneObject _saleBadge = null!;
    private VorrText _saleBadgeText = null!;
    private IEventQuery<EventBase>? _eventQuery;

    // TODO(EventImage): show the sale's own artwork on the tab in place of its plain face and badge.
    public RectTransform TutorialMaskTarget { get; private set; } = null!;

    /// <summary>Wires the tab's badge up; its template calls this.</summary>
    public void BindBadge(RectTransform tutorialMaskTarget, SceneObject saleBadge, VorrText saleBadgeText) =>
        (TutorialMaskTarget, _saleBadge, _saleBadgeText) = (tutorialMaskTarget, saleBadge, saleBadgeText);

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
    }

    protected override void HideInternal()
    {
        base.HideInternal();
        _eventQuery?.ActiveEventChangedEvent -= OnActiveEventChanged;
    }

    protected override void OnDestroy()
    {
        _eventQuery?.ActiveEventChangedEvent -= OnActiveEventChanged;
        _eventQuery = null;
    }

    private void OnActiveEventChanged(EventBase? oldEvent)
    {
        var sale = _eventQuery?.ActiveEvent;
        _saleBadge.SetActive(sale is not null);
        if (sale is not null)
        {
            _saleBadgeText.LocalizedString = EventUtils.GetDiscountPercentageText(sale);
        }
    }
}
