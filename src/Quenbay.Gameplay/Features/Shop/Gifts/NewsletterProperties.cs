/*
 * Reads the sign-up reward from the newsletter group of the balance data at construction;
 * NewsletterManager adds it to the server gifts, whose popup grants it, rather than crediting the
 * player directly.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Shop.Gifts;

/// <summary>The one-time reward for signing up for the newsletter.</summary>
[BalancePropertyClass(GroupKey, isBaseKey: true)]
public sealed class NewsletterProperties(IPropertyDictionaryRoot root)
{
    private const string GroupKey = "newsletter";
    private const string RewardKey = "reward";

    [BalanceProperty(RewardKey)]
    public Currencies SubscribeReward { get; } = root.GetPropertyDictionary(GroupKey).GetProperty<Currencies>(RewardKey);
}
