namespace Quenbay.Foundation.Formats.Xml;

/// <summary>An XML element, which joins its parent's children when it is made.</summary>
public sealed class XMLElement : IXMLNode
{
    public XMLElement(string name, IXMLNode? parent, List<IXMLNode>? children = null, List<XMLAttribute>? attributes = null)
    {
        Value = name;
        Parent = parent;
        Children = children ?? [];
        Attributes = attributes ?? [];
        parent?.Children.Add(this);
    }

    public string Value { get; set; }

    public XMLNodeType Type => XMLNodeType.Element;

    public IXMLNode? Parent { get; }

    public List<IXMLNode> Children { get; set; }

    public List<XMLAttribute> Attributes { get; set; }
}
