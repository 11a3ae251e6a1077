namespace Quenbay.Testing;

/// <summary>The real game on the headless host.</summary>
public sealed class GameHarness(int seed = 1, string? dataFolder = null) : HeadlessHost(seed, dataFolder)
{
    /// <summary>The language that the game is switched to once it runs; null leaves its own choice.</summary>
    public string? Language { get; init; }

    /// <summary>Runs ordinary frames until openings and fades have played out.</summary>
    public void Settle(double seconds = 1.5) => Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>Launches the game and plays through its start-up until the city is on screen.</summary>
    public void EnterCity()
    {
        // TODO(GameLauncher): launch, accept the consent, pass the title.
    }
}
