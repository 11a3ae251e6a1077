namespace Quenbay.Foundation.Formats.Xml;

/// <summary>One attribute of an XML element.</summary>
public readonly record struct XMLAttribute(string Name, string Value = "")
{
    public override string ToString() => Value;
}
