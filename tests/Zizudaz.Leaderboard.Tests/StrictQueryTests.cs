using Zizudaz.Leaderboard.Protocol;

namespace Zizudaz.Leaderboard.Tests;

/// <summary>The query string as the service reads it: whole escapes of valid UTF-8, each known key once.</summary>
public sealed class StrictQueryTests
{
    [Theory]
    [InlineData("?name=Ann", "Ann")]
    [InlineData("name=Ann", "Ann")]
    [InlineData("name=a+b", "a b")]
    [InlineData("name=a%2Bb", "a+b")]
    [InlineData("name=%41%7a", "Az")]
    [InlineData("name=a%09b", "a\tb")]
    [InlineData("name=%c3%a9%C3%A9", "éé")]
    [InlineData("name=%E3%83%A2", "モ")]
    [InlineData("name=%ef%bc%a1%EF%BC%A1", "ＡＡ")]
    [InlineData("name=", "")]
    [InlineData("name", "")]
    [InlineData("&name=Ann&", "Ann")]
    [InlineData("name=a=b", "a=b")]
    public void AWellFormedQuery_GivesTheTextThatWasSent(string query, string name)
    {
        var values = StrictQuery.Parse(query, "name");

        Assert.NotNull(values);
        Assert.Equal(name, values["name"]);
    }

    [Theory]
    [InlineData("name=%")]        // an escape cut short, at the end
    [InlineData("name=a%4")]
    [InlineData("name=%4g")]      // not hexadecimal
    [InlineData("name=%g4")]
    [InlineData("name=%:0")]      // the characters around the digits and letters
    [InlineData("name=%/0")]
    [InlineData("name=%@0")]
    [InlineData("name=%G0")]
    [InlineData("name=%`0")]
    [InlineData("name=%FF")]      // not UTF-8
    [InlineData("name=%C3")]
    [InlineData("name=%C3%28")]
    [InlineData("name=é")]        // unescaped non-ASCII
    [InlineData("name=\u0080")]
    [InlineData("name=a+é")]
    [InlineData("name=a+Ł")]      // its low byte alone would read as "A"
    [InlineData("na%zzme=Ann")]   // a broken key
    [InlineData("name=Ann&name=Bo")]
    [InlineData("name=Ann&other=1")]
    [InlineData("other=1")]
    [InlineData("")]
    [InlineData(null)]
    public void ABrokenEscape_ARepeatedUnknownOrMissingKey_RefusesTheWholeQuery(string? query) =>
        Assert.Null(StrictQuery.Parse(query, "name"));

    [Fact]
    public void EveryKey_IsNeeded()
    {
        Assert.Equal("7", StrictQuery.Parse("b=7&a=1", "a", "b")!["b"]);
        Assert.Null(StrictQuery.Parse("a=1", "a", "b"));
    }
}
