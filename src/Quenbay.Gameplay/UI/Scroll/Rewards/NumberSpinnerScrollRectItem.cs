using System.Globalization;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.UI.Scroll.Rewards;

/// <summary>One number of a <see cref="NumberSpinnerScrollRect"/>, written for the player's language.</summary>
public sealed class NumberSpinnerScrollRectItem(int value) : RewardScrollRectItemBase, ITemplated
{
    public const float ItemWidth = 170;
    public const float ItemHeight = 150;

    private VorrText _text = null!;

    /// <summary>The number in invariant digits, for code to read back.</summary>
    public string Value { get; private set; } = "";

    /// <summary>The label, which the spinner shrinks and fades away from its centre.</summary>
    public Transform Label => _text.Transform;

    public Widget Build() => Stack(Outlined(size: FontSize.Size84).Points(96).Ref(out _text).Stretch())
        .Named(nameof(NumberSpinnerScrollRectItem))
        .Size(ItemWidth, ItemHeight);

    protected override void OnCreate()
    {
        Value = value.ToString(CultureInfo.InvariantCulture);
        _text.LocalizedString = Localization.Integer(value);
    }
}
