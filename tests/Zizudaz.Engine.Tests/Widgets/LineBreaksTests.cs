namespace Zizudaz.Engine.Tests.Widgets;

public sealed class LineBreaksTests
{
    [Theory]
    [InlineData("a b", 2, true)]    // after a space
    [InlineData("ab", 1, false)]    // inside an English word
    [InlineData("받으", 1, false)]   // inside a Korean word
    [InlineData("있어요.", 2, false)]
    [InlineData("20포인트", 2, false)]
    [InlineData("요 20", 2, true)]
    [InlineData("ㄱㄴ", 1, false)]   // compatibility jamo are Korean too
    [InlineData("始め", 1, true)]     // Japanese breaks between any two characters
    [InlineData("20ポイント", 2, true)]
    [InlineData("Zizudazデラ", 7, true)]
    [InlineData("す。", 1, false)]    // no line starts with a full stop
    [InlineData("ボス！", 2, false)]
    [InlineData("ビッグ", 1, false)]  // nor with a small kana
    [InlineData("ボーナス", 1, false)] // nor with the long-vowel mark
    [InlineData("「ボ", 1, false)]    // no line ends with an opening bracket
    [InlineData("ス 「", 2, true)]
    public void ALineEnds_OnlyWhereTheLanguageAllows(string text, int at, bool allowed)
    {
        Assert.Equal(allowed, LineBreaks.CanBreakBetween(char.ConvertToUtf32(text, at - 1), char.ConvertToUtf32(text, at)));
    }
}
