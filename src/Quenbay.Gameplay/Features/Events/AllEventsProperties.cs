/*
 * Reads the settings that live events share from the "allEvents" group: the root constructor looks
 * the group up and passes it to the primary constructor, which builds the notification settings on
 * that same group.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.Services.Notifications;

namespace Quenbay.Gameplay.Features.Events;

/// <summary>The settings that all live events share.</summary>
[BalancePropertyClass(PropertiesBaseKey, isBaseKey: true)]
[BalancePropertyClassExtension(typeof(NotificationProperties))]
public sealed class AllEventsProperties(IPropertyDictionary group)
{
    public const string PropertiesBaseKey = "allEvents";

    public AllEventsProperties(IPropertyDictionaryRoot root)
        : this(root.GetPropertyDictionary(PropertiesBaseKey))
    {
    }

    public NotificationProperties NotificationProps { get; } = new(group);
}
