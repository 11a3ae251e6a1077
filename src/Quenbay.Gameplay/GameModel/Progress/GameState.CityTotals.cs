/*
 * Keeps running city-wide totals that callers change by signed amounts through the Add methods,
 * while readers get read-only views of the same tracked values. A recount can later overwrite a
 * total that has drifted. The happiness ratio is worked out from the current totals on each call
 * and counts as 1 while there is no housing to divide by.
 */
using Quenbay.Gameplay.GameModel.Tracking;

namespace Quenbay.Gameplay.GameModel.Progress;

public sealed partial class GameState
{
    private readonly TrackedIntProperty _globalHappiness;
    private readonly TrackedIntProperty _globalPopulation;
    private readonly TrackedIntProperty _globalHousing;
    private readonly TrackedIntProperty _globalEmployees;
    private readonly TrackedIntProperty _globalJobs;
    /// <summary>
    /// Sums the size of each change whatever its sign: adding 5 and then -3 moves the population by
    /// 2 but this by 8. It is saved with the totals, so it spans sessions.
    /// </summary>
    private int _populationAbsDelta;
    private int _employeesAbsDelta;

    public TrackedPropertyReadOnly<int> GlobalHappiness => _globalHappiness;

    public TrackedPropertyReadOnly<int> GlobalPopulation => _globalPopulation;

    public TrackedPropertyReadOnly<int> GlobalHousing => _globalHousing;

    public TrackedPropertyReadOnly<int> GlobalEmployees => _globalEmployees;

    public TrackedPropertyReadOnly<int> GlobalJobs => _globalJobs;

    public void AddGlobalPopulation(int population)
    {
        _globalPopulation.Increment(population);
        _populationAbsDelta += Math.Abs(population);
    }

    public void AddGlobalEmployees(int employees)
    {
        _globalEmployees.Increment(employees);
        _employeesAbsDelta += Math.Abs(employees);
    }

    public void AddGlobalHousing(int housing) => _globalHousing.Increment(housing);

    public void AddGlobalHappiness(int happiness) => _globalHappiness.Increment(happiness);

    public void AddGlobalJobs(int jobs) => _globalJobs.Increment(jobs);

    /// <summary>Overwrites each total that differs from a recount of the islands.</summary>
    public void CorrectGlobalIslandStatsIfNeeded(int population, int housing, int happiness, int employees, int jobs)
    {
        Correct(_globalPopulation, population, nameof(population));
        Correct(_globalHousing, housing, nameof(housing));
        Correct(_globalHappiness, happiness, nameof(happiness));
        Correct(_globalEmployees, employees, nameof(employees));
        Correct(_globalJobs, jobs, nameof(jobs));

        static void Correct(TrackedIntProperty total, int recount, string name)
        {
            // UpdateValue sets the total directly instead of going through the Add methods, so a
            // correction leaves the absolute deltas as they were.
            if (total.Value != recount)
            {
                Log.Error($"Global {name} value is incorrect. Correcting...");
                total.UpdateValue(recount);
            }
        }
    }

    /// <summary>Happiness for each place to live; more than 1 in a city with happiness to spare.</summary>
    public float GetHappinessPercentage() =>
        GlobalHousing.Value == 0 ? 1 : Math.Max(0, GlobalHappiness.Value / (float)GlobalHousing.Value);
}
