/*
 * Round-trips XML data files through the static SaveXML and ParseXML of UserProfile in a temporary
 * folder. No profile is started here: building a ProfileFixture is enough, because it configures
 * the data directory and the cipher key. What lands on disk is checked through the fixture, which
 * deciphers the file without going through ParseXML.
 */
using System.Xml.Linq;
using Boundora.Core.DataFiles;
using Boundora.Core.Profile;

namespace Boundora.Game.Tests.Core;

public sealed class DataFileRoundTripTests
{
    [Fact]
    public void A_saved_document_reads_back_with_the_same_elements_and_attributes()
    {
        using var fixture = new ProfileFixture();
        // The note mixes a non-ASCII letter with an escaped ampersand and angle brackets, so a
        // loss in encoding or escaping shows up in the DeepEquals below.
        var document = XDocument.Parse(
            "<?xml version=\"1.0\" encoding=\"utf-8\"?><Root><A value=\"1\" note=\"ä &amp; &lt;b&gt;\"><B id=\"2\" /></A><A value=\"3\" /></Root>");

        Assert.True(UserProfile.SaveXML(document, "RoundTrip.xml", doEncrypt: true));
        var read = UserProfile.ParseXML("RoundTrip.xml", isEncrypted: true, isFromResource: false);

        Assert.NotNull(read);
        Assert.True(XNode.DeepEquals(document.Root, read.Root));
        var plain = fixture.ReadPlain("RoundTrip.xml");
        // Pins the saved layout: two-space indent, bare \n line ends and no XML declaration,
        // although the source text had one.
        Assert.StartsWith("<Root>\n  <A value=\"1\"", plain);
        Assert.DoesNotContain("<?xml", plain);
    }

    [Fact]
    public void Each_save_keeps_the_file_it_replaces_as_the_previous_copy()
    {
        using var fixture = new ProfileFixture();
        UserProfile.SaveXML(XDocument.Parse("<Root generation=\"1\" />"), "Kept.xml", doEncrypt: true);
        // The first save replaces nothing, so there is no copy yet.
        Assert.False(File.Exists(fixture.PathOf("Kept.xml.bak")));

        UserProfile.SaveXML(XDocument.Parse("<Root generation=\"2\" />"), "Kept.xml", doEncrypt: true);

        Assert.Equal("2", fixture.ReadDocument("Kept.xml").Root!.Attribute("generation")!.Value);
        Assert.Equal("1", fixture.ReadDocument("Kept.xml.bak").Root!.Attribute("generation")!.Value);
        // Listing the whole folder also proves that a save leaves no temporary file behind.
        Assert.Equal(["Kept.xml", "Kept.xml.bak"], Directory.GetFiles(fixture.DataDirectory).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData("../UserData.xml")]
    [InlineData("/tmp/UserData.xml")]
    [InlineData("")]
    public void Only_a_bare_file_name_names_a_data_file(string name)
    {
        using var fixture = new ProfileFixture();
        Assert.Throws<ArgumentException>(() => UserProfile.SaveXML(XDocument.Parse("<Root />"), name, doEncrypt: true));
    }

    [Fact]
    public void Reading_what_is_not_a_data_file_gives_no_document()
    {
        using var fixture = new ProfileFixture();
        // The unclosed element makes parsing fail, which must come back as null and not as an
        // exception.
        File.WriteAllText(fixture.PathOf("Plain.xml"), "<Root>unclosed");
        Assert.Null(UserProfile.ParseXML("Plain.xml", isEncrypted: false, isFromResource: false));
        Assert.Null(UserProfile.ParseXML("Absent.xml", isEncrypted: true, isFromResource: false));
        Assert.NotNull(UserProfile.ParseXML(DefaultDataFiles.WheelData, isEncrypted: false, isFromResource: true));
    }
}
