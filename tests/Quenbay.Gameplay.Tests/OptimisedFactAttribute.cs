using System.Diagnostics;
using System.Reflection;
using Quenbay.Gameplay.GameModel.Composition;

namespace Quenbay.Gameplay.Tests;

/// <summary>
/// A test of what only an optimised build promises, as a loop that allocates nothing once the compiler has kept its
/// enumerators and temporaries on the stack: an unoptimised build of the game skips it and says why.
/// </summary>
public sealed class OptimisedFactAttribute : FactAttribute
{
    public OptimisedFactAttribute()
    {
        if (typeof(Model).Assembly.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled == true)
        {
            Skip = "Holds only in an optimised build: run the tests with -c Release.";
        }
    }
}
