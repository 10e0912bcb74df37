using System.Net;

namespace Zizudaz.UI;

/// <summary>The feedback e-mail: a "mailto:" link to the support address with a subject and a body.</summary>
public static class SendMail
{
    /// <summary>The support address; the front end fills it in from its settings.</summary>
    public static string email = "";

    /// <summary>
    /// Opens the player's mail program on a message to the support address. Subject and body are escaped each on
    /// its own, so an "&amp;" or "?" typed into them stays text and cannot add a field to the link.
    /// </summary>
    public static void EmailUs(string subject, string body) => GameLinks.Open(Link(subject, body));

    /// <summary>The link <see cref="EmailUs"/> opens.</summary>
    public static string Link(string subject, string body) =>
        "mailto:" + email + "?subject=" + MyEscapeURL(subject) + "&body=" + MyEscapeURL(body);

    /// <summary>Form-escapes <paramref name="url"/> and writes its spaces as "%20", which every mail program reads.</summary>
    public static string MyEscapeURL(string url) => WebUtility.UrlEncode(url).Replace("+", "%20", StringComparison.Ordinal);

    internal static void ResetForTests() => email = "";
}
