namespace Quenbay.Assets.Baking;

/// <summary>
/// Passes on a line of the bakery's log for every twentieth of the expected work, with a count, so that a long cold bake says how
/// far it has come without filling the build's output with a line for every recipe.
/// </summary>
internal sealed class ProgressLog(TextWriter output, int expected) : TextWriter
{
    private const int Steps = 20;

    private readonly Lock _gate = new();
    private int _done;
    private int _reported;

    public override System.Text.Encoding Encoding => output.Encoding;

    public override void WriteLine(string? value)
    {
        lock (_gate)
        {
            _done++;
            var step = Math.Min(Steps, _done * Steps / Math.Max(1, expected));
            if (step > _reported)
            {
                _reported = step;
                output.WriteLine($"Baking sprites and sounds: {Math.Min(100, _done * 100 / Math.Max(1, expected))}% ({value})");
            }
        }
    }
}
