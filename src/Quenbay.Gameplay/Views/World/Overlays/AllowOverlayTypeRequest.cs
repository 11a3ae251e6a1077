namespace Quenbay.Gameplay.Views.World.Overlays;

/// <summary>Keeps overlays of exactly these classes shown and usable while island input is off. It equals only itself.</summary>
public sealed class AllowOverlayTypeRequest(AllowOverlayTypeSource source, params IEnumerable<Type> allowedTypes)
{
    public AllowOverlayTypeSource Source => source;

    public IReadOnlySet<Type> AllowedTypes { get; } = allowedTypes.ToHashSet();
}
