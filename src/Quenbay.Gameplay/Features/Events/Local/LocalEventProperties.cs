using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Events.Local;

/// <summary>The settings that every event of the balance file has.</summary>
public class LocalEventProperties(IPropertyDictionary group)
{
    private const string EnabledKey = "enabled";

    public string BaseKey { get; } = group.BaseKey;

    [BalanceProperty(EnabledKey)]
    public bool Enabled { get; } = group.GetProperty<bool>(EnabledKey);
}
