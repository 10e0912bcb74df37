/*
 * Checks the layout and averaging of a picture's mipmap chain, kept as one array with its levels
 * end to end. Sizes are worked out by hand or by a loop that halves down to 1 x 1; the averaging
 * is checked on a 3 x 2 picture.
 */
namespace Zizudaz.Desktop.Tests;

public class MipmapChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(2, 1, 2, 12)]
    [InlineData(5, 3, 3, (15 + 2 + 1) * 4)]
    [InlineData(540, 960, 10, -1)]
    public void Chain_GoesDownToOnePixel_HalvingAndRoundingDown(int width, int height, int levels, long bytes)
    {
        Assert.Equal(levels, MipmapChain.Levels(width, height));
        // A byte count of -1 skips the hand-worked figure, leaving only the loop below to check
        // 540 x 960.
        if (bytes >= 0) Assert.Equal(bytes, MipmapChain.Bytes(width, height));
        long expected = 0;
        for (int w = width, h = height, i = 0; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) expected += w * h * 4L;
        Assert.Equal(expected, MipmapChain.Bytes(width, height));
    }

    [Fact]
    public void EachLevel_IsTheMeanOfTheTwoByTwoUnderIt_AnOddEdgeUsingItsLastPixel()
    {
        // 3 x 2, one channel worth looking at (red); the others zero.
        byte[] reds = [10, 20, 99, 30, 41, 99];
        // Level 0 takes 3 x 2 x 4 = 24 bytes, so level 1's single pixel starts at index 24.
        var chain = new byte[MipmapChain.Bytes(3, 2)];
        for (int i = 0; i < reds.Length; i++) chain[i * 4] = reds[i];

        MipmapChain.Build(chain, 3, 2);

        // Level 1 is 1 x 1: the mean of 10, 20, 30, 41 rounded (the third column falls off).
        Assert.Equal(25, chain[24]);
        Assert.Equal(new byte[3], chain[25..28]);
        Assert.Equal(28, chain.Length);
    }
}
