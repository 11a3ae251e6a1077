using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.Hud.Flights;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Wheel.Views;

/// <summary>One slice of the wheel: its colour, the reward's picture and amount, and the shade that darkens a slice not won.</summary>
public sealed class WheelOfFortuneSliceView : Component, ITemplated
{
    /// <summary>The wedge's size in the baked sprite, and where its point lies.</summary>
    public const float Width = 600;
    public const float Height = 308;
    public const float ApexFromBottom = 8;

    private const float IconSide = 92;

    // How far the amount may reach from the picture towards the hub.
    private const float AmountLength = 86;

    // The amount's turn within its slice, reading from the hub outwards.
    private const float AmountAngle = 90;

    // How far left of straight up or down a slice must point before its amount turns round.
    private const float UprightMargin = 0.01f;

    private readonly CurrencyAnimationSource _currencyAnimationSource = new(CurrencyAnimPositionType.RawPosition);
    private Image _background = null!;
    private VorrText _textLabel = null!;
    private Image _icon = null!;
    private Image _overlay = null!;
    private Tweener _refreshTweener = null!;
    private Currency _pendingReward;
    private Routine? _refresh;

    /// <summary>Whether the amount is turned half round, to read upright while its slice points into the left half of the screen.</summary>
    private bool _amountTurned;

    /// <summary>Half the refresh animation: when the new reward shows.</summary>
    public float RefreshTime => _refreshTweener.AnimationTime / 2;

    public Widget Build()
    {
        // The amount reads along the slice, from the hub out to the picture, in the room between the two; its end keeps
        // against the picture whatever its length, and a long amount is set smaller to fit.
        var amount = Title().Points(44).Size(AmountLength, 56).On(TextAnchor.UpperCenter, 0, -IconSide - (AmountLength / 2))
            .Set<VorrText>(text =>
            {
                text.Alignment = TextAnchor.MiddleRight;
                text.AdjustAlignment = false;
            })
            .Rotate(AmountAngle)
            .Ref(out _textLabel);
        var content = Stack(Icon(IconSide).At(TextAnchor.UpperCenter).Ref(out _icon), amount)
            .Size(150, 170).At(TextAnchor.UpperCenter, 0, -46);
        _refreshTweener = content.Owner.Add(new Tweener(
            new TransformScaleTweenerTrack(content.Rect, Vector3.One, new Vector3(0, 0, 1)) { Duration = 0.25f, Curve = Curve.EaseIn },
            new TransformScaleTweenerTrack(content.Rect, new Vector3(0, 0, 1), Vector3.One) { Duration = 0.25f, Delay = 0.25f, Curve = Curve.Overshoot }));
        var slice = Stack(
                Picture("wheels/slice", Width, Height).Stretch().Ref(out _background),
                content.With(_currencyAnimationSource),
                Picture("wheels/slice", Width, Height).Stretch().Tint(Palette.Navy.WithAlpha(0.55f)).Ref(out _overlay))
            .Size(Width, Height);
        return slice;
    }

    public void Init(Currency reward, bool playRefreshTweener)
    {
        StopRefresh();
        if (playRefreshTweener)
        {
            UpdateOverlay(true);
            _pendingReward = reward;
            _refreshTweener.PlayIfStopped();
            _refresh = StartRoutine(RefreshRoutine());
        }
        else
        {
            _refreshTweener.StopAndReset();
            UpdateReward(reward);
            UpdateOverlay(false);
        }
    }

    /// <summary>The reward that the slice shows now.</summary>
    public Currency ShownReward { get; private set; }

    public void UpdateReward(Currency reward)
    {
        ShownReward = reward;
        _textLabel.LocalizedString = Localization.Integer(reward.Value);
        _icon.Enabled = true;
        var type = reward.ToCurrencyType();
        _icon.Sprite = CurrencySpriteAssetCollection.GetCurrencySprite(type);
        _background.Color = SliceColor(type);
    }

    public void UpdateOverlay(bool show) => _overlay.Enabled = show;

    protected override void OnStart()
    {
        _currencyAnimationSource.Initialize(this);
        TurnAmountUpright();
    }

    protected override void OnLateUpdate() => TurnAmountUpright();

    // The amount reads outwards along the slice, which reads upside down once the slice points left of the hub: there it is turned
    // half round, to read inwards, its end still against the picture. A slice that points straight up or down keeps the outward
    // reading, so that one at rest there does not flip to and fro.
    private void TurnAmountUpright()
    {
        var outwards = Vector2.TransformNormal(Vector2.UnitY, Transform.LocalToWorld);
        var turned = outwards.X < -UprightMargin * outwards.Length();
        if (turned == _amountTurned)
        {
            return;
        }

        _amountTurned = turned;
        _textLabel.RectTransform.LocalRotation = turned ? AmountAngle + 180 : AmountAngle;
        _textLabel.Alignment = turned ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
    }

    protected override void OnDestroy()
    {
        StopRefresh();
        base.OnDestroy();
    }

    private static Color SliceColor(CurrencyType type) => type switch
    {
        CurrencyType.Cash => Tone.Green.Top(),
        CurrencyType.Gold => Tone.Orange.Top(),
        CurrencyType.XP => Tone.Blue.Top(),
        CurrencyType.Token => Tone.Red.Top(),
        CurrencyType.SilverOre or CurrencyType.SilverNugget or CurrencyType.SilverKey => Color.Hex(0xC8D8EC),
        CurrencyType.GoldOre or CurrencyType.GoldNugget or CurrencyType.GoldKey => Color.Hex(0xFFE08A),
        CurrencyType.DiamondOre or CurrencyType.DiamondNugget or CurrencyType.DiamondKey => Tone.Purple.Top(),
        CurrencyType.Present or CurrencyType.Ticket => Color.Hex(0xFF9AB8),
        _ => Palette.Paper,
    };

    private IEnumerator RefreshRoutine()
    {
        yield return new WaitForSeconds(RefreshTime);
        UpdateReward(_pendingReward);
        yield return new WaitForSeconds(RefreshTime);
        UpdateOverlay(false);
        _refresh = null;
    }

    private void StopRefresh()
    {
        if (_refresh is not null)
        {
            StopRoutine(_refresh);
            _refresh = null;
        }
    }
}
