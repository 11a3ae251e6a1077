namespace Quenbay.Gameplay.Services;

/// <summary>A platform's layer of online services, which has to be started before its store or accounts are used.</summary>
public interface IOnlineServices
{
    string Name { get; }

    bool IsUninitialized { get; }

    Task InitializeAsync(string environmentName);
}
