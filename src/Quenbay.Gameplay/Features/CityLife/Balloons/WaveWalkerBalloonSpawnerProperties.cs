/*
 * Reads the settings of a wave spawner once, at construction, on top of the limit and delay of its
 * base class. BaseWalkerBalloonWaveController turns them into a cycle: the first spawn check that
 * passes starts a wave, the wave's end starts a pause, and the next check after the pause starts
 * another wave.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.CityLife.Balloons;

/// <summary>The rhythm of an event's waves of balloons, and the most that one wave yields.</summary>
[BalancePropertyClass(PropertiesType, isBaseKey: false)]
public sealed class WaveWalkerBalloonSpawnerProperties(IPropertyDictionary group) : WalkerBalloonSpawnerProperties(group)
{
    public const string PropertiesType = "waveBalloonSpawner";

    private const string EnabledKey = "enabled";
    private const string WaveMaxCollectKey = "waveMaxCollect";
    private const string WaveDurationSecondsKey = "waveDurationSeconds";
    private const string WaveIntervalSecondsKey = "waveIntervalSeconds";
    private const string FirstWaveDelaySecondsKey = "firstWaveDelaySeconds";

    [BalanceProperty(EnabledKey)]
    public bool Enabled { get; } = group.GetProperty<bool>(EnabledKey);

    /// <summary>
    /// Reaching this stops new balloons but not the wave's timer: at 100, a count of 99 still lets
    /// one spawn, and the pause waits for the duration to end.
    /// </summary>
    [BalanceProperty(WaveMaxCollectKey)]
    public long WaveMaxCollect { get; } = group.GetProperty<long>(WaveMaxCollectKey);

    [BalanceProperty(WaveDurationSecondsKey)]
    public double WaveDurationSeconds { get; } = group.GetProperty<double>(WaveDurationSecondsKey);

    [BalanceProperty(WaveIntervalSecondsKey)]
    public double WaveIntervalSeconds { get; } = group.GetProperty<double>(WaveIntervalSecondsKey);

    /// <summary>
    /// Compared with the seconds played in this session, so it also holds back a wave restored from
    /// a save.
    /// </summary>
    [BalanceProperty(FirstWaveDelaySecondsKey)]
    public double FirstWaveDelaySeconds { get; } = group.GetProperty<double>(FirstWaveDelaySecondsKey);

    public static List<WaveWalkerBalloonSpawnerProperties> CreateAllNested(IPropertyDictionary parent) =>
        parent.GetAllNestedPropertyDictionariesWithType(PropertiesType, group => new WaveWalkerBalloonSpawnerProperties(group));
}
