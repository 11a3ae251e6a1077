using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Flights;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud;

/// <summary>The pieces that the HUD and the popups' own bars are made of.</summary>
public static class HudWidgets
{
    /// <summary>Canvas units in a point of the HUD's measures, which are taken on a 1920x1080 screen.</summary>
    public const float CanvasPerPoint = 4f / 3;

    public const float BarHeight = 104;
    public const float BarIconSize = 104;

    /// <summary>Widths of the cash and gold capsules, the HUD's and the popups' alike, so a seven-figure balance keeps its size.</summary>
    public const float CashBarWidth = 360;
    public const float GoldBarWidth = 290;

    /// <summary>
    /// A dark capsule with an icon over the end it is read from, the left or, in a right-to-left language, the right, where a
    /// bar inside it fills from.
    /// </summary>
    public static Widget Capsule(Widget icon, float width, params IEnumerable<Widget> content)
    {
        var (inner, outer) = (new Padding(BarIconSize * 0.62f, Space.Tiny, 0, 0), new Padding(BarIconSize * 0.4f, 0, 14, 14));
        if (TextDirection.IsRightToLeft)
        {
            (inner, outer) = (inner with { Left = inner.Right, Right = inner.Left }, outer with { Left = outer.Right, Right = outer.Left });
        }

        return Stack(Pill(content).Gap(Space.Tiny).Pad(inner).Stretch(outer), icon.OnReadingEnd(TextAnchor.MiddleLeft, BarIconSize / 2))
            .Size(width, BarHeight);
    }

    /// <summary>A capsule that counts a currency, which lands on its icon.</summary>
    public static Widget CounterBar(
        CurrencyType currencyType, float width, out VorrText amount, out CurrencyAnimationTarget target, Action? onAddClicked = null)
    {
        var icon = CurrencyAnimationTarget.On(Glyph(CurrencySpriteAssetCollection.GetCurrencySprite(currencyType)!, BarIconSize), out target);
        var label = Outlined().Style(currencyType == CurrencyType.Gold ? TextStyleType.GoldStSh : TextStyleType.BlueDarkStSh);
        var end = onAddClicked is null ? Gap(Space.Tiny) : RoundButton(Skin.Plus, onAddClicked, Tone.Green, 64);
        var bar = Capsule(icon, width, label.Fill().Ref(out amount), end).Named(currencyType.ToString()).With(new NumberTweener());
        return onAddClicked is null ? bar : bar.OnClick(onAddClicked);
    }

    /// <summary>The rosette with the player's level on it.</summary>
    public static Widget LevelBadge(float size, out VorrText level) => Stack(
        Glyph(Skin.Rosette, size),
        Outlined(tone: Tone.Purple).Points(size * 0.44f).Size(size * 0.56f).On(TextAnchor.MiddleCenter, 0, size * 0.02f).Ref(out level)).Size(size);
}
