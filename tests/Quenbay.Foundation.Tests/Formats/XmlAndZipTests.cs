using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Formats;
using Quenbay.Foundation.Formats.Xml;

namespace Quenbay.Foundation.Tests.Formats;

public class XmlAndZipTests
{
    [Theory]
    [InlineData("<?xml version=\"1.0\"?>\n<A>\n  <B> x &amp; \"y\" </B>\n</A>tail", "A(B( x & \"y\" ))")]
    [InlineData("<A>one<!-- note -->two</A>", "A(onetwo)")]
    [InlineData("<A><B k = \"a=&lt; b\" l='no' /><C/></A>", "A(B[k=a=< b]()C())")]
    [InlineData("<A><B></wrong><C>lost & text</C></A><D/>", "A(B()C()D())")]
    public void Xml_becomes_a_tree(string xml, string expected) => Assert.Equal(expected, Describe(new XMLParser(xml).Parse()!));

    [Fact]
    public void Zip_entries_come_back_by_their_exact_name()
    {
        var path = Path.GetTempFileName();
        using (var written = ZipHelper.CreateNew(path))
        {
            written.Add("Text", "\uFEFFhé");
            written.Add("Bytes", [1, 2]);
        }

        using var zip = ZipHelper.Read(File.ReadAllBytes(path));
        File.Delete(path);

        Assert.Equal("hé", zip.GetString("Text"));
        Assert.Equal([1, 2], zip.GetBytes("Bytes"));
        Assert.Equal("No 'text' was found", Assert.Throws<InvalidDataException>(() => zip.GetEntry("text")).Message);
    }

    private static string Describe(IXMLNode node) => node.Type == XMLNodeType.Text
        ? node.Value
        : $"{node.Value}{string.Concat(node.Attributes.Select(a => $"[{a.Name}={a}]"))}({string.Concat(node.Children.Select(Describe))})";
}
