namespace Quenbay.Assets.Baking;

/// <summary>
/// Passes on the first line of the bakery's log and then one for every twentieth of the recipes, with a count, so that a long cold
/// bake says how far it has come without filling the build's output with a line for every recipe, and a short one still says what
/// it is doing.
/// </summary>
internal sealed class ProgressLog(TextWriter output, int recipes) : TextWriter
{
    private const int Steps = 20;

    private readonly Lock _gate = new();
    private readonly int _interval = Math.Max(1, recipes / Steps);
    private int _done;

    public override System.Text.Encoding Encoding => output.Encoding;

    public override void WriteLine(string? value)
    {
        lock (_gate)
        {
            _done++;
            if (_done == 1 || _done % _interval == 0)
            {
                output.WriteLine($"Baking sprites and sounds, {_done} done (of up to {recipes} recipes and their atlases): {value}");
            }
        }
    }
}
