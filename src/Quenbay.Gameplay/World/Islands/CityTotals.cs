namespace Quenbay.Gameplay.World.Islands;

/// <summary>What a building, an island or the whole city counts towards the five city totals.</summary>
public readonly record struct CityTotals(int Population = 0, int Housing = 0, int Happiness = 0, int Employees = 0, int Jobs = 0)
{
    public static CityTotals operator +(CityTotals a, CityTotals b) =>
        new(a.Population + b.Population, a.Housing + b.Housing, a.Happiness + b.Happiness, a.Employees + b.Employees, a.Jobs + b.Jobs);

    public static CityTotals operator -(CityTotals a) => new(-a.Population, -a.Housing, -a.Happiness, -a.Employees, -a.Jobs);

    public static CityTotals Sum(IEnumerable<CityTotals> parts) => parts.Aggregate(default(CityTotals), (sum, part) => sum + part);
}
