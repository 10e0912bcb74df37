/*
 * Checks the mailto link that EmailUs hands to the system. The tests take the link apart again,
 * splitting it into fields and unescaping each value, so the original subject and body must come
 * back unchanged.
 */
using Zizudaz.UI;

namespace Zizudaz.Game.Tests.Settings;

/// <summary>The feedback e-mail link.</summary>
public sealed class SendMailTests : SettingsWorld
{
    [Theory]
    [InlineData("ZIZUDAZ", "")]
    [InlineData("Hi & bye?cc=boss@example.com", "a=b&bcc=spam@example.com#x\nline two + more")]
    [InlineData("100% fun", "日本語 한국어")]
    public void SubjectAndBody_AreEscapedEachOnItsOwn_SoTheLinkHoldsExactlyTheseTwoFields(string subject, string body)
    {
        SendMail.email = "support@zizudaz.example";

        SendMail.EmailUs(subject, body);

        string link = Links.LastOpened!;
        Assert.StartsWith("mailto:support@zizudaz.example?", link, StringComparison.Ordinal);
        Assert.DoesNotContain(" ", link, StringComparison.Ordinal);
        // A space must be written as %20, and the plus sign typed in the second case must be
        // escaped as well, so no bare "+" may remain.
        Assert.DoesNotContain("+", link, StringComparison.Ordinal);
        // An unescaped "&" inside a value would show up here as an extra field: the "&bcc=" in the
        // second body would make a third one.
        var fields = link[(link.IndexOf('?', StringComparison.Ordinal) + 1)..].Split('&');
        Assert.Equal(["subject", "body"], fields.Select(f => f[..f.IndexOf('=', StringComparison.Ordinal)]));
        // Each value starts after the first "=" of its field. UnescapeDataString leaves "+" as it
        // is, so a space written as "+" would not come back as a space.
        Assert.Equal([subject, body], fields.Select(f => Uri.UnescapeDataString(f[(f.IndexOf('=', StringComparison.Ordinal) + 1)..])));
    }

    [Fact]
    public void MyEscapeURL_WritesSpacesAsPercent20()
    {
        Assert.Equal("Send%20us%20a%20line", SendMail.MyEscapeURL("Send us a line"));
    }
}
