namespace Quenbay.Gameplay.Services.Attribution;

/// <summary>The ad-network attribution registry of this platform.</summary>
public static class AdNetwork
{
    public static IAdNetwork Instance { get; } = CreateInstance();

    public static IAdNetwork CreateInstance() => new DummyAdNetworkImplementation();
}
