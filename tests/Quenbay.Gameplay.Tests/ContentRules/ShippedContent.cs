using System.Runtime.ExceptionServices;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Configuration;

namespace Quenbay.Gameplay.Tests.ContentRules;

/// <summary>The balance and the texts as they are shipped, and what the game's records made of them.</summary>
public sealed class ShippedContent
{
    private readonly RecordingGroup _root;
    private readonly Properties? _properties;
    private readonly ExceptionDispatchInfo? _loadFailure;
    private readonly HashSet<string> _englishKeys =
        [.. PropertiesFileParser.ReadEntries(Resources.LoadText("translations/English.txt")!.Split('\n')).Select(entry => entry.Key)];

    public ShippedContent(string extraBalance = "")
    {
        BalanceText = PropertiesFileParser.LoadFromAsset() + extraBalance;
        Balance = (PropertyDictionary)PropertiesFileParser.ParsePropertyFileFormat(BalanceText);
        _root = new RecordingGroup(Balance, [], []);
        try
        {
            _properties = new Properties(_root);
        }
        catch (Exception exception)
        {
            // The rules that read the file itself can still name every fault, where the game names only the first.
            _loadFailure = ExceptionDispatchInfo.Capture(exception);
        }
    }

    public string BalanceText { get; }

    public PropertyDictionary Balance { get; }

    public Properties Properties
    {
        get
        {
            _loadFailure?.Throw();
            return _properties!;
        }
    }

    /// <summary>Every group at any depth.</summary>
    public IEnumerable<PropertyDictionary> Groups => Descendants(Balance);

    /// <summary>The full keys of the groups that a record was built from.</summary>
    public IReadOnlySet<string> GroupsOpened => _root.GroupsOpened;

    /// <summary>The values and lists that the records read, parsed, by full key.</summary>
    public IReadOnlyDictionary<string, object?> ValuesRead => _root.ValuesRead;

    public bool HasText(string key) => _englishKeys.Contains(key) || _englishKeys.Contains(key + "$n");

    private static IEnumerable<PropertyDictionary> Descendants(PropertyDictionary group) =>
        group.Children.SelectMany(child => Descendants(child).Prepend(child));
}
