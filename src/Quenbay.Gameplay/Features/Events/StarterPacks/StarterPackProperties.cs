/*
 * Loads the starter pack's whole configuration in the constructor and refuses an incomplete one,
 * so a finished object has event settings and an active variant that exists. ToEventOrganizerSpecs
 * then passes on the variant's name and the duration, and StarterPackEvent comes back to
 * StarterPackContents with that name, using ActiveContents if it is gone.
 */
using Quenbay.Gameplay.Features.Events.Local;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Events.StarterPacks;

/// <summary>The starter pack's variants, the one on offer and the local event that presents it.</summary>
[BalancePropertyClass(PropertiesBaseKey, isBaseKey: true)]
[BalancePropertyClassExtension(typeof(LocalEventProperties))]
public sealed class StarterPackProperties : IHaveLocalEventProperties<StarterPackEventProperties>
{
    public const string PropertiesBaseKey = "starterPack";

    private const string ActiveStarterPackVariantKey = "activeStarterPackVariant";

    [BalanceProperty(ActiveStarterPackVariantKey)]
    private readonly string _activeStarterPackVariant;

    public StarterPackProperties(IPropertyDictionaryRoot root)
    {
        var group = root.GetPropertyDictionary(PropertiesBaseKey);
        _activeStarterPackVariant = group.GetProperty<string>(ActiveStarterPackVariantKey);
        // Two variants with the same BaseKey make ToDictionary throw.
        StarterPackContents = StarterPackContentProperties.CreateAllNested(group).ToDictionary(variant => variant.BaseKey);
        // Only the first nested event group counts; further ones are ignored.
        LocalEventProperties = StarterPackEventProperties.CreateAllNested(group).FirstOrDefault()
            ?? throw new KeyNotFoundException("StarterPackProperties couldn't find a starterPackEvent.");
        // Checking here makes a wrong name fail at load, instead of later when ActiveContents
        // indexes the dictionary.
        if (!StarterPackContents.ContainsKey(_activeStarterPackVariant))
        {
            throw new KeyNotFoundException($"StarterPackProperties couldn't find _activeStarterPackVariant '{_activeStarterPackVariant}'.");
        }
    }

    public IReadOnlyDictionary<string, StarterPackContentProperties> StarterPackContents { get; }

    public StarterPackContentProperties ActiveContents => StarterPackContents[_activeStarterPackVariant];

    public StarterPackEventProperties LocalEventProperties { get; }

    public IEventOrganizerSpecs ToEventOrganizerSpecs() => new StarterPackEventOrganizerSpecs(
        new StarterPackEventSpecs(LocalEventIdentifiers.StarterPack, "", _activeStarterPackVariant), LocalEventProperties.DurationInSeconds);
}
