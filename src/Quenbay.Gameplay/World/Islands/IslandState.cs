/*
 * Keeps five running totals for one island, read from its save node at construction and written
 * back by Serialize. Each Add method applies one change to the island and to the shared game
 * state, so both move by the same amount. CorrectIslandStatsIfNeeded works differently: it
 * replaces the island's figures alone. The Available properties read the game state and not the
 * island's own totals.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Gameplay.World.Islands;

/// <summary>The city totals of one island. Every change also goes into the game-wide totals.</summary>
public sealed class IslandState(StorageDictionary storage, GameState gameState, IslandId islandId) : IStorable
{
    private const string HappinessKey = "Happiness";
    private const string PopulationKey = "Population";
    private const string HousingKey = "Housing";
    private const string EmployeesKey = "Employees";
    private const string JobsKey = "Jobs";

    public int Happiness { get; private set; } = storage.Get(HappinessKey, 0);

    public int Population { get; private set; } = storage.Get(PopulationKey, 0);

    public int Housing { get; private set; } = storage.Get(HousingKey, 0);

    public int Employees { get; private set; } = storage.Get(EmployeesKey, 0);

    public int Jobs { get; private set; } = storage.Get(JobsKey, 0);

    /// <summary>
    /// The arguments follow the order of CityTotals and not that of the properties above. All five
    /// are integers, so a swapped pair would still compile.
    /// </summary>
    public CityTotals Totals => new(Population, Housing, Happiness, Employees, Jobs);

    /// <summary>The game-wide happiness: people move between islands freely.</summary>
    public int AvailableHappiness => gameState.GlobalHappiness.Value;

    public int AvailablePopulation => gameState.GlobalPopulation.Value;

    public int AvailableEmployees => gameState.GlobalEmployees.Value;

    /// <summary>
    /// The argument is a change and not a new total: with a population of 10, -3 leaves 7 here and
    /// sends -3 on to the game state.
    /// </summary>
    public void AddPopulation(int people)
    {
        Population += people;
        gameState.AddGlobalPopulation(people);
    }

    public void AddHousing(int room)
    {
        Housing += room;
        gameState.AddGlobalHousing(room);
    }

    public void AddHappiness(int smiles)
    {
        Happiness += smiles;
        gameState.AddGlobalHappiness(smiles);
    }

    public void AddEmployees(int employees)
    {
        Employees += employees;
        gameState.AddGlobalEmployees(employees);
    }

    public void AddJobs(int jobs)
    {
        Jobs += jobs;
        gameState.AddGlobalJobs(jobs);
    }

    /// <summary>
    /// Goes through the single Add methods because setting the properties directly would leave the
    /// game state behind.
    /// </summary>
    public void Add(CityTotals totals)
    {
        AddPopulation(totals.Population);
        AddHousing(totals.Housing);
        AddHappiness(totals.Happiness);
        AddEmployees(totals.Employees);
        AddJobs(totals.Jobs);
    }

    /// <summary>Repairs this island's totals only; the islands manager repairs the game-wide ones.</summary>
    public void CorrectIslandStatsIfNeeded(CityTotals actual)
    {
        // Assigned directly, since AddPopulation would also push the difference into the game-wide
        // total. A stored 12 against an actual 10 becomes 10 here, with one log entry and no
        // change elsewhere.
        Population = Corrected("population", Population, actual.Population);
        Housing = Corrected("housing", Housing, actual.Housing);
        Happiness = Corrected("happiness", Happiness, actual.Happiness);
        Employees = Corrected("employees", Employees, actual.Employees);
        Jobs = Corrected("jobs", Jobs, actual.Jobs);
    }

    public StorageDictionary Serialize()
    {
        storage.Set(HappinessKey, Happiness);
        storage.Set(PopulationKey, Population);
        storage.Set(HousingKey, Housing);
        storage.Set(EmployeesKey, Employees);
        storage.Set(JobsKey, Jobs);
        return storage;
    }

    /// <summary>
    /// Returns the actual value in either case; the comparison only decides whether a mismatch is
    /// logged.
    /// </summary>
    private int Corrected(string name, int stored, int actual)
    {
        if (stored != actual)
        {
            Log.Error($"{islandId} {name} value is incorrect. Correcting...");
        }

        return actual;
    }
}
