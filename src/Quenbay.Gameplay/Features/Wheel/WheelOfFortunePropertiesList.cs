/*
 * Gathers the wheels that the root holds by type, then appends the presents event's own wheel if
 * there is one, so that a full base key can be turned back into its wheel.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.GameModel.Configuration;

namespace Quenbay.Gameplay.Features.Wheel;

/// <summary>The default wheel and every wheel that an event can switch to.</summary>
public sealed class WheelOfFortunePropertiesList(IPropertyDictionaryRoot root, PresentsEventProperties presentsEventProperties)
{
    public WheelOfFortuneProperties DefaultWheelOfFortuneProperties { get; } = new(root);

    public IReadOnlyList<WheelOfFortuneProperties> AllWheelOfFortuneProperties { get; } =
        WheelOfFortuneProperties.CreateAll(root).Concat(presentsEventProperties.WheelOfFortuneProperties is { } wheel ? [wheel] : []);

    /// <summary>
    /// Null when no wheel has exactly this key, so callers must handle a key that has left the
    /// configuration.
    /// </summary>
    public WheelOfFortuneProperties? GetProperties(string fullBaseKey) => AllWheelOfFortuneProperties.Find(wheel => wheel.FullBaseKey == fullBaseKey);
}
