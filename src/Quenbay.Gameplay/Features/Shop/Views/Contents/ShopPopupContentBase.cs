/*
 * Keeps what the shop pages share: visibility, the purchase handler, and a title that can carry a
 * sale banner. A page's Build calls Page, which hands the title, banner and timer to BindTitle;
 * the page's own setup then calls the protected Initialize with an event query. SetVisible and the
 * query's change event both lead to UpdateEventBanners, which shows the banner only on a visible
 * page with an active event.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.Features.Shop.Purchasing;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Timers;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Shop.Views.Contents;

/// <summary>The page of one shop tab, with its title and the banner that a sale raises over it.</summary>
public abstract partial class ShopPopupContentBase : Component, ITemplated
{
    private VorrText _topTitle = null!;
    private Image[] _topTitleDecorations = [];
    private SceneObject[] _salesElements = [];
    private DelayedActionView _saleBannerTimer = null!;
    private IEventQuery<EventBase>? _eventQuery;
    private bool _changeTitleDuringSale;
    private ILocalizedString? _initialTopTitleLocalization;
    private TextStyleType _initialTopTitleTextStyleType;
    /// <summary>
    /// The title's style is captured once, before a sale can alter it. Captured again during a
    /// sale, RedDark would be taken for the normal style and stay on afterwards.
    /// </summary>
    private bool _hasCapturedTitle;

    public abstract ShopMenuTabs ShopMenuTab { get; }

    public virtual ShopCurrencyBarType CurrencyBarType => ShopCurrencyBarType.Normal;

    public bool IsVisible { get; private set; }

    protected PurchaseHandler PurchaseHandler { get; private set; } = null!;

    public abstract Widget Build();

    /// <summary>
    /// Overwrites IsVisible at once, so an override that must tell a real change from a repeated
    /// call has to read IsVisible before calling this.
    /// </summary>
    public virtual void SetVisible(bool visible)
    {
        IsVisible = visible;
        Owner.SetActive(visible);
        UpdateEventBanners(visible);
    }

    /// <summary>The page's heading.</summary>
    internal VorrText TopTitle => _topTitle;

    /// <summary>Wires the title and the sale banner up; the template calls this.</summary>
    protected void BindTitle(VorrText topTitle, DelayedActionView saleBannerTimer, SceneObject[] salesElements, params Image[] topTitleDecorations) =>
        (_topTitle, _saleBannerTimer, _salesElements, _topTitleDecorations) = (topTitle, saleBannerTimer, salesElements, topTitleDecorations);

    protected void Initialize(PurchaseHandler purchaseHandler, IEventQuery<EventBase>? eventQuery, bool changeTitleDuringSale)
    {
        (PurchaseHandler, _eventQuery, _changeTitleDuringSale) = (purchaseHandler, eventQuery, changeTitleDuringSale);
        // The query may be null; the page then follows no event and its banner stays hidden.
        _eventQuery?.ActiveEventChangedEvent += OnEventChanged;
    }

    protected virtual void OnEventChanged(EventBase? oldEvent) => UpdateEventBanners(IsVisible);

    /// <summary>
    /// An override must call this, or the query keeps a handler on a destroyed page.
    /// </summary>
    protected override void OnDestroy()
    {
        _eventQuery?.ActiveEventChangedEvent -= OnEventChanged;
        _eventQuery = null;
    }

    private void UpdateEventBanners(bool visible)
    {
        // A hidden page counts as having no sale, which also hides the timer; showing the page
        // reads the active event anew.
        var sale = visible ? _eventQuery?.ActiveEvent : null;
        ToggleSaleBanner(sale is not null, sale);
    }

    private void ToggleSaleBanner(bool active, EventBase? sale)
    {
        if (!_hasCapturedTitle)
        {
            (_initialTopTitleLocalization, _initialTopTitleTextStyleType, _hasCapturedTitle) = (_topTitle.LocalizedString, _topTitle.TextStyleType, true);
        }

        Array.ForEach(_salesElements, element => element.SetActive(active));
        TextStyleType style;
        if (active)
        {
            // The caller passes active as true only with a sale that is not null.
            _saleBannerTimer.Show(sale!.EventProcess);
            style = TextStyleType.RedDark;
        }
        else
        {
            _saleBannerTimer.Hide();
            style = _initialTopTitleTextStyleType;
        }

        // The flag governs the title's look alone; the banner and its timer appear either way.
        if (_changeTitleDuringSale)
        {
            _topTitle.ApplyStyle(style);
            // Runs after ApplyStyle, since the decorations copy the colour that the style gives
            // the title.
            Array.ForEach(_topTitleDecorations, decoration => decoration.Color = _topTitle.Color);
        }
    }
}
