/*
 * Covers two readers of outside data: the XML parser, which prefers a partial tree to an error,
 * and ZipHelper, which finds entries by exact name and respects their declared size. XML trees are
 * compared through Describe, which flattens them into one line. The zip tests build real archives,
 * one through ZipHelper itself and one through ZipArchive so that its bytes can be altered.
 */
using System.IO.Compression;
using CsCheck;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Formats;
using Quenbay.Foundation.Formats.Xml;

namespace Quenbay.Foundation.Tests.Formats;

public class XmlAndZipTests
{
    /// <summary>
    /// Blank text between elements is dropped, but spaces within a text node stay. In the last case
    /// the mismatched end tag still closes B, the text of C is lost, and D becomes a child of A
    /// although it follows the end tag of A.
    /// </summary>
    [Theory]
    [InlineData("<?xml version=\"1.0\"?>\n<A>\n  <B> x &amp; \"y\" </B>\n</A>tail", "A(B( x & \"y\" ))")]
    [InlineData("<A>one<!-- note -->two</A>", "A(onetwo)")]
    [InlineData("<A><B k = \"a=&lt; b\" l='no' /><C/></A>", "A(B[k=a=< b]()C())")]
    [InlineData("<A><B></wrong><C>lost & text</C></A><D/>", "A(B()C()D())")]
    public void Xml_becomes_a_tree(string xml, string expected) => Assert.Equal(expected, Describe(new XMLParser(xml).Parse()!));

    // Whatever the text, the reader builds some tree; only a '<' with nothing after it is refused.
    [Fact]
    public void Damaged_xml_never_crashes_the_reader() =>
        Gen.String[Gen.Char["<>/!?\"'=&; aB\n"], 0, 40].Sample(
            xml => Record.Exception(() => new XMLParser(xml).Parse()) is not { } error
                || (error is ArgumentOutOfRangeException && xml.EndsWith('<')),
            iter: 20000);

    [Fact]
    public void Zip_entries_come_back_by_their_exact_name()
    {
        var path = Path.GetTempFileName();
        // The writer has to be disposed before the file is read, because a zip's directory is
        // written when the archive closes.
        using (var written = ZipHelper.CreateNew(path))
        {
            written.Add("Text", "\uFEFFhé");
            written.Add("Bytes", [1, 2]);
        }

        using var zip = ZipHelper.Read(File.ReadAllBytes(path));
        File.Delete(path);

        // The byte order mark written in front of the text is gone when it is read back.
        Assert.Equal("hé", zip.GetString("Text"));
        Assert.Equal([1, 2], zip.GetBytes("Bytes"));
        Assert.Equal("No 'text' was found", Assert.Throws<InvalidDataException>(() => zip.GetEntry("text")).Message);
    }

    [Fact]
    public void An_entry_is_never_read_past_the_size_it_declares()
    {
        using var stream = new MemoryStream();
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            using var entry = archive.CreateEntry("big").Open();
            // A megabyte of zeros packs into very little, so the entry can unpack to far more than
            // its altered size will claim.
            entry.Write(new byte[1 << 20]);
        }

        // A hostile archive declares a megabyte of zeros as ten bytes: the size that the unpacker budgets by.
        var bytes = stream.ToArray();
        // Replaces the size wherever its four bytes occur, since a zip records it in more than one
        // place. The search starts afresh after each replacement and ends when no match is left.
        for (var at = bytes.AsSpan().IndexOf(BitConverter.GetBytes(1 << 20)); at >= 0; at = bytes.AsSpan().IndexOf(BitConverter.GetBytes(1 << 20)))
        {
            BitConverter.GetBytes(10).CopyTo(bytes, at);
        }

        using var zip = ZipHelper.Read(bytes);
        Assert.Equal(10, zip.GetEntry("big").Length);
        // Either outcome is accepted: a refusal, or data cut to the ten declared bytes.
        Assert.True(Record.Exception(() => zip.GetBytes("big")) is InvalidDataException || zip.GetBytes("big").Length <= 10);
    }

    /// <summary>
    /// Writes a node as its name, its attributes in square brackets and its children in round ones,
    /// recursively; a text node is just its value. The parser's results are compared in this form,
    /// for example A(B[k=v]()).
    /// </summary>
    private static string Describe(IXMLNode node) => node.Type == XMLNodeType.Text
        ? node.Value
        : $"{node.Value}{string.Concat(node.Attributes.Select(a => $"[{a.Name}={a}]"))}({string.Concat(node.Children.Select(Describe))})";
}
