/*
 * Checks city situations from three sides: the parsed records, the raw balance groups with the
 * values read from them, and the look and sound assets. The records serve for kinds, identifiers
 * and amounts. The raw groups keep currency names and text keys as they were written, so a
 * misspelt one can still be quoted. Faults are yielded lazily, each beginning with the kind,
 * identifier or key concerned.
 */
using Quenbay.Gameplay.Features.CityLife.Situations;
using Quenbay.Gameplay.Features.CityLife.Situations.Views;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Tests.ContentRules;

/// <summary>
/// Every kind of city situation can break out and shows and pays something real: each has an enabled record, the records keep
/// their saved states apart, every fire has buildings and taps, the reward names only currencies with a positive weight, and the
/// notification and the completion banner have English texts.
/// </summary>
public sealed class CitySituationRule : IContentRule
{
    public IEnumerable<string> FindFaults(ShippedContent content)
    {
        var situations = content.Properties.CitySituationsProperties.CitySituations;
        // A disabled record counts as missing here, so switching off the last situation of a kind
        // is reported.
        foreach (var type in Enum.GetValues<CitySituationType>().Where(type => !situations.Any(situation => TypeOf(situation) == type)))
        {
            yield return $"{type}: no enabled city situation of this kind";
        }

        foreach (var shared in situations.GroupBy(situation => situation.Identifier).Where(group => group.Count() > 1))
        {
            yield return $"{shared.Key}: {shared.Count()} city situations share this identifier, and only one of their states is saved";
        }

        foreach (var fire in situations.OfType<FireOutbreakCitySituationProperties>())
        {
            // A range is judged by its lower end: 0~2 is a fault because a draw could give 0. An
            // amount that is null does not match the pattern and is passed over.
            if (fire.FireAmount is { Minimum: < 1 } || fire.ExtinguishAttemptsPerFire is { Minimum: < 1 })
            {
                yield return $"{fire.Identifier}: a fire needs at least one building and one tap";
            }
        }

        foreach (var group in content.Groups.Where(group => group.Type == FireOutbreakCitySituationProperties.PropertyType))
        {
            // A value that was never read, or that has another type, becomes an empty list and is
            // then reported as having no positive weight.
            var weights = content.ValuesRead.GetValueOrDefault($"{group.FullBaseKey}.rewardWeights") as IEnumerable<KeyValuePair<string, float>> ?? [];
            if (!weights.Any(weight => weight.Value > 0))
            {
                yield return $"{group.FullBaseKey}.rewardWeights: names no currency with a positive weight";
            }

            // An unknown name can still carry a positive weight: [Gold,1|Goold,1] passes the check
            // above and is caught only here.
            foreach (var (currency, _) in weights.Where(weight => !CurrencyTypeExtensions.TryGetCurrencyType(weight.Key, out _)))
            {
                yield return $"{group.FullBaseKey}.rewardWeights: '{currency}' is no currency";
            }

            // Only a key that was read and has no text is a fault; a group without this key
            // passes.
            if (content.ValuesRead.GetValueOrDefault($"{group.FullBaseKey}.notificationLocalizationKey") is string key && !content.HasText(key))
            {
                yield return $"{group.FullBaseKey}.notificationLocalizationKey: '{key}' has no English text";
            }
        }

        foreach (var type in Enum.GetValues<CitySituationType>())
        {
            // Assets are checked for every enum value, whether or not a record of that kind is
            // enabled.
            if (CitySituationAssetCollection.GetAsset(type) is not { } settings)
            {
                yield return $"{type}: no look or sounds for this kind of city situation";
            }
            else if (!content.HasText(settings.CompletionHeaderLocalizationKey))
            {
                yield return $"{type}: the completion banner's '{settings.CompletionHeaderLocalizationKey}' has no English text";
            }
        }
    }

    /// <summary>
    /// Null equals no enum value, so a record class that is not listed here counts for no kind. A
    /// new kind of situation needs its own case, or the first check reports it as missing.
    /// </summary>
    private static CitySituationType? TypeOf(BaseCitySituationProperties situation) =>
        situation is FireOutbreakCitySituationProperties ? CitySituationType.FireOutbreak : null;
}
