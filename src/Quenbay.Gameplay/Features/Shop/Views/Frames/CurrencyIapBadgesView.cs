using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Shop.Views.Frames;

/// <summary>Holds the value badge of one pack, made from the template that matches the pack's place.</summary>
public sealed class CurrencyIapBadgesView(SceneObject root, IReadOnlyList<Template<CurrencyIapBadgeView>> badgeTemplates) : Component
{
    private CurrencyIapBadgeView? _badgeInstance;

    /// <param name="valuePercentage">The pack's amount per price over the first pack's, as a fraction.</param>
    public void Initialize(decimal valuePercentage, int iapIndex, bool isOnSale, bool areOtherOnSale)
    {
        Hide();

        // A single sale has the rays and the struck-out amount to show for it; a badge would compare it with the wrong price.
        if ((isOnSale && !areOtherOnSale) || (!isOnSale && iapIndex == 0) || valuePercentage <= 1)
        {
            return;
        }

        var text = Localization.Percentage((float)valuePercentage, 0);
        if (badgeTemplates.Count > 0)
        {
            root.SetActive(true);
            _badgeInstance = badgeTemplates[Math.Clamp(iapIndex, 0, badgeTemplates.Count - 1)].Instantiate(root.Transform);
            _badgeInstance.Initialize(text, isOnSale);
        }
    }

    public void Hide()
    {
        if (_badgeInstance is not null)
        {
            _badgeInstance.Owner.Destroy();
            _badgeInstance = null;
        }

        root.SetActive(false);
    }
}
