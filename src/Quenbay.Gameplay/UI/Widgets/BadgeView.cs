/*
 * Shows a number on its owner and hides the owner for amounts of zero or less, unless the caller
 * decides the visibility itself.
 */
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.UI.Widgets;

/// <summary>A small count on the corner of a button.</summary>
public sealed class BadgeView(VorrText text) : Component
{
    private const int FirstLongAmount = 100;

    public void SetAmount(int amount) => SetAmount(amount > 0, amount);

    public void SetAmount(bool active, int amount)
    {
        Owner.SetActive(active);
        text.LocalizedString = Localization.Integer(amount);
        // 99 still gets Size44, while 100 drops to Size36 to make room for the third digit.
        text.ApplyFontSize(amount < FirstLongAmount ? FontSize.Size44 : FontSize.Size36);
    }
}
