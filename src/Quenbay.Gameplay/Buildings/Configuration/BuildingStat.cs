using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Buildings.Configuration;

/// <summary>One line of a building's statistics.</summary>
public sealed record BuildingStat(BuildingProperty StatType, ILocalizedString Text);
