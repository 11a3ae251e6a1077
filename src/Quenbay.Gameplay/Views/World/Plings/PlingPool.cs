namespace Quenbay.Gameplay.Views.World.Plings;

/// <summary>
/// The plings that have played out under one parent, kept hidden there to be shown again. A full city moves people all the
/// time, and each move shows a pling: building each anew would make garbage every frame.
/// </summary>
public sealed class PlingPool : Component
{
    /// <summary>
    /// The most plings of one type kept: more than a full city has in the air at once, yet a burst, such as a whole district
    /// filling up, leaves no crowd behind.
    /// </summary>
    public const int MostIdle = 64;

    private static readonly int TypeCount = Enum.GetValues<PlingType>().Length;

    private readonly Stack<Pling>[] _idle = new Stack<Pling>[TypeCount];

    /// <summary>How many plings wait to be shown again.</summary>
    public int IdleCount
    {
        get
        {
            var count = 0;
            foreach (var idle in _idle)
            {
                count += idle?.Count ?? 0;
            }

            return count;
        }
    }

    /// <summary>The pool of the parent, made on first use; it goes with the parent, and the plings with it.</summary>
    public static PlingPool Of(Transform parent) => parent.Owner.Get<PlingPool>() ?? parent.Owner.Add(new PlingPool());

    /// <summary>An inactive pling of that type under the parent, drawn above everything there, as a new one would be.</summary>
    public Pling Take(PlingType type)
    {
        var idle = _idle[(int)type];
        while (idle is { Count: > 0 })
        {
            var pling = idle.Pop();
            if (pling.IsAlive() && pling.Transform.Parent == Transform)
            {
                pling.IsIdle = false;
                pling.Transform.SetAsLastSibling();
                return pling;
            }
        }

        var built = PlingAssetCollection.All[type].Build(Transform);
        built.ReturnTo(this, type);
        return built;
    }

    internal void Return(Pling pling, PlingType type)
    {
        var idle = _idle[(int)type] ??= new Stack<Pling>();
        if (idle.Count < MostIdle)
        {
            pling.Owner.SetActive(false);
            pling.IsIdle = true;
            idle.Push(pling);
        }
        else
        {
            pling.Owner.Destroy();
        }
    }
}
