namespace Quenbay.Foundation.Formats.Xml;

/// <summary>The two kinds of node in a parsed XML tree.</summary>
public enum XMLNodeType
{
    Text = 0,
    Element = 1,
}
