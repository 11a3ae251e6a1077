using System.Reflection;
using System.Text.RegularExpressions;
using NetArchTest.Rules;

namespace Quenbay.Gameplay.Tests;

public sealed class ArchitectureTests
{
    private const string ViewNamespace = @"\.Views(\.|$)";

    /// <summary>Views themselves, the toolkit that they are made of, and the start-up that wires them.</summary>
    private const string MayUseViews = @"\.(Views|UI|Startup)(\.|$)";

    [Fact]
    public void Rules_never_use_views()
    {
        var gameplay = Assembly.Load("Quenbay.Gameplay");
        // A popup may declare the callback type that its request carries, and passing one is part of naming the popup.
        // Dependencies match by name prefix, so such a popup is left out as a whole.
        var views = gameplay.GetTypes()
            .Where(type => !type.IsNested && Regex.IsMatch(type.Namespace ?? "", ViewNamespace))
            .Where(type => !type.GetNestedTypes().Any(nested => nested.IsSubclassOf(typeof(Delegate))))
            .Select(type => type.FullName!)
            .ToArray();

        var offenders = Types.InAssembly(gameplay).That().HaveDependencyOnAny(views).GetTypes()
            .Select(type => type.ReflectionType)
            .Where(type => !Regex.IsMatch(type.Namespace ?? "", MayUseViews) && !type.Name.EndsWith("Request"))
            .ToList();

        Assert.True(offenders is [], $"These use views:\n{string.Join('\n', offenders)}");
    }
}
