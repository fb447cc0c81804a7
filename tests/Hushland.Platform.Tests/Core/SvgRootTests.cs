/*
 * Compares SvgRoot, a quick scan for the root element's attributes, with what an XML reader gives.
 * The scan returns null for text it does not find plain enough, which is different from an empty
 * result for a root without attributes. The last test runs both over the shipped pictures and
 * demands the same values.
 */
using System.Xml;
using Hushland.Platform.Core;

namespace Hushland.Platform.Tests.Core;

public class SvgRootTests
{
    [Theory]
    [InlineData("<svg width=\"10\" height='20'>", "width=10;height=20")]
    [InlineData("\uFEFF<?xml version=\"1.0\"?>\n<!-- drawn by hand -->\n<svg\n  viewBox=\"0 0\n 4 5\" data-pivot=\"0.5 0\"/>", "viewBox=0 0  4 5;data-pivot=0.5 0")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width = \"3px\" ><rect/></svg>", "xmlns=http://www.w3.org/2000/svg;width=3px")]
    [InlineData("<svg>", "")]
    public void A_plain_start_gives_the_root_attributes(string text, string expected)
    {
        var attributes = SvgRoot.Attributes(text);
        Assert.NotNull(attributes);
        // A line break inside a value counts as a space, as in XML: the break and the space before
        // "4 5" come out as two spaces.
        Assert.Equal(expected, string.Join(";", attributes.Select(a => $"{a.Key}={a.Value}")));
    }

    [Theory]
    [InlineData("<!DOCTYPE svg [<!ENTITY w \"10\">]><svg width=\"&w;\">")] // a doctype
    [InlineData("<svg width=\"&#49;0\">")]                                  // an entity
    [InlineData("<svg width=\"1\" width=\"2\">")]                            // a repeated name
    [InlineData("<svg width=\"1\" height=\"2")]                              // cut off
    [InlineData("<svg width=1>")]                                           // unquoted
    [InlineData("<svgx width=\"1\">")]                                      // another element
    [InlineData("<?xml version=\"1.0\"")]                                   // an unclosed declaration
    [InlineData("not xml at all")]
    [InlineData("")]
    public void Anything_less_plain_is_left_to_the_xml_reader(string text) => Assert.Null(SvgRoot.Attributes(text));

    [Fact]
    public void Every_shipped_picture_reads_as_the_xml_reader_reads_it()
    {
        var art = Path.Combine(ResourceRegistry.FindContentRoot() ?? throw new DirectoryNotFoundException("no content folder"), "art");
        var files = Directory.GetFiles(art, "*.svg", SearchOption.AllDirectories);
        // Without this an empty folder would pass, as the loop would have nothing to check.
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var text = File.ReadAllText(file);
            // Only the first ScanBytes characters are handed over, so a root tag that runs past
            // that point fails the next check.
            var scanned = SvgRoot.Attributes(text.Length > SvgRoot.ScanBytes ? text[..SvgRoot.ScanBytes] : text);
            Assert.True(scanned is not null, $"{file} was not plain enough to scan");
            using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            // Skips the declaration, comments and white space, leaving the reader on the root
            // element.
            reader.MoveToContent();
            foreach (var name in new[] { "width", "height", "viewBox", "data-pivot", "data-ppu" })
            {
                // Both sides give null for an absent attribute, so a picture without data-pivot,
                // say, still has to match.
                Assert.True(reader.GetAttribute(name) == scanned.GetValueOrDefault(name), $"{file}: {name}");
            }
        }
    }
}
