namespace Quenbay.Foundation.Formats.Xml;

/// <summary>The text between two tags; it never has children or attributes.</summary>
public sealed class XMLText : IXMLNode
{
    public XMLText(string text, IXMLNode? parent)
    {
        Value = text;
        Parent = parent;
        parent?.Children.Add(this);
    }

    public string Value { get; set; }

    public XMLNodeType Type => XMLNodeType.Text;

    public IXMLNode? Parent { get; }

    public List<IXMLNode> Children
    {
        get => [];
        set { }
    }

    public List<XMLAttribute> Attributes
    {
        get => [];
        set { }
    }

    public override string ToString() => Value;
}
