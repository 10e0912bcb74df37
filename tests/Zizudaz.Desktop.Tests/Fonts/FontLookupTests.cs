/*
 * Checks that FontFace.OrderForLookup puts digits first, then Latin characters, then the rest,
 * each group by code point.
 */
namespace Zizudaz.Desktop.Tests;

public class FontLookupTests
{
    [Fact]
    public void LoadOrder_PutsDigitsThenLatinFirst_ThenTheRestSorted()
    {
        var points = new HashSet<int> { 'ア', 'a', '9', '한', '0', 'Z', 'é', ' ' };
        Assert.Equal(new[] { '0', '9', ' ', 'Z', 'a', 'é', 'ア', '한' }.Select(c => (int)c), FontFace.OrderForLookup(points));
    }
}
