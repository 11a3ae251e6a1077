namespace Quenbay.Foundation.Utilities;

/// <summary>Collects and logs what a check of the balance finds wrong.</summary>
public sealed class BalanceValidatorErrors
{
    private readonly List<string> _errors = [];

    public IReadOnlyList<string> Errors => _errors;

    public void Add(string error)
    {
        _errors.Add(error);
        Log.Error(error);
    }
}
