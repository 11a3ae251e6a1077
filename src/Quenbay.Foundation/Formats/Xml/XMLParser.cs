using Quenbay.Foundation.Collections;

namespace Quenbay.Foundation.Formats.Xml;

/// <summary>Builds a tree from a practical subset of XML. It checks nothing: malformed input gives a tree of some shape.</summary>
public class XMLParser(string xmlString = "")
{
    private static readonly Dictionary<string, char> Entities = new()
    {
        ["lt"] = '<',
        ["gt"] = '>',
        ["quot"] = '"',
        ["apos"] = '\'',
        ["amp"] = '&',
    };

    // Null until the current parse has started its root.
    private IXMLNode? _currentElement;
    private List<XMLAttribute> _attributeList = [];

    public string XMLString
    {
        get;
        set
        {
            field = value;
            _currentElement = null;
        }
    } = xmlString;

    public XMLElement? XMLRootElement { get; private set; }

    /// <summary>The character that a predefined entity names; U+0000 for any other name.</summary>
    public static char ParseEntityReference(string entity) => Entities.GetValueOrDefault(entity);

    public static string GetEntityReference(char c) => Entities.FindKey(entity => entity.Value == c) is { } name ? $"&{name};" : c.ToString();

    public XMLElement? Parse()
    {
        _currentElement = null;
        _attributeList = [];
        new XMLScanner(XMLString, this).Scan();
        return XMLRootElement;
    }

    public virtual XMLElement? Parse(string xmlString)
    {
        XMLString = xmlString;
        return Parse();
    }

    public virtual void DeclarationHandler(string content)
    {
    }

    public virtual void EntityHandler(string content)
    {
    }

    public virtual void StartElementHandler(string tagName)
    {
        var element = new XMLElement(tagName.Trim(), _currentElement, attributes: _attributeList);
        if (_currentElement is null)
        {
            XMLRootElement = element;
        }

        _attributeList = [];
        _currentElement = element;
    }

    /// <summary>Closes the current element whatever its name; the root stays open.</summary>
    public virtual void EndElementHandler(string tagName) => _currentElement = _currentElement?.Parent ?? _currentElement;

    public virtual void AttributeHandler(string name, string value) => _attributeList.Add(new XMLAttribute(name.Trim(), value));

    public virtual void TextHandler(string text)
    {
        if (_currentElement is null || string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        if (_currentElement.Children.Last() is XMLText previous)
        {
            previous.Value += text;
        }
        else
        {
            _ = new XMLText(text, _currentElement);
        }
    }
}
