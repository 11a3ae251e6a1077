/*
 * Holds the engine's namespaces to two conventions, one checked on the source files and the other
 * by reflection on the built assembly. The first test finds the sources by climbing from the
 * test's output folder to the one that holds the solution file, so it needs a checkout and not
 * just the binaries. Both gather all offenders before asserting, so that one failure names them
 * all.
 */
using System.Text.RegularExpressions;
using Quenbay.Engine.Objects;

namespace Quenbay.Engine.Tests;

/// <summary>The engine's namespaces follow its folders, and none bears the name of one of its types.</summary>
public sealed partial class NamespaceTests
{
    [Fact]
    public void Every_source_file_declares_the_namespace_of_its_folder()
    {
        var sources = EngineSources();
        // A file in "Maths/Curves" must declare "Quenbay.Engine.Maths.Curves", and one at the root
        // "Quenbay.Engine". Build output is skipped only where bin or obj is the first folder. A
        // file without a matching namespace line yields an empty name and so counts as an
        // offender.
        var offenders = (
            from file in sources.EnumerateFiles("*.cs", SearchOption.AllDirectories)
            let folder = Path.GetRelativePath(sources.FullName, file.DirectoryName!)
            where folder.Split(Path.DirectorySeparatorChar) is not ["bin" or "obj", ..]
            let expected = folder == "." ? "Quenbay.Engine" : "Quenbay.Engine." + folder.Replace(Path.DirectorySeparatorChar, '.')
            let declared = NamespaceLine().Match(File.ReadAllText(file.FullName)).Groups["name"].Value
            where declared != expected
            select $"{Path.GetRelativePath(sources.FullName, file.FullName)}: {declared}, not {expected}").ToList();

        Assert.True(offenders is [], $"These files declare another namespace than their folder's:\n{string.Join('\n', offenders)}");
    }

    [Fact]
    public void No_namespace_is_named_after_a_type()
    {
        var types = typeof(SceneObject).Assembly.GetTypes();
        var typeNames = types.Select(type => type.Name).ToHashSet();
        // Namespaces are compared segment by segment, so a type named like any one part of a
        // namespace is a clash. Types without a namespace add only an empty segment.
        var clashes = types
            .SelectMany(type => (type.Namespace ?? "").Split('.'))
            .Distinct()
            .Where(typeNames.Contains)
            .ToList();

        Assert.True(clashes is [], $"These namespaces bear the name of a type: {string.Join(", ", clashes)}");
    }

    /// <summary>
    /// Matches only the file-scoped form, ending in a semicolon and starting at the beginning of a
    /// line; a namespace with braces is not recognised.
    /// </summary>
    [GeneratedRegex(@"^namespace (?<name>[\w.]+);", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    private static DirectoryInfo EngineSources()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Quenbay.slnx")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
        }

        return new DirectoryInfo(Path.Combine(folder.FullName, "src", "Quenbay.Engine"));
    }
}
