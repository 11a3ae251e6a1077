namespace Quenbay.Foundation.Formats.Xml;

/// <summary>An element or a run of text in a parsed XML tree.</summary>
public interface IXMLNode
{
    /// <summary>An element's name, or the text.</summary>
    string Value { get; set; }

    XMLNodeType Type { get; }

    IXMLNode? Parent { get; }

    List<IXMLNode> Children { get; set; }

    List<XMLAttribute> Attributes { get; set; }
}
