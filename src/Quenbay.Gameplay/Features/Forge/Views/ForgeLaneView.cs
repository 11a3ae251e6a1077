/*
 * Draws one forge lane and keeps it in step with its ForgeLane model. Build lays out both the
 * unlocked and the locked content and fills the widget fields; Initialize then binds the model,
 * colours the lane by its product and adds the currency bars. UpdateVisuals, run at the end of
 * Initialize and again on SlotAddedEvent, shows one of the two contents and creates the slot views
 * and the purchase view as they are needed. Build must come before Initialize, and OnDestroy drops
 * the event handler and hides the bars.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Forge;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.PopupBars;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Forge.Views;

/// <summary>One lane of the forge: its recipe's banner and bars, its slots, and the next slot for sale; or its lock.</summary>
public sealed class ForgeLaneView : Component, ITemplated
{
    private static readonly Template<ForgeSlotView> ForgeSlotViewTemplate = TemplateOf<ForgeSlotView>();
    private static readonly Template<BuyForgeSlotView> BuyForgeSlotViewTemplate = TemplateOf<BuyForgeSlotView>();

    // Every banner's name is white over a dark stroke, which reads on the pale banners of the nugget lanes as on the deep ones.
    private static readonly Dictionary<CurrencyType, ForgeLaneSettings> ForgeLaneSettingsByProduct = new()
    {
        [CurrencyType.SilverKey] = new(Tone.Blue.Bottom(), TextStyleType.BlueDarkStSh, Color.Hex(0xE4EEF8)),
        [CurrencyType.SilverNugget] = new(Tone.Blue.Top(), TextStyleType.BlueDarkStSh, Color.Hex(0xEDF3FA)),
        [CurrencyType.GoldKey] = new(Tone.Orange.Bottom(), TextStyleType.OrangeDarkStSh, Color.Hex(0xFFF1CC)),
        [CurrencyType.GoldNugget] = new(Tone.Orange.Top(), TextStyleType.OrangeDarkStSh, Color.Hex(0xFFF6DE)),
        [CurrencyType.DiamondKey] = new(Tone.Purple.Bottom(), TextStyleType.PurpleDarkStSh, Color.Hex(0xF0E4FF)),
        [CurrencyType.DiamondNugget] = new(Tone.Purple.Top(), TextStyleType.PurpleDarkStSh, Color.Hex(0xF6EEFF)),
    };

    /// <summary>
    /// Index i here shows lane.Slots[i]. UpdateVisuals only appends, so this holds as long as the
    /// lane's slots keep their order and none is taken out.
    /// </summary>
    private readonly List<ForgeSlotView> _forgeSlots = [];
    /// <summary>
    /// Keyed by currency type, which is also how AddCurrencyBar avoids a second bar for the same
    /// currency.
    /// </summary>
    private readonly Dictionary<CurrencyType, PopupCurrencyBarsCurrencyBarView> _currencyBars = [];
    private Image _bannerImage = null!;
    private VorrText _bannerText = null!;
    private Image _backgroundImage = null!;
    private Transform _popupCurrencyBarParent = null!;
    private Image _productImage = null!;
    private SceneObject _unlockedContent = null!;
    private SceneObject _lockedContent = null!;
    private Transform _forgeSlotViewParent = null!;
    private Transform _buyForgeSlotViewParent = null!;
    private VorrText _levelText = null!;
    private VorrText _unlockForgingText = null!;
    private RectTransform _maskTransform = null!;
    /// <summary>
    /// Null while there is no slot for sale; UpdateVisuals creates and destroys it as the next
    /// price becomes valid or invalid.
    /// </summary>
    private BuyForgeSlotView? _buyForgeSlot;
    private ForgeLane? _forgeLane;
    private GameState _gameState = null!;

    public IReadOnlyDictionary<CurrencyType, PopupCurrencyBarsCurrencyBarView> CurrencyBars => _currencyBars;

    /// <summary>
    /// Before Initialize the lane is null, and comparing the lifted result with true makes that
    /// count as locked.
    /// </summary>
    public bool IsUnlocked => _forgeLane?.IsLevelUnlocked == true;

    /// <summary>
    /// Covers the whole lane, banner included, since Build takes it from the outer column.
    /// </summary>
    public RectTransform MaskTransform => _maskTransform;

    public IReadOnlyList<ForgeSlotView> ForgeSlots => _forgeSlots;

    public Widget Build()
    {
        // The currency bars' row is left empty here; AddCurrencyBar fills it once the recipe is
        // known.
        var banner = Row(Label().Points(56).Ref(out _bannerText), Spacer(), Row().Gap(Space.Small).Ref(out _popupCurrencyBarParent))
            .Pad(Space.Medium, Space.Tiny).Height(96).Fill().Skin(Skin.Capsule);
        // Kept so that Initialize can tint the banner, whose colour depends on the product and is
        // unknown while building.
        _bannerImage = banner.Owner.Get<SurfaceImage>()!;
        // What the lane makes stands at its start in a warm glow, so that a row of slots reads as a forge at work.
        var product = Stack(Glow(Palette.Sunlight, 300), Icon(200).Ref(out _productImage)).Size(260);
        var unlocked = Row(
                product,
                Row().Gap(Space.Medium).Ref(out _forgeSlotViewParent),
                Row().Ref(out _buyForgeSlotViewParent),
                Spacer())
            .Gap(Space.Medium).Align(TextAnchor.MiddleLeft).Fill().Ref(out _unlockedContent);
        // Built even for an unlocked lane, because UpdateVisuals only toggles the two contents and
        // expects both to exist.
        var locked = Row(
                Stack(Glyph(Skin.Rosette, 150), Title().Points(64).Ref(out _levelText)).Size(150),
                Paragraph().Points(44).Ref(out _unlockForgingText).Width(900))
            .Gap(Space.Large).Align(TextAnchor.MiddleLeft).Height(330).Ref(out _lockedContent);
        var lane = Column(banner, unlocked, locked).Gap(Space.Small).Pad(Space.Medium, Space.Medium).Skin(Skin.Rounded)
            .Ref(out _maskTransform).Fill();
        _backgroundImage = lane.Owner.Get<SurfaceImage>()!;
        return lane;
    }

    /// <summary>
    /// Call it once, after Build: it writes to widgets that Build creates, and each call adds
    /// another handler to the lane's event.
    /// </summary>
    public void Initialize(ForgeLane forgeLane, GameState gameState)
    {
        (_forgeLane, _gameState) = (forgeLane, gameState);
        forgeLane.SlotAddedEvent += UpdateVisuals;
        var recipe = forgeLane.ForgeLaneProperties.CurrencyConversionProperties;
        var product = recipe.ToCurrency.ToCurrencyType();
        var productName = product.ToPluralLocalizedString();
        _bannerText.LocalizedString = Localization.Format(Localization.Key("forge_x"), productName);
        // A product outside the table, such as SilverOre, logs a warning and borrows SilverKey's
        // look. The SilverKey entry must therefore stay in the table, or the fallback lookup
        // itself would throw.
        if (!ForgeLaneSettingsByProduct.TryGetValue(product, out var settings))
        {
            Log.Warning($"No settings assigned for {nameof(CurrencyType)} {product}, assigning {CurrencyType.SilverKey}'s visuals as default");
            settings = ForgeLaneSettingsByProduct[CurrencyType.SilverKey];
        }

        _bannerImage.Color = settings.BannerColor;
        _bannerText.ApplyStyle(settings.BannerTextStyleType);
        _backgroundImage.Color = settings.BackgroundColor;
        _productImage.Sprite = CurrencySpriteAssetCollection.GetCurrencySprite(product, CurrencySpriteSize.Large);
        _levelText.LocalizedString = Localization.Integer(forgeLane.ForgeLaneProperties.UnlockLevel);
        _unlockForgingText.LocalizedString = Localization.Format(Localization.Key("unlock_forging_x"), productName);
        // A lane turning SilverNugget into SilverKey shows the nugget bar first and the key bar
        // after it, following the order of these two calls.
        AddCurrencyBar(recipe.FromCurrency);
        AddCurrencyBar(recipe.ToCurrency);
        // The event only reports later additions, so the slots already in the lane are drawn by
        // this direct call.
        UpdateVisuals();
    }

    protected override void OnDestroy()
    {
        // The lane can outlive this view, so the handler has to go. The lane is null if the view
        // is destroyed before Initialize.
        _forgeLane?.SlotAddedEvent -= UpdateVisuals;
        foreach (var bar in _currencyBars.Values)
        {
            bar.Hide();
        }

        _currencyBars.Clear();
        base.OnDestroy();
    }

    private void AddCurrencyBar(Currency currency)
    {
        // The var pattern matches whatever the conversion returns and serves only to name the
        // type, so past this check it is known and usable. Invalid or Unknown currencies get no
        // bar, and a recipe whose two sides share a currency gets one bar, not two.
        if (!currency.IsValid || currency.ToCurrencyType() is var type && (type == CurrencyType.Unknown || _currencyBars.ContainsKey(type)))
        {
            return;
        }

        var bar = new PopupCurrencyBarsCurrencyBarView(type, width: 200);
        Embed(bar).Show(_popupCurrencyBarParent);
        bar.Initialize(_gameState);
        bar.Show();
        _currencyBars[type] = bar;
    }

    /// <summary>
    /// Can run any number of times: it compares the views that exist with the lane's state and
    /// makes only what is missing.
    /// </summary>
    private void UpdateVisuals()
    {
        if (_forgeLane is not { } lane)
        {
            return;
        }

        var unlocked = lane.IsLevelUnlocked;
        _unlockedContent.SetActive(unlocked);
        _lockedContent.SetActive(!unlocked);
        // A locked lane gets no slot views; they are made by the first run that finds it unlocked.
        if (!unlocked)
        {
            return;
        }

        // Hiding the empty row keeps it from taking up space between the product and the purchase
        // slot.
        _forgeSlotViewParent.Owner.SetActive(lane.Slots.Count > 0);
        // Starts at the number of views already made. With two views and three slots, only index 2
        // is created, and the first two views are left as they are.
        for (var i = _forgeSlots.Count; i < lane.Slots.Count; i++)
        {
            var slot = ForgeSlotViewTemplate.Instantiate(_forgeSlotViewParent);
            slot.Initialize(lane.Slots[i], _gameState);
            _forgeSlots.Add(slot);
        }

        // A valid price means another slot can be bought. That and whether the view exists give
        // the cases below: create it, destroy it, or pass it the new price; with neither view nor
        // valid price nothing happens.
        var price = lane.NextSlotPrice;
        if (_buyForgeSlot is null && price.IsValid)
        {
            _buyForgeSlot = BuyForgeSlotViewTemplate.Instantiate(_buyForgeSlotViewParent);
            _buyForgeSlot.Initialize(lane);
        }
        else if (_buyForgeSlot is not null && !price.IsValid)
        {
            // The field is cleared along with the object, so that a later valid price builds a new
            // view instead of updating a destroyed one.
            _buyForgeSlot.Owner.Destroy();
            _buyForgeSlot = null;
        }
        else
        {
            _buyForgeSlot?.UpdateVisuals(price);
        }
    }

    /// <summary>The look of a lane, by what it makes.</summary>
    private sealed record ForgeLaneSettings(Color BannerColor, TextStyleType BannerTextStyleType, Color BackgroundColor);
}
