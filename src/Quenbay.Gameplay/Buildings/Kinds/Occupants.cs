namespace Quenbay.Gameplay.Buildings.Kinds;

/// <summary>Who fills a building's places, and in which of the city's totals they and their places count.</summary>
internal enum Occupants
{
    /// <summary>People in a home: population in housing, moving in while the city has more happiness than people.</summary>
    Residents,

    /// <summary>Workers in a business: employees in jobs, hired while the city has people without a job.</summary>
    Workers,
}
